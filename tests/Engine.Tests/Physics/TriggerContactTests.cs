/*
 * Tests the begin, stay and end calls of trigger contacts through crossing, cloning, disabling,
 * destroying, reshaping and late listeners. A touching pair gets a begin and a stay in its first
 * step, one stay in each further step, and an end in the step where it parts. The counts in the
 * tests rest on that and on one physics step per frame of 0.02 seconds. A contact counts as a
 * trigger contact when just one of the two colliders is a trigger. Two small components at the end
 * act from inside callbacks.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    /// <summary>The exhaust's speed in world units per second: 22 units per physics step.</summary>
    private const float ExhaustSpeed = 1100f;

    private readonly HeadlessHost _host = HeadlessHost.Start(new HeadlessOptions { FrameTime = 0.02f });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fast_small_trigger_crossing_a_circle_begins_once_lasts_once_per_step_and_ends_once()
    {
        var particle = Mover("particle", -300, 0, 5, trigger: true);
        // The radii add up to 45. Moving 22 units a step from -300, the particle stands at -36,
        // -14, 8 and 30 after steps 12 to 15, and at 52, clear of the bubble, after step 16.
        particle.Body.Velocity = new Vector2(ExhaustSpeed, 0);
        var bubble = At("bubble", 0, 0);
        var bubbleCollider = Circle(bubble, 40);
        var bubbleRecorder = bubble.AddComponent<ContactRecorder>();

        _host.Frame(40);

        // The same checks run for both sides, since the moving and the resting object must hear
        // the same contact.
        foreach (var (recorder, other) in new[] { (particle.Recorder, (Collider2D)bubbleCollider), (bubbleRecorder, particle.Collider) })
        {
            Assert.Equal(1, recorder.Count("begin", other));
            Assert.Equal(1, recorder.Count("end", other));
            var begin = recorder.Calls.Single(c => c.Kind == "begin").Frame;
            var end = recorder.Calls.Single(c => c.Kind == "end").Frame;
            var stays = recorder.Calls.Where(c => c.Kind == "stay").Select(c => c.Frame).ToList();

            // 90 units of overlap at 22 units a step: four steps, one lasting call in each,
            // from the step of the begin to the step before the end.
            Assert.Equal(Enumerable.Range((int)begin, (int)(end - begin)).Select(f => (long)f), stays);
            Assert.Equal(4, stays.Count);
            // Begin and first stay share a frame number, so only their places in the list can show
            // which came first.
            Assert.True(recorder.Calls.IndexOf(recorder.Calls.First(c => c.Kind == "stay")) > recorder.Calls.FindIndex(c => c.Kind == "begin"));
        }
    }

    [Fact]
    public void An_object_cloned_in_a_physics_step_hears_the_contact_it_is_made_in_before_its_start()
    {
        var template = At("particle", -30, 0);
        // The inactive template stays out of the world itself; only its clone may touch the
        // bubble.
        template.SetActive(false);
        Body(template);
        Circle(template, 5, trigger: true);
        template.AddComponent<ContactRecorder>();
        var bubble = At("bubble", 0, 0);
        var bubbleCollider = Circle(bubble, 40);
        var spawner = At("pipe", 0, 0).AddComponent<CloneInFirstStep>(s => s.Template = template);

        // Eight steps of 22 units are 176, enough to take the clone from -30 past the bubble,
        // whose contact ends at 45.
        _host.Frame(8);

        var particle = spawner.Clone!;
        var recorder = particle.GetComponent<ContactRecorder>()!;
        var kinds = recorder.Calls.Select(c => c.Kind).ToList();
        Assert.Equal("begin", kinds[0]);
        Assert.Equal("end", kinds[^1]);
        // All calls between the first and the last must be stays, so a second begin or an early
        // end would fail here.
        Assert.Equal(Enumerable.Repeat("stay", kinds.Count - 2), kinds[1..^1]);
        Assert.True(kinds.Count > 3);
        // The clone must hear its begin in the very frame it was made, not one step later.
        Assert.Equal(spawner.CloneFrame, recorder.Calls[0].Frame);
        Assert.All(recorder.Calls, c => Assert.Same(bubbleCollider, c.Other));
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_reports_to_its_own_object_and_to_the_body_object()
    {
        var ship = At("ship", 0, 0);
        // The ship has a body but no collider of its own, so whatever its recorder hears comes
        // from the child's field.
        Body(ship);
        var shipRecorder = ship.AddComponent<ContactRecorder>();
        var magnet = At("magnet", 0, 0, parent: ship);
        var field = Circle(magnet, 100, trigger: true);
        var magnetRecorder = magnet.AddComponent<ContactRecorder>();
        var reward = At("reward", 100, 0);
        var rewardCollider = Circle(reward, 10, trigger: true);
        var rewardRecorder = reward.AddComponent<ContactRecorder>();

        _host.Frame(3);

        Assert.Equal(1, magnetRecorder.Count("begin", rewardCollider));
        Assert.Equal(1, shipRecorder.Count("begin", rewardCollider));
        // Three frames give three stays because the frame of the begin brings one too.
        Assert.Equal(3, magnetRecorder.Count("stay", rewardCollider));
        Assert.Equal(3, shipRecorder.Count("stay", rewardCollider));
        // Two objects listen on the ship's side, but the reward hears a single begin, from the
        // collider that touches it.
        Assert.Equal(1, rewardRecorder.Count("begin", field));
        Assert.Equal(3, rewardRecorder.Count("stay", field));
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contacts_and_keeps_it_out_until_enabled_again()
    {
        var ship = Mover("ship", 0, 0, 20);
        var reward = At("reward", 10, 0);
        var rewardCollider = Circle(reward, 10, trigger: true);
        _host.Frame(2);

        // Two frames have given two stays. Over the next three frames the contact must end once
        // and add no more stays.
        rewardCollider.Enabled = false;
        _host.Frame(3);
        Assert.Equal(1, ship.Recorder.Count("end", rewardCollider));
        Assert.Equal(2, ship.Recorder.Count("stay", rewardCollider));
        Assert.DoesNotContain(rewardCollider, Queries2D.OverlapCircleAll(new Vector2(10, 0), 1));

        rewardCollider.Enabled = true;
        _host.Frame();
        // Enabling the collider again starts a new contact, so the total of begins rises to two.
        Assert.Equal(2, ship.Recorder.Count("begin", rewardCollider));
    }

    [Fact]
    public void An_inactive_object_takes_no_part_and_rejoins_when_active()
    {
        var ship = Mover("ship", 0, 0, 20);
        var container = At("container", 0, 0);
        var reward = At("reward", 10, 0, parent: container);
        var rewardCollider = Circle(reward, 10, trigger: true);
        // The parent is switched off, not the reward itself, so this also covers activity passed
        // down from a container.
        container.SetActive(false);
        _host.Frame(3);
        Assert.Empty(ship.Recorder.Calls);

        container.SetActive(true);
        _host.Frame();

        Assert.Equal(1, ship.Recorder.Count("begin", rewardCollider));
    }

    [Fact]
    public void A_listener_added_to_an_object_already_touching_hears_the_rest_of_the_contact()
    {
        var ship = Mover("ship", 0, 0, 20);
        var reward = At("reward", 10, 0);
        var rewardCollider = Circle(reward, 10, trigger: true);
        _host.Frame(2);

        // The contact has begun already, so this recorder gets no begin of its own, only stays and
        // the end.
        var late = reward.AddComponent<ContactRecorder>();
        _host.Frame(2);
        // Moving the reward to 500 separates the pair; the ship's side, which heard the begin,
        // must get its end as well.
        reward.Transform.Position = new Vector3(500, 0, 0);
        _host.Frame();

        Assert.Equal(["stay", "stay", "end"], late.Calls.Select(c => c.Kind));
        Assert.All(late.Calls, c => Assert.Same(ship.Collider, c.Other));
        Assert.Equal(1, ship.Recorder.Count("end", rewardCollider));
    }

    [Theory]
    [InlineData("radius grown")]
    [InlineData("object scaled")]
    [InlineData("object moved")]
    [InlineData("ship's radius grown")]
    public void A_contact_goes_on_through_a_change_that_remakes_its_fixture_or_contacts(string change)
    {
        var ship = Mover("ship", 0, 0, 20);
        var reward = At("reward", 10, 0);
        var rewardCollider = Circle(reward, 10, trigger: true);
        _host.Frame(2);

        // All four changes keep the circles overlapping. The centres end up at most 12 apart,
        // while the radii add up to at least 30, so a break in the contact could only come from
        // rebuilding shapes.
        switch (change)
        {
            case "radius grown":
                rewardCollider.Radius = 12;
                break;
            case "object scaled":
                reward.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
                break;
            case "object moved":
                reward.Transform.Position = new Vector3(12, 0, 0);
                break;
            default:
                ship.Collider.Radius = 22;
                break;
        }

        _host.Frame(2);

        // One begin and four stays for four frames: an end followed by a new begin would show that
        // the change had split the contact.
        Assert.Equal(["begin", "stay", "stay", "stay", "stay"], ship.Recorder.Calls.Select(c => c.Kind));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_listener_added_to_a_contact_nobody_heard_hears_it_last_and_end(bool addedByTheBegin)
    {
        var ship = At("ship", 0, 0);
        Body(ship);
        var shipCollider = Circle(ship, 20);
        var reward = At("reward", 10, 0);
        Circle(reward, 10, trigger: true);
        // Without the adder, neither object has a listener while the contact begins, so the
        // contact must be tracked even when nobody hears it.
        var adder = addedByTheBegin ? reward.AddComponent<AddsRecorderOnBegin>() : null;
        _host.Frame();
        // Read before the next frame runs, this is the frame of the begin, and the first recorded
        // call is measured against it.
        var firstFrame = Time.FrameCount;
        var late = adder?.Added ?? reward.AddComponent<ContactRecorder>();

        _host.Frame();
        reward.Transform.Position = new Vector3(500, 0, 0);
        _host.Frame();

        // Added by the begin it hears the step it was added in; added after the frame, from the next step.
        var expected = addedByTheBegin ? new[] { "stay", "stay", "end" } : ["stay", "end"];
        Assert.Equal(expected, late.Calls.Select(c => c.Kind));
        Assert.Equal(addedByTheBegin ? firstFrame : firstFrame + 1, late.Calls[0].Frame);
        Assert.All(late.Calls, c => Assert.Same(shipCollider, c.Other));
    }

    [Fact]
    public void A_destroyed_collider_ends_its_contacts_for_the_other_side_only()
    {
        var ship = Mover("ship", 0, 0, 20);
        var reward = At("reward", 10, 0);
        var rewardCollider = Circle(reward, 10, trigger: true);
        var rewardRecorder = reward.AddComponent<ContactRecorder>();
        _host.Frame(2);

        // The collider leaves with its object, so the ship must still be told of the end while the
        // destroyed object's own recorder hears none.
        reward.Destroy();
        _host.Frame(3);

        Assert.Equal(1, ship.Recorder.Count("end", rewardCollider));
        Assert.Equal(0, rewardRecorder.Count("end"));
        Assert.DoesNotContain(rewardCollider, Queries2D.OverlapCircleAll(Vector2.Zero, 100));
    }

    [Fact]
    public void Scaling_an_object_rebuilds_its_shape()
    {
        var ship = Mover("ship", 0, 0, 20);
        var magnet = At("magnet", 200, 0);
        var field = Circle(magnet, 50, trigger: true);
        _host.Frame(2);
        Assert.Empty(ship.Recorder.Calls);

        // Scaling x alone by 4 turns the radius of 50 into 200. The centres are 200 apart, so the
        // pair goes from clear (50 + 20 = 70) to touching (200 + 20 = 220).
        magnet.Transform.LocalScale = new Vector3(4, 1, 1);
        _host.Frame();

        Assert.Equal(1, ship.Recorder.Count("begin", field));
        Assert.Equal(200f, field.WorldRadius);
    }

    [Fact]
    public void A_clone_keeps_its_template_collider_and_body_settings()
    {
        var template = At("particle", 0, 0);
        template.SetActive(false);
        Body(template, BodyType2D.Kinematic).GravityScale = 2f;
        template.GetComponent<RigidBody2D>()!.FixedRotation = false;
        var circle = Circle(template, 7, trigger: true);
        circle.Offset = new Vector2(1, 2);
        Box(template, 3, 4);

        // The settings are read from a clone that is still inactive, so they must be copied by
        // cloning and not depend on joining the physics world.
        var clone = Engine.Scenes.SceneObject.Clone(template);

        var body = clone.GetComponent<RigidBody2D>()!;
        Assert.Equal((BodyType2D.Kinematic, 2f, false), (body.BodyType, body.GravityScale, body.FixedRotation));
        var copy = clone.GetComponent<CircleCollider2D>()!;
        Assert.Equal((7f, true, new Vector2(1, 2)), (copy.Radius, copy.IsTrigger, copy.Offset));
        Assert.Equal(new Vector2(3, 4), clone.GetComponent<BoxCollider2D>()!.Size);
    }

    /// <summary>Adds a recorder to its object when its first contact begins.</summary>
    private sealed class AddsRecorderOnBegin : SceneComponent
    {
        public ContactRecorder? Added { get; private set; }

        /// <summary>
        /// The right side runs only while Added is null, so later begins do not add a second
        /// recorder.
        /// </summary>
        protected override void OnTriggerBegin(Collider2D other) => Added ??= Object.AddComponent<ContactRecorder>();
    }

    /// <summary>Clones its template in the first physics step, as the exhaust does, and sends the clone right at 1100 units a second.</summary>
    private sealed class CloneInFirstStep : SceneComponent
    {
        public SceneObject? Template;

        public SceneObject? Clone { get; private set; }

        public long CloneFrame { get; private set; }

        protected override void OnPhysicsStep()
        {
            // The callback comes again in later steps; this check keeps it to one clone and keeps
            // CloneFrame at the first step.
            if (Clone is not null)
            {
                return;
            }

            Clone = SceneObject.Clone(Template!);
            // The template was switched off, so its clone has to be activated before it can take
            // part in the step.
            Clone.SetActive(true);
            Clone.GetComponent<RigidBody2D>()!.Velocity = new Vector2(ExhaustSpeed, 0);
            CloneFrame = Time.FrameCount;
        }
    }
}
