/*
 * Checks how the level scene turns placements into scene objects, with each test starting from its
 * own headless host and reset globals. Load_Level hands a world and level over through static
 * globals and then loads the registered test scene, whose manager builds the level. The placement
 * tests build level 1 first and then feed the manager further placements, so that their
 * expectations concern the added objects. The other tests read the result of the build itself from
 * the manager, the object look-ups, the host's log and its analytics events.
 */
using System.Numerics;
using Engine.Analytics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Enums;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Tests.Gameplay;

/// <summary>Placements turned into objects at their cells, the reward caps, and the builds that find no level.</summary>
public sealed class Level_Building_Tests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host is already up when the
    /// globals are reset and the scene is registered. xUnit creates a new instance for each test
    /// case, so log lines and analytics events do not carry over between cases.
    /// </summary>
    private readonly HeadlessHost _host = FirstRun.Start();

    public Level_Building_Tests()
    {
        Game_Globals.Reset();
        Game_Test_Scene.Register();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The query is lazy: it reads the log when an assertion enumerates it, so it includes lines
    /// written after the test began.
    /// </summary>
    private IEnumerable<string> Info_Lines => _host.Log.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Text);

    private void Load_Level(int world, int level)
    {
        // Both globals must be set before LoadScene, because the level is chosen and built during
        // the load; the tests read the manager's level straight afterwards without running a
        // frame.
        Quorvex.Globals.Game__World_To_Load = world;
        Quorvex.Globals.Game__Level_To_Load = level;
        _host.LoadScene(Game_Test_Scene.Name);
    }

    /// <summary>Places one more object into a built level and returns where it landed.</summary>
    private static Vector3 Placed_Position<T>(Placement placement)
        where T : SceneComponent
    {
        Game_Test_Scene.Manager.Load_Level_Placement(placement);
        // Takes the last object found as the new one, which relies on the look-up listing the
        // newest last. The built level may already hold objects of the same type, so the first
        // match could be the wrong one.
        return SceneComponent.FindAll<T>()[^1].Transform.Position;
    }

    [Fact]
    public void A_grid_placement_stands_on_its_83_unit_cell()
    {
        Load_Level(1, 1);

        // Cell (-6, 13) gives x = -6 * 83 = -498 and y = 13 * 83 = 1079.
        Assert.Equal(new Vector3(-498, 1079, 0), Placed_Position<Block>(new Placement(-6, 13, Game_Object_Types.Block__001)));
        Assert.Equal(new Vector3(83 * 4, 83 * 2, 0), Placed_Position<Bubble>(new Placement(4, 2, Game_Object_Types.Bubble_01_03)));
    }

    [Fact]
    public void The_goal_stands_400_units_above_its_cell_but_not_at_a_free_position()
    {
        Load_Level(1, 1);

        // Row 18 lies at 18 * 83 = 1494, and the goal's 400 units bring it to 1894. The free
        // position below must come back unchanged.
        Assert.Equal(new Vector3(0, 1894, 0), Placed_Position<Goal>(new Placement(0, 18, Game_Object_Types.Goal)));
        Assert.Equal(new Vector3(10, 500, 0), Placed_Position<Goal>(new Placement(Game_Object_Types.Goal, new Vector3(10, 500, 0))));
    }

    [Fact]
    public void The_lost_ship_sits_half_a_tile_right_and_down_at_a_cell_and_at_a_free_position()
    {
        Load_Level(1, 1);

        // Cell (-2, 50) is (-166, 4150), which the half tile of 41.5 shifts to (-124.5, 4108.5).
        // Unlike the goal's offset, this one also applies to a free position.
        Assert.Equal(new Vector3((83 * -2) + 41.5f, (83 * 50) - 41.5f, 0), Placed_Position<Lost_Object>(new Placement(-2, 50, Game_Object_Types.Lost_Ship__001)));
        Assert.Equal(new Vector3(141.5f, 158.5f, 0), Placed_Position<Lost_Object>(new Placement(Game_Object_Types.Lost_Ship__001, new Vector3(100, 200, 0))));
    }

    [Fact]
    public void The_ship_is_moved_by_every_spacecraft_placement_and_the_last_one_wins()
    {
        Load_Level(1, 1);
        var ship = SceneComponent.FindFirst<Player>()!;
        Assert.Equal(Vector3.Zero, ship.Transform.Position);

        // The manager moves the existing ship, so the reference taken earlier stays valid. The
        // first placement would put it at (249, 332); the second replaces that position with (-83,
        // 166) and adds nothing to it.
        Game_Test_Scene.Manager.Load_Level_Placement(new Placement(3, 4, Game_Object_Types.Spacecraft));
        Game_Test_Scene.Manager.Load_Level_Placement(new Placement(-1, 2, Game_Object_Types.Spacecraft));

        Assert.Equal(new Vector3(-83, 166, 0), ship.Transform.Position);
    }

    [Fact]
    public void An_enemy_placement_makes_nothing_silently_while_debris_is_placed()
    {
        Load_Level(1, 1);
        // Counted after the load, so that a line logged by the enemy placement is the only thing
        // that can change the number.
        int log_lines = _host.Log.Count;

        Game_Test_Scene.Manager.Load_Level_Placement(new Placement(0, 5, Game_Object_Types.Enemy__001));
        Assert.Empty(SceneComponent.FindAll<Enemy>());
        Assert.Equal(log_lines, _host.Log.Count);

        Assert.Equal(new Vector3(83, 415, 0), Placed_Position<Debris>(new Placement(1, 5, Game_Object_Types.Debris__001)));
    }

    /// <summary>
    /// An enum value without a name formats as its number, which is why the cast 99 is expected in
    /// the log as "99".
    /// </summary>
    [Theory]
    [InlineData(Game_Object_Types.None, "None")]
    [InlineData((Game_Object_Types)99, "99")]
    public void A_placement_of_no_known_kind_is_logged_and_skipped(Game_Object_Types type, string shown_as)
    {
        Load_Level(1, 1);
        // Counting through the base component type catches an object of whatever kind the
        // placement might have created.
        int objects = SceneComponent.FindAll<Engine.Scenes.SceneComponent>().Count;

        Game_Test_Scene.Manager.Load_Level_Placement(new Placement(0, 3, type));

        Assert.Contains("SceneManager: Load Level: Missing Object: " + shown_as, Info_Lines);
        Assert.Equal(objects, SceneComponent.FindAll<Engine.Scenes.SceneComponent>().Count);
    }

    /// <summary>
    /// The rows fit 2 * ((level - 1) / 5 + 1) with integer division: level 5 gives 2 * (0 + 1) = 2,
    /// level 6 gives 4, and level 20 gives 2 * (3 + 1) = 8. Levels 5 and 6 pin the edge of a step.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 4)]
    [InlineData(11, 6)]
    [InlineData(20, 8)]
    [InlineData(25, 10)]
    public void The_reward_caps_grow_by_two_every_five_levels(int level, int cap)
    {
        Load_Level(1, level);

        var manager = Game_Test_Scene.Manager;
        Assert.Equal(cap, manager.Rewards__Spare_Parts__Blue__Max);
        Assert.Equal(cap, manager.Rewards__Hit_Points__Max);
        Assert.Equal(cap, manager.Rewards__Oxygen__Max);
    }

    [Fact]
    public void A_built_level_holds_one_object_per_placement_and_reports_its_start()
    {
        Load_Level(1, 6);

        var level = Game_Test_Scene.Manager.Current_Level()!;
        Assert.Equal(6, level.Level_Number);
        // Expected counts come from the level's own placements, so editing the level's layout does
        // not break the test. Bubbles are matched by name prefix because several placement types
        // share the one Bubble component.
        int Count(Func<Game_Object_Types, bool> kind) => level.Placements.Count(p => kind(p.Game_Object_Type));
        Assert.Equal(Count(t => t.ToString().StartsWith("Bubble", StringComparison.Ordinal)), SceneComponent.FindAll<Bubble>().Count);
        Assert.Equal(Count(t => t == Game_Object_Types.Block__001), SceneComponent.FindAll<Block>().Count);
        Assert.Equal(Count(t => t == Game_Object_Types.Bomb__001), SceneComponent.FindAll<Bomb>().Count);
        Assert.Single(SceneComponent.FindAll<Goal>());
        Assert.Contains(_host.AnalyticsEvents, e => e.Kind == AnalyticsEventKind.StandardLevelStart && e.Name == "Earth_01__006");
        Assert.Equal(GameStatuses.PrePlaying, Game_Test_Scene.Manager.Current_Game__Game_Status);
    }

    /// <summary>
    /// A zero in either global means nothing usable was handed over: world 0 with level 9 plays
    /// level 1, not level 9.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 7, 7)]
    public void Without_an_override_the_hand_over_chooses_the_level_or_level_one(int world, int level, int played)
    {
        Load_Level(world, level);

        Assert.Equal(played, Game_Test_Scene.Manager.Current_Level()!.Level_Number);
        // The fallback is not written back: a world handed over as 0 is still 0 after the build.
        Assert.Equal(world, Quorvex.Globals.Game__World_To_Load);
    }

    [Fact]
    public void The_scene_override_beats_the_hand_over()
    {
        Game_Test_Scene.Override_Level_Number = 3;

        Load_Level(1, 7);

        Assert.Equal(3, Game_Test_Scene.Manager.Current_Level()!.Level_Number);
    }

    /// <summary>
    /// World 2 fails at the world look-up and level 26 at the level look-up inside world 1, and
    /// each failure has its own log line.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "World not found: 2")]
    [InlineData(1, 26, "Level Not Found: World: 1 | Level: 26")]
    public void A_level_the_worlds_do_not_hold_is_logged_and_the_scene_leaves_for_the_level_list(int world, int level, string line)
    {
        Load_Level(world, level);
        var manager = Game_Test_Scene.Manager;

        Assert.Contains(line, Info_Lines);
        Assert.Null(manager.Current_Level());
        // With no level the status is already Playing right after the load, whereas a built level
        // starts in PrePlaying.
        Assert.Equal(GameStatuses.Playing, manager.Current_Game__Game_Status);
        Assert.DoesNotContain(_host.AnalyticsEvents, e => e.Kind == AnalyticsEventKind.StandardLevelStart);
        Assert.Empty(SceneComponent.FindAll<Star>());

        // The change to the level list shows only after a frame, so the checks on the game scene's
        // manager have to come before this call.
        _host.Frame();
        Assert.Equal("Levels", SceneLoader.CurrentSceneName);
    }
}
