/*
 * Covers what a load of the test scene does before play: the order of its reports, the bounds
 * taken from the screen's width, the joystick radius and the clearing of leftovers. Settings such
 * as the screen width and the ad count are written before the load, because the start reads them.
 * Private fields and the clearing step are reached by reflection, and order is judged by positions
 * in the log and in the list of analytics events.
 */
using System.Reflection;
using Engine.Analytics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>The game's start in its order, the screen bounds, and the leftovers a build clears away.</summary>
public sealed class Start_Sequence_Tests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    public Start_Sequence_Tests()
    {
        Game_Globals.Reset();
        Game_Test_Scene.Register();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Copied to a list, so that positions found in it can be compared with each other.
    /// </summary>
    private List<string> Info_Lines => [.. _host.Log.Where(entry => entry.Level == LogLevel.Info).Select(entry => entry.Text)];

    /// <summary>
    /// T must be the field's own type, as the boxed value is unboxed by the cast. A misspelt name
    /// fails with a null reference.
    /// </summary>
    private static T Private<T>(SceneManager manager, string name) =>
        (T)typeof(SceneManager).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(manager)!;

    [Fact]
    public void The_start_reports_the_view_then_builds_and_reports_the_level_then_checks_the_ad()
    {
        Game_Test_Scene.With_Interstitial = true;
        // This load is the fourth start, so the ad check has a line to write.
        Quorvex.Globals.Ads__Games_Started_Since_Last_Interstitial = 3;

        _host.LoadScene(Game_Test_Scene.Name);

        var lines = Info_Lines;
        int view = lines.FindIndex(line => line == "Analytics: Scene_View: Game");
        int level_start = lines.FindIndex(line => line.StartsWith("Analytics: Game Start: ", StringComparison.Ordinal));
        int ad = lines.IndexOf("Ads: Load Interstitial");
        // A missing line gives -1. Testing view alone against zero is enough, since each later
        // position must be greater than the one before it.
        Assert.True(view >= 0 && view < level_start && level_start < ad, string.Join(" / ", lines));

        var events = _host.AnalyticsEvents.ToList();
        int view_event = events.FindIndex(e => e.Name == "vemra_scene_view");
        int level_event = events.FindIndex(e => e.Kind == AnalyticsEventKind.StandardLevelStart);
        Assert.True(view_event >= 0 && view_event < level_event);
        Assert.True(SceneComponent.FindAll<Star>().Count > 0);
    }

    /// <summary>
    /// An odd width loses its half pixel on both sides: 1081 / 2 gives 540 and 721 / 2 gives 360,
    /// and the left bound is the same number negated, not -541 or -361.
    /// </summary>
    [Theory]
    [InlineData(1081, -540, 540)]
    [InlineData(1080, -540, 540)]
    [InlineData(721, -360, 360)]
    public void The_screen_bounds_are_the_integer_halves_of_the_width(int width, float left, float right)
    {
        _host.ScreenWidth = width;

        _host.LoadScene(Game_Test_Scene.Name);

        var manager = Game_Test_Scene.Manager;
        Assert.Equal((left, right), (Private<float>(manager, "_Screen_Bounds_X_Left"), Private<float>(manager, "_Screen_Bounds_X_Right")));
    }

    [Fact]
    public void While_the_joystick_radius_is_zero_the_screen_values_are_made_again_every_frame()
    {
        _host.LoadScene(Game_Test_Scene.Name);
        // Zero counts as not yet computed, so the next frame must bring back 35, the value at a
        // screen ratio of 1.
        Quorvex.Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot = 0;

        _host.Frame();

        Assert.Equal(35, Quorvex.Globals.Screen_Dependent__Controller__Max_Screen_Distance_From_Pivot);
    }

    [Fact]
    public void Clearing_the_level_removes_leftover_debris_and_enemies_only()
    {
        _host.LoadScene(Game_Test_Scene.Name);
        var debris = new SceneObject("Leftover Debris").AddComponent<Debris>();
        var enemy = new SceneObject("Leftover Enemy").AddComponent<Enemy>();
        // The bubble is the control: it is left over like the other two but must outlive the
        // clearing.
        var bubble = new SceneObject("Leftover Bubble").AddComponent<Bubble>();

        typeof(SceneManager).GetMethod("Clear_Level_Objects", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(Game_Test_Scene.Manager, null);
        _host.Frame();

        Assert.False(debris.Object.Exists);
        Assert.False(enemy.Object.Exists);
        Assert.True(bubble.Object.Exists);
        // The debris prefab must survive as well, although loose debris goes, since it is kept by
        // the manager as a template.
        Assert.True(Game_Test_Scene.Manager._Prefabs__Debris__001!.Object.Exists);
    }
}
