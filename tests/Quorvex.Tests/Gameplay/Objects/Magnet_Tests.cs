/*
 * Checks the magnet that draws rewards towards the ship. Most tests place a bare trigger collider
 * at a chosen share of the reach and call CallTriggerStay once, so a single pull can be measured
 * without physics. The last test runs the whole path through the host instead, from Place_Reward
 * to the collected coins. Build_Magnet fixes the magnet's scale at 3, so the measured pulls do not
 * depend on the game's magnetism setting.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay.Objects;

public sealed class Magnet_Tests : IDisposable
{
    private readonly Game_Objects_Scene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows at 1.0 and 0.5 fit a step of 50 * (1 - share), giving 0 and 25. At 0.1 that would
    /// be 45, but the row expects 18, which is the whole distance left when the reach is 180.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f)]
    [InlineData(0.5f, 25f)]
    [InlineData(0.1f, 18f)]
    [InlineData(0f, 0f)]
    public void The_pull_grows_from_nothing_at_the_rim_towards_the_centre(float share_of_reach, float expected_step)
    {
        var magnet = Build_Magnet(out var reach);
        var start = magnet.Transform.Position + new Vector3(share_of_reach * reach, 0, 0);
        var reward = Reward_At(start, "Rewards(Clone)");

        magnet.CallTriggerStay(reward);

        var moved = Vector3.Distance(start, reward.Transform.Position);
        Assert.Equal(expected_step, moved, 3);
        // Catches a pull that overshoots: a step of 45 from 18 away would leave the reward 27
        // beyond the centre.
        Assert.True(Vector3.Distance(reward.Transform.Position, magnet.Transform.Position) <= Vector3.Distance(start, magnet.Transform.Position));
    }

    /// <summary>
    /// Half the reach gives 25 at ratio 1, so a ratio of 1.25 gives 31.25. The ratio is
    /// process-wide, and disposing the scene sets it back to 1.
    /// </summary>
    [Fact]
    public void The_pull_scales_with_the_screen_height()
    {
        Globals.Screen_Ratio_Y = 1.25f;
        var magnet = Build_Magnet(out var reach);
        var start = magnet.Transform.Position + new Vector3(0, reach / 2, 0);
        var reward = Reward_At(start, "Rewards");

        magnet.CallTriggerStay(reward);

        Assert.Equal(31.25f, Vector3.Distance(start, reward.Transform.Position), 3);
    }

    /// <summary>
    /// The objects from Reward_At differ in name alone and have no reward component, so the name
    /// decides, with or without the "(Clone)" suffix.
    /// </summary>
    [Fact]
    public void Only_objects_named_rewards_are_pulled()
    {
        var magnet = Build_Magnet(out var reach);
        var start = magnet.Transform.Position + new Vector3(reach / 2, 0, 0);
        var other = Reward_At(start, "Bubble(Clone)");

        magnet.CallTriggerStay(other);

        Assert.Equal(start, other.Transform.Position);
    }

    [Fact]
    public void The_ships_magnetism_sets_the_reach()
    {
        _scene.Build_Ship();
        var magnet = SceneComponent.FindFirst<Player_Magnetism>()!;

        Assert.Equal(Vector3.One * _scene.Manager.Current_Game__Player__Magnetism, magnet.Transform.LocalScale);
    }

    [Fact]
    public void A_reward_in_reach_is_pulled_in_until_the_ship_collects_it()
    {
        // The prefab has to be set before Place_Reward, which makes its reward from it.
        _scene.Manager._Prefabs__Rewards = Reward_Template.Build(_scene.Prefabs);
        Game_Objects_Scene.Weigh_Rewards(coins: 1);
        var ship = _scene.Build_Ship();
        ship.Object.GetComponentInChildren<Player_Magnetism>()!.Transform.LocalScale = Vector3.One * 3;
        _scene.Manager.Place_Reward(new Vector3(0, 150, 0));

        _scene.Host.RunFor(1);

        Assert.Equal(50, _scene.Manager.Current_Game__Collected_Coins);
        Assert.True(ship.Object.Exists);
    }

    /// <summary>
    /// The ship stands away from the world origin, so a pull aimed at (0, 0) would give wrong
    /// distances. The reach is the template's radius times the scale.
    /// </summary>
    private Player_Magnetism Build_Magnet(out float reach)
    {
        var ship = _scene.Build_Ship();
        ship.Transform.Position = new Vector3(100, 200, 0);
        var magnet = ship.Object.GetComponentInChildren<Player_Magnetism>()!;
        magnet.Transform.LocalScale = Vector3.One * 3;
        reach = 3 * Ship_Template.Magnet_Radius;
        return magnet;
    }

    private static Collider2D Reward_At(Vector3 position, string name)
    {
        var reward = new SceneObject(name);
        reward.Transform.Position = position;
        return reward.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 10;
            c.IsTrigger = true;
        });
    }
}
