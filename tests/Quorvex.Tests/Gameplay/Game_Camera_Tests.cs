/*
 * Places the ship by hand, steps a frame and reads where the camera ends up. The camera has a band
 * around its centre, 100 units up and 450 down on the reference screen; a ship inside it leaves
 * the camera still, and one outside pulls it along by just the excess. Start height and band both
 * grow with the screen height. Ship and camera are looked up on each use, so a scene must be
 * loaded first.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>The camera's start height for the screen and the band around its centre in which the ship may move freely.</summary>
public sealed class Game_Camera_Tests : IDisposable
{
    private readonly HeadlessHost _host = FirstRun.Start();

    public Game_Camera_Tests()
    {
        Game_Globals.Reset();
        Game_Test_Scene.Register();
    }

    public void Dispose() => _host.Dispose();

    private static Transform Camera_Transform => SceneComponent.FindFirst<MainCamera>()!.Transform;

    private static Transform Ship_Transform => SceneComponent.FindFirst<Player>()!.Transform;

    [Fact]
    public void The_camera_starts_at_450_on_the_reference_screen()
    {
        _host.LoadScene(Game_Test_Scene.Name);

        Assert.Equal(new Vector3(0, 450, -10), Camera_Transform.Position);
    }

    [Fact]
    public void On_a_taller_screen_the_start_and_the_band_scale_with_the_height()
    {
        _host.ScreenHeight = 2400;
        _host.LoadScene(Game_Test_Scene.Name);
        // The factor is 562.5 / 450 = 1.25, which also widens the upper band from 100 to 125.
        Assert.Equal(new Vector3(0, 562.5f, -10), Camera_Transform.Position);

        // The first physics step on this screen adapts the ship to it; move it only afterwards.
        _host.Frame();
        // Exactly 125 above the centre is still inside the band; 126, tried next, is one unit
        // beyond it and lifts the camera by one.
        Ship_Transform.Position = new Vector3(0, 562.5f + 125, 0);
        _host.Frame();
        Assert.Equal(562.5f, Camera_Transform.Position.Y);

        Ship_Transform.Position = new Vector3(0, 562.5f + 126, 0);
        _host.Frame();
        Assert.Equal(563.5f, Camera_Transform.Position.Y);
    }

    /// <summary>
    /// With the camera at 450 the band runs from 0 to 550, and both edges belong to it. A ship at
    /// 550.5 lifts the camera by 0.5, and one at -10 lowers it by 10.
    /// </summary>
    [Theory]
    [InlineData(550, 450)]
    [InlineData(550.5f, 450.5f)]
    [InlineData(0, 450)]
    [InlineData(-10, 440)]
    [InlineData(300, 450)]
    public void The_camera_follows_only_a_ship_beyond_100_above_or_450_below(float ship_y, float camera_y)
    {
        _host.LoadScene(Game_Test_Scene.Name);

        Ship_Transform.Position = new Vector3(0, ship_y, 0);
        _host.Frame();

        Assert.Equal(new Vector3(0, camera_y, -10), Camera_Transform.Position);
    }

    [Fact]
    public void A_ship_moving_sideways_never_moves_the_camera()
    {
        _host.LoadScene(Game_Test_Scene.Name);

        // Height 200 lies within the band, so any camera movement here could come only from the
        // sideways jump.
        Ship_Transform.Position = new Vector3(-400, 200, 0);
        _host.Frame();
        Ship_Transform.Position = new Vector3(450, 200, 0);
        _host.Frame();

        Assert.Equal(new Vector3(0, 450, -10), Camera_Transform.Position);
    }
}
