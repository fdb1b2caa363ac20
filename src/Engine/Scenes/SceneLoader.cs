using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>Scene changes of the running host.</summary>
public static class SceneLoader
{
    /// <summary>The name of the loaded scene, as it was registered ("" before the first load).</summary>
    public static string CurrentSceneName => Platform.Current.Scene.Name;

    /// <summary>
    /// Asks for the scene to be loaded at the end of the current frame. An unknown name writes an error
    /// entry and the current scene stays.
    /// </summary>
    public static void Load(string name) => Platform.Current.Loop.RequestLoad(name);
}
