/*
 * Checks that a button's two wheel functions reach the wheel and the video of the loaded scene,
 * and that without that scene they change neither the current scene nor the log.
 */
using Engine.Scenes;
using Quorvex.Components;

namespace Quorvex.Tests.Wheel;

public sealed class Wheel_Button_Function_Tests
{
    private static void Press(string function) =>
        new SceneObject("button").AddComponent<Button>(b =>
        {
            // Both fields are set while the component is being added, before its function runs.
            // The scene name is a trap: a function that fell through to scene loading would change
            // the current scene.
            b._Function = function;
            b._Scene = "Somewhere";
        }).Handle_Function();

    [Fact]
    public void The_spin_and_watch_ad_functions_reach_the_scene_wheel_and_video()
    {
        // With no ad ever loaded, Watch Ad must end in the not-ready message, which shows without
        // a further frame.
        using var wheel = Wheel_Fixture.Start(before_load: h => h.Ads.NeverComplete());

        Press("Wheel of Fortune: Spin");
        Press("Wheel of Fortune: Watch Ad");

        Assert.True(wheel.Wheel.Spinning);
        Assert.True(wheel.Not_Ready_Sprite.ActiveSelf);
    }

    [Theory]
    [InlineData("Wheel of Fortune: Spin")]
    [InlineData("Wheel of Fortune: Watch Ad")]
    public void Without_the_wheel_scene_the_functions_do_nothing_and_load_no_scene(string function)
    {
        using var host = Engine.Hosting.HeadlessHost.Start();
        // The first host of a process may begin its log by naming the content it registered.
        var before = host.Log.Count;

        Press(function);
        host.Frame();

        Assert.Equal("", SceneLoader.CurrentSceneName);
        Assert.Equal(before, host.Log.Count);
    }
}
