/*
 * Checks the life of a reward: the weighted draw that drops it, the caps on each kind, its
 * collection by the ship, and its blinking and expiry when left alone. Tests set the weights
 * through the scene helper, ask the scene manager to place rewards, then find the live ones with
 * Rewards(). Most collections are made by handing the ship's collider to the reward, while the
 * test for an ended game moves the ship and lets physics report the contact. The manager keeps two
 * separate counts, drops received and things collected, and the tests rely on that difference.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay.Objects;

public sealed class Reward_Tests : IDisposable
{
    private readonly Game_Objects_Scene _scene = new();

    /// <summary>
    /// The field initialiser has already created the scene when this body runs, so the reward
    /// prefab is in place before a test asks for a drop.
    /// </summary>
    public Reward_Tests() => _scene.Manager._Prefabs__Rewards = Reward_Template.Build(_scene.Prefabs);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_capped_kind_leaves_the_draw_once_the_cap_has_dropped_even_uncollected()
    {
        Game_Objects_Scene.Weigh_Rewards(spare_parts: 1);
        // Five placements meet a cap of two. The first two drop, and the other three find no kind
        // left to draw, although nothing has been collected. The received count therefore rises at
        // the drop and not at the pick-up.
        _scene.Manager.Rewards__Spare_Parts__Blue__Max = 2;

        for (var i = 0; i < 5; i++)
        {
            _scene.Manager.Place_Reward(Vector3.Zero);
        }

        Assert.Equal(2, Rewards().Count);
        Assert.All(Rewards(), r => Assert.Equal(Game_Reward_Types.Spare_Parts__Blue, r._Reward_Type));
        Assert.Equal(2, _scene.Manager.Current_Game__Rewards__Spare_Parts__Blue__Received);
    }

    [Theory]
    [InlineData(Game_Reward_Types.Coins, 50)]
    [InlineData(Game_Reward_Types.Spare_Parts__Blue, 1)]
    [InlineData(Game_Reward_Types.Oxygen, 1)]
    [InlineData(Game_Reward_Types.Hit_Points, 1)]
    public void A_drop_takes_its_kinds_amount_and_shows_only_its_look(Game_Reward_Types kind, float amount)
    {
        Weigh_Only(kind);

        _scene.Manager.Place_Reward(new Vector3(83, 166, 0));

        var reward = Assert.Single(Rewards());
        Assert.Equal(kind, reward._Reward_Type);
        Assert.Equal(amount, reward._Reward_Amount);
        Assert.Equal(new Vector3(83, 166, 0), reward.Transform.Position);
        Assert.Same(reward._Scene_Manager, _scene.Manager);
        SpriteRenderer?[] looks = [reward._Sprite__Coins, reward._Sprite__Spare_Parts, reward._Sprite__Oxygen, reward._Sprite__Hit_Points];
        // With a predicate, Assert.Single demands exactly one match, so both a missing look and a
        // second visible one fail.
        Assert.Single(looks, l => l!.Object.ActiveSelf);
    }

    [Fact]
    public void The_draw_follows_the_weights_with_every_kind_open()
    {
        var counts = new Dictionary<Game_Reward_Types, int>();
        // A cap reached midway would shift the shares of the remaining kinds, so the caps are
        // lifted out of reach. The weights are not set here: the draw uses those in force after
        // the scene's set-up.
        _scene.Manager.Rewards__Spare_Parts__Blue__Max = int.MaxValue;
        _scene.Manager.Rewards__Oxygen__Max = int.MaxValue;
        _scene.Manager.Rewards__Hit_Points__Max = int.MaxValue;

        for (var i = 0; i < 2400; i++)
        {
            _scene.Manager.Place_Reward(Vector3.Zero);
        }

        foreach (var reward in Rewards())
        {
            counts[reward._Reward_Type] = counts.GetValueOrDefault(reward._Reward_Type) + 1;
        }

        // The ranges centre on 900 drops from 2400 draws, split into 500, 200, 100 and 100, so
        // about 1500 draws give nothing. With those centres as the expected counts, each range
        // reaches about four standard deviations to either side, which makes a chance failure
        // rare.
        Assert.InRange(Rewards().Count, 800, 1000);
        Assert.InRange(counts[Game_Reward_Types.Coins], 420, 580);
        Assert.InRange(counts[Game_Reward_Types.Spare_Parts__Blue], 140, 260);
        Assert.InRange(counts[Game_Reward_Types.Oxygen], 60, 140);
        Assert.InRange(counts[Game_Reward_Types.Hit_Points], 60, 140);
    }

    [Fact]
    public void No_weight_left_drops_nothing()
    {
        Game_Objects_Scene.Weigh_Rewards(oxygen: 1);
        // A cap of zero closes the only weighted kind before the first draw, so the draw has to
        // cope with no candidates at all.
        _scene.Manager.Rewards__Oxygen__Max = 0;

        _scene.Manager.Place_Reward(Vector3.Zero);

        Assert.Empty(Rewards());
    }

    [Fact]
    public void Coins_and_spare_parts_are_credited_once_however_often_the_ship_touches()
    {
        var ship = _scene.Build_Ship();
        var reward = Drop(Game_Reward_Types.Coins);

        Touch(reward, ship);
        // No frame runs between the two touches, so the reward itself must refuse the second one
        // while its object may still exist. The second of play that follows gives the object time
        // to go.
        Touch(reward, ship);
        _scene.Host.RunFor(1);

        Assert.Equal(50, _scene.Manager.Current_Game__Collected_Coins);
        Assert.False(reward.Object.Exists);
    }

    [Fact]
    public void Collecting_hides_the_looks_plays_the_burst_and_stops_further_contacts()
    {
        var ship = _scene.Build_Ship();
        var reward = Drop(Game_Reward_Types.Spare_Parts__Blue);

        Touch(reward, ship);

        // No frame has run since the touch, so these effects must happen within the contact call
        // itself.
        Assert.False(reward._Sprite__Spare_Parts!.Object.ActiveSelf);
        Assert.True(reward._Particle_Sytem!.IsPlaying);
        Assert.All(reward.Object.GetComponents<Collider2D>(), c => Assert.False(c.Enabled));
        Assert.Equal(1, _scene.Manager.Current_Game__Collected_Spare_Parts__Blue);
    }

    [Fact]
    public void Oxygen_collected_at_full_stays_at_the_maximum()
    {
        var ship = _scene.Build_Ship();

        // The ship has not moved, so its oxygen is still at 15; adding 1 would give 16, and the
        // maximum holds it at 15.
        Touch(Drop(Game_Reward_Types.Oxygen), ship);

        Assert.Equal(15, _scene.Manager.Current_Game__Player__Oxygen);
    }

    [Fact]
    public void Hit_points_may_rise_above_the_start()
    {
        var ship = _scene.Build_Ship();

        Touch(Drop(Game_Reward_Types.Hit_Points), ship);

        // Unlike oxygen, hit points have no ceiling at the starting value: 3 plus 1 gives 4.
        Assert.Equal(4, _scene.Manager.Current_Game__Player__Hit_Points);
    }

    /// <summary>The win saves the takings at once; a reward met after it, even within the same step, would be counted but never saved.</summary>
    [Theory]
    [InlineData(GameStatuses.PreOver)]
    [InlineData(GameStatuses.Over)]
    public void A_reward_the_ship_flies_into_once_the_game_has_ended_is_not_collected(GameStatuses status)
    {
        var ship = _scene.Build_Ship();
        var reward = Drop(Game_Reward_Types.Coins);
        _scene.Host.Frame();
        _scene.Manager.Current_Game__Game_Status = status;

        ship.Transform.Position = reward.Transform.Position;
        _scene.Host.Frame(3);

        Assert.Equal(0, _scene.Manager.Current_Game__Collected_Coins);
        Assert.True(reward.Object.Exists);

        _scene.Manager.Current_Game__Game_Status = GameStatuses.Playing;
        // Moving 300 units away ends the old overlap, so returning begins a new contact. The 50
        // coins then credited prove that the earlier contact was refused because of the status and
        // not missed by physics.
        ship.Transform.Position = reward.Transform.Position + new Vector3(0, 300, 0);
        _scene.Host.Frame(3);
        ship.Transform.Position = reward.Transform.Position;
        _scene.Host.Frame(3);
        Assert.Equal(50, _scene.Manager.Current_Game__Collected_Coins);
    }

    [Fact]
    public void Only_the_ship_collects()
    {
        var reward = Drop(Game_Reward_Types.Coins);
        var particle = Exhaust_Template.Build_Particle();

        reward.CallTriggerBegin(particle.Object.GetComponent<Collider2D>()!);

        Assert.Equal(0, _scene.Manager.Current_Game__Collected_Coins);
        // The private flag is read as well, because an unchanged coin count alone would not show
        // that the reward is still collectable.
        Assert.False(Private_State.Read<bool>(reward, "_Destroyed"));
    }

    [Fact]
    public void An_uncollected_reward_blinks_in_its_last_seconds_vanishes_after_ten_and_gives_its_drop_back()
    {
        var reward = Drop(Game_Reward_Types.Oxygen);
        Assert.Equal(1, _scene.Manager.Current_Game__Rewards__Oxygen__Received);
        var look = reward.Object.GetComponentInChildren<Renderer>()!;
        Assert.Same(reward._Sprite__Oxygen, look);

        // Stops just before the seventh second, when three of the ten are left, so the look must
        // still be steadily visible.
        _scene.Host.RunFor(6.9f);
        Assert.True(look.Visible);
        var toggles = 0;
        var last = look.Visible;
        for (var i = 0; i < 140; i++)
        {
            _scene.Host.Frame();
            toggles += look.Visible != last ? 1 : 0;
            last = look.Visible;
        }

        Assert.InRange(toggles, 20, 40);
        Assert.True(reward.Object.Exists);

        // Carries the reward past its tenth second; the frames counted above end shortly before
        // it.
        _scene.Host.RunFor(0.5f);

        Assert.False(reward.Object.Exists);
        Assert.Equal(0, _scene.Manager.Current_Game__Rewards__Oxygen__Received);
        // No ship is built in this test, so nothing has filled the oxygen, and zero shows that
        // expiry credits nothing to the player.
        Assert.Equal(0, _scene.Manager.Current_Game__Player__Oxygen);
    }

    [Fact]
    public void The_warning_blink_starts_with_three_seconds_left_and_quickens_from_ten_to_five_to_three_steps()
    {
        var reward = Drop(Game_Reward_Types.Coins);
        var look = reward.Object.GetComponentInChildren<Renderer>()!;
        var toggle_steps = new List<int>();
        var last = look.Visible;
        // Ends when the reward disappears; the limit of 600 steps keeps the loop finite if it
        // never does.
        for (var step = 1; reward.Object.Exists && step <= 600; step++)
        {
            _scene.Host.Frame();
            if (look.Visible != last)
            {
                toggle_steps.Add(step);
                last = look.Visible;
            }
        }

        // Seven seconds at fifty steps a second is step 350, and the ten steps of slack leave room
        // for the first toggle to come one blink interval later.
        Assert.InRange(toggle_steps[0], 350, 360);
        // Pairs each toggle with the next to get the steps between them: toggles at 360, 370 and
        // 375 would give gaps of 10 and 5.
        var gaps = toggle_steps.Zip(toggle_steps.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal(10, gaps[0]);
        Assert.Contains(5, gaps);
        Assert.Equal(3, gaps[^1]);
        Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(pair.Second <= pair.First, "the blink only ever quickens"));
    }

    /// <summary>
    /// Leaves the weights set to this one kind and expects exactly one reward in the scene, so a
    /// second call while the first reward still exists fails the assertion.
    /// </summary>
    private Rewards Drop(Game_Reward_Types kind)
    {
        Weigh_Only(kind);
        _scene.Manager.Place_Reward(new Vector3(400, 400, 0));
        return Assert.Single(Rewards());
    }

    private static void Weigh_Only(Game_Reward_Types kind) => Game_Objects_Scene.Weigh_Rewards(
        coins: kind == Game_Reward_Types.Coins ? 1 : 0,
        spare_parts: kind == Game_Reward_Types.Spare_Parts__Blue ? 1 : 0,
        oxygen: kind == Game_Reward_Types.Oxygen ? 1 : 0,
        hit_points: kind == Game_Reward_Types.Hit_Points ? 1 : 0);

    private static void Touch(Rewards reward, Player ship) => reward.CallTriggerBegin(ship.Object.GetComponent<Collider2D>()!);

    /// <summary>
    /// Searches the scene anew on each call, so the result reflects drops and removals up to that
    /// moment. The method shares its name with the component type; where a type is expected, the
    /// compiler considers only the type.
    /// </summary>
    private static IReadOnlyList<Rewards> Rewards() => SceneComponent.FindAll<Rewards>();
}
