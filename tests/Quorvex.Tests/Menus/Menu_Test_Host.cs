using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Testing;

namespace Quorvex.Tests.Menus;

/// <summary>
/// A headless host for menu tests: the process-wide hand-over values and tap delay back at their
/// start values, and empty stand-ins for the scenes the menus load, so a test can see which one was asked for.
/// </summary>
internal sealed class Menu_Test_Host : IDisposable
{
    public static readonly string[] Stand_In_Scenes = ["Home", "Levels", "Game", "Tutorials", "Settings", "Toolbox", "Somewhere"];

    private Menu_Test_Host(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public static Menu_Test_Host Start(bool with_stand_in_scenes = true)
    {
        Reset_Process_State();
        if (with_stand_in_scenes)
        {
            foreach (var name in Stand_In_Scenes)
            {
                SceneCatalog.Register(name, static () => _ = new SceneObject("stand-in"));
            }
        }

        return new Menu_Test_Host(FirstRun.Start());
    }

    public static void Reset_Process_State()
    {
        Globals.Game__World_To_Load = 0;
        Globals.Game__Level_To_Load = 0;
        Globals.Tutorials__Tutorial_To_Load = "intro";
        Globals.Tutorials__Scene_To_Load_On_Complete = "";
        Talmiro.Globals.Inputs__Delay_Inputs = 0;
        Talmiro.Globals.Inputs__Pause_Inputs = false;
    }

    /// <summary>Runs one frame, in which a requested scene load happens, and names the scene loaded afterwards.</summary>
    public string Scene_After_Frame()
    {
        Host.Frame();
        return SceneLoader.CurrentSceneName;
    }

    public void Dispose() => Host.Dispose();
}
