using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Tests.Gameplay.Objects;

public sealed class Ship_Without_Placement_Tests : IDisposable
{
    private readonly Game_Objects_Scene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_level_without_a_ship_placement_leaves_the_ship_where_the_scene_put_it_and_it_still_plays()
    {
        Game_Objects_Scene.Weigh_Rewards(none: 1);
        _scene.Manager._Prefabs__Bubble_01 = Bubble_Template.Build(_scene.Prefabs);
        _scene.Manager._Prefabs__Rewards = Reward_Template.Build(_scene.Prefabs);
        var ship = _scene.Build_Ship();
        ship.Transform.Position = new Vector3(0, 500, 0);
        var errors_before = Errors();
        Joystick_Template.Build(ship, new Vector3(0, -700, 0));

        foreach (var placement in new[] { new Placement(0, 9, Game_Object_Types.Bubble_01_01), new Placement(3, 2, Game_Object_Types.Bubble_01_02) })
        {
            _scene.Manager.Load_Level_Placement(placement);
        }

        Assert.Equal(new Vector3(0, 500, 0), ship.Transform.Position);

        // Pull the pivot above the finger, then drag down: the ship flies down and fires up at the bubble.
        _scene.Host.Pointer.Press(540, 900);
        _scene.Host.Frame();
        _scene.Host.Pointer.MoveTo(540, 1000);
        _scene.Host.Frame();
        for (var i = 0; i < 30; i++)
        {
            _scene.Host.Pointer.MoveTo(540, 800 - (i % 2));
            _scene.Host.Frame();
        }

        Assert.True(ship.Transform.Position.Y < 500);
        Assert.NotEmpty(SceneComponent.FindAll<Exhaust_Particle>());
        Assert.Equal(errors_before, Errors());
    }

    // A fresh host has no save file yet, and reading the missing file is an error entry of its own.
    private int Errors() => _scene.Host.Log.Count(e => e.Level == LogLevel.Error);
}
