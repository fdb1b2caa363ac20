using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

/// <summary>
/// The physics world follows every change made after it settled: a circle on "leaf" under
/// "holder" under "root", all at the origin, and a kinematic "card" at x = 600, take one physics step, then
/// one change is made and a camera ray at x finds the object of the hit (or nothing).
/// </summary>
public sealed class ChangeFollowingTests : IDisposable
{
    // One physics step a frame, so the frame before the change syncs the world.
    private readonly HeadlessHost _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = Time.PhysicsStep });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("root moved", 300, "leaf")]
    [InlineData("root moved", 0, "")]
    [InlineData("root scaled", 150, "leaf")]
    [InlineData("radius grown", 150, "leaf")]
    [InlineData("holder under the card", 600, "card")]
    [InlineData("holder under the card", 0, "")]
    [InlineData("holder back from the card", 0, "leaf")]
    [InlineData("body added to root", 0, "root")]
    [InlineData("root deactivated", 0, "")]
    [InlineData("root deactivated and activated", 0, "leaf")]
    [InlineData("collider disabled", 0, "")]
    [InlineData("collider disabled and enabled", 0, "leaf")]
    public void A_change_after_the_world_settled_reaches_the_next_query_and_step(string change, float x, string hit)
    {
        var root = At("root", 0, 0);
        var holder = At("holder", 0, 0, parent: root);
        var leaf = At("leaf", 0, 0, parent: holder);
        var circle = Circle(leaf, 50);
        var card = At("card", 600, 0);
        Body(card, BodyType2D.Kinematic);
        if (change == "holder back from the card")
        {
            holder.Transform.SetParent(card.Transform, keepWorldPose: false);
        }

        _host.Frame();

        switch (change)
        {
            case "root moved":
                root.Transform.Position = new Vector3(300, 0, 0);
                break;
            case "root scaled":
                root.Transform.LocalScale = new Vector3(4, 4, 1);
                break;
            case "radius grown":
                circle.Radius = 200;
                break;
            case "holder under the card":
                holder.Transform.SetParent(card.Transform, keepWorldPose: false);
                break;
            case "holder back from the card":
                holder.Transform.SetParent(root.Transform, keepWorldPose: false);
                break;
            case "body added to root":
                Body(root, BodyType2D.Kinematic);
                break;
            case "root deactivated":
                root.SetActive(false);
                break;
            case "root deactivated and activated":
                root.SetActive(false);
                _host.Frame();
                root.SetActive(true);
                break;
            case "collider disabled":
                circle.Enabled = false;
                break;
            case "collider disabled and enabled":
                circle.Enabled = false;
                _host.Frame();
                circle.Enabled = true;
                break;
        }

        Assert.Equal(hit, Hit(x));
        _host.Frame();
        Assert.Equal(hit, Hit(x));
    }

    [Fact]
    public void A_ship_firing_a_particle_every_step_touches_what_each_particle_crosses()
    {
        var wall = At("wall", 0, 300);
        Box(wall, 1000, 20, trigger: true);
        var recorder = wall.AddComponent<ContactRecorder>();
        var ship = Mover("ship", 0, 0, 40).Object;
        ship.AddComponent<Gun>();

        _host.Frame(40);

        // A particle overlaps the wall after its 15th step (300 units at 20 a step), long before it dies;
        // Aether reports a new overlap in the step after it, so the last 15 particles have not touched yet.
        Assert.Equal(40 - 15, recorder.Count("begin"));
    }

    private static string Hit(float x) =>
        Queries2D.CameraRayAll(new Vector3(x, 0, -10), 100).Select(h => h.Object.Name).SingleOrDefault() ?? "";

    /// <summary>Fires a particle straight up at 1,000 units a second every step; each lives 20 steps.</summary>
    private sealed class Gun : SceneComponent
    {
        protected override void OnPhysicsStep()
        {
            var particle = At("particle", 0, 0);
            Body(particle).Velocity = new Vector2(0, 1000);
            Circle(particle, 5, trigger: true);
            particle.AddComponent<Countdown>();
        }
    }

    private sealed class Countdown : SceneComponent
    {
        private int _steps;

        protected override void OnPhysicsStep()
        {
            if (++_steps == 20)
            {
                Object.Destroy();
            }
        }
    }
}
