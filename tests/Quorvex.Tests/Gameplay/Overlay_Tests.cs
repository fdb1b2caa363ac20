/*
 * Checks that the overlay shows the scene manager's current values and that the decoration turns
 * with the camera's climb. Most tests load a small scene made by Build, write values into the
 * manager, run a frame and read the label or bar back. The decoration test loads the full game
 * test scene instead, because it needs a real ship and a camera that follows it. Both scenes are
 * registered in the constructor, and a test must load one before it uses the manager.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Enums;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Overlay;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>The counters' texts, the oxygen bar's width and the decoration that turns as the camera climbs.</summary>
public sealed class Overlay_Tests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    public Overlay_Tests()
    {
        // Clears the game's global state first, so values left by an earlier test do not reach
        // this one.
        Game_Globals.Reset();
        Game_Test_Scene.Register();
        SceneCatalog.Register("Overlay Test", Build);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on each use because the manager exists only once a scene is loaded; used before
    /// that, the lookup yields null and the access throws.
    /// </summary>
    private static SceneManager Manager => SceneComponent.FindFirst<SceneManager>()!;

    private static void Build()
    {
        _ = new SceneObject("Main Camera").AddComponent<Camera>(camera => camera.IsMain = true);
        _ = new SceneObject("SceneManager").AddComponent<SceneManager>();
        var labels = new SceneObject("Labels");
        labels.AddComponent<Coins>(counter => counter._Text__Coins = labels.AddComponent<TextLabel>());
        var spare_parts = new SceneObject("Spare Parts");
        spare_parts.AddComponent<Spare_Parts>(counter => counter._Text__Spare_Parts = spare_parts.AddComponent<TextLabel>());
        var hit_points = new SceneObject("Hit Points");
        hit_points.AddComponent<Hit_Points>(counter => counter._Text__HP = hit_points.AddComponent<TextLabel>());
        var meter = new SceneObject("Meter");
        // Three different scales let the oxygen test tell a change along x from one along another
        // axis.
        meter.Transform.LocalScale = new Vector3(4, 2, 3);
        new SceneObject("Oxygen").AddComponent<Oxygen_Meter>(oxygen => oxygen._Meter = meter);
    }

    [Theory]
    [InlineData(2.5f, "2.5")]
    [InlineData(3f, "3")]
    [InlineData(0f, "0")]
    [InlineData(0.25f, "0.25")]
    public void Hit_points_show_without_trailing_zeros(float hit_points, string shown)
    {
        _host.LoadScene("Overlay Test");
        Manager.Current_Game__Player__Hit_Points = hit_points;

        _host.Frame();

        Assert.Equal(shown, SceneObject.Find("Hit Points")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Hit_points_follow_every_change_and_replace_a_text_written_over_them()
    {
        _host.LoadScene("Overlay Test");
        var label = SceneObject.Find("Hit Points")!.GetComponent<TextLabel>()!;
        Manager.Current_Game__Player__Hit_Points = 3;
        _host.Frame();

        // The hit points stay at 3 while the text is spoiled, so a counter that wrote only when
        // its value changed would leave the wrong text standing.
        label.Text = "written over";
        _host.Frame();
        Assert.Equal("3", label.Text);

        Manager.Current_Game__Player__Hit_Points = 2.5f;
        _host.Frame();
        Assert.Equal("2.5", label.Text);
    }

    [Fact]
    public void Coins_and_spare_parts_show_the_counts_of_this_game()
    {
        _host.LoadScene("Overlay Test");
        Manager.Current_Game__Collected_Coins = 150;
        Manager.Current_Game__Collected_Spare_Parts__Blue = 2;

        _host.Frame();

        Assert.Equal("150", SceneObject.Find("Labels")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal("2", SceneObject.Find("Spare Parts")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Half_the_oxygen_shows_half_the_bar_along_x_only()
    {
        _host.LoadScene("Overlay Test");
        Manager.Current_Game__Player__Oxygen_Max = 15;
        Manager.Current_Game__Player__Oxygen = 7.5f;

        _host.Frame();

        // 7.5 of 15 is one half, so the x scale of 4 becomes 2 while y and z keep their 2 and 3.
        Assert.Equal(new Vector3(2, 2, 3), SceneObject.Find("Meter")!.Transform.LocalScale);
    }

    [Fact]
    public void The_decoration_turns_a_degree_per_100_units_of_climb_only_while_playing()
    {
        // One physics step per frame, so every frame records or turns exactly once.
        _host.FrameTime = 0.02f;
        _host.LoadScene(Game_Test_Scene.Name);
        var decoration = new SceneObject("Decoration").AddComponent<Rotate_As_Player_Passes>();
        var camera = Camera.Main!.Transform;
        var ship = SceneComponent.FindFirst<Quorvex.Scenes.Game.Objects.Player>()!.Transform;
        Game_Test_Scene.Manager.Current_Game__Game_Status = GameStatuses.Playing;
        // Lets the decoration settle on a starting height before the climb; it must not turn for
        // the height the camera already has.
        _host.Frame(2);
        Assert.Equal(0, decoration.Transform.EulerAngles.Z);

        ship.Position = new Vector3(0, 800, 0);
        _host.Frame();
        Assert.Equal(700, camera.Position.Y);
        // The camera reaches its new height in the frame before, and the turn is checked one frame
        // later. At one degree per 100 units, 2.5 degrees stands for 250 units of climb.
        _host.Frame();
        Assert.Equal(2.5f, decoration.Transform.EulerAngles.Z, 3);

        Game_Test_Scene.Manager.Current_Game__Game_Status = GameStatuses.PreOver;
        // The ship jumps much higher, but outside Playing the angle must stay at the 2.5 degrees
        // already reached, even after three frames.
        ship.Position = new Vector3(0, 2000, 0);
        _host.Frame(3);
        Assert.Equal(2.5f, decoration.Transform.EulerAngles.Z, 3);
    }
}
