using System.Reflection;
using Quorvex.Scenes.Game;
using Quorvex.Worlds.Base_Objects;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// Reaches the scene manager's private state and steps by name, so the tests can look inside a game while
/// the manager keeps them private, as no other object of the scene may touch them.
/// </summary>
internal static class Scene_Manager_Private_Access
{
    private const BindingFlags Private_Instance = BindingFlags.NonPublic | BindingFlags.Instance;

    public static Base_Level? Current_Level(this SceneManager manager) => (Base_Level?)Field("_Current_Level").GetValue(manager);

    public static float Game_Delay(this SceneManager manager) => (float)Field("_Game_Delay").GetValue(manager)!;

    public static void Load_Level_Placement(this SceneManager manager, Placement placement) =>
        Method("Load_Level_Placement").Invoke(manager, [placement]);

    public static void Set_Background_Stars(this SceneManager manager) => Method("Set_Background_Stars").Invoke(manager, null);

    /// <summary>Starts the routine that nothing in the game starts, as a timed routine of the manager.</summary>
    public static void Start_Load_Next_Scene(this SceneManager manager, string next_scene, float delay_in_seconds) =>
        manager.StartRoutine((System.Collections.IEnumerator)Method("Load_Next_Scene").Invoke(manager, [next_scene, delay_in_seconds])!);

    private static FieldInfo Field(string name) =>
        typeof(SceneManager).GetField(name, Private_Instance) ?? throw new MissingFieldException(nameof(SceneManager), name);

    private static MethodInfo Method(string name) =>
        typeof(SceneManager).GetMethod(name, Private_Instance) ?? throw new MissingMethodException(nameof(SceneManager), name);
}
