using Engine.Scenes;
using Quorvex.Content.Scenes;

namespace Quorvex.Content;

/// <summary>The one entry point that puts every scene of the game into the engine's scene catalog.</summary>
public static class ContentCatalog
{
    /// <summary>The scene the app opens when no other is asked for.</summary>
    public const string FirstScene = "Home";

    public static void RegisterAll()
    {
        SceneCatalog.Register(FirstScene, PlaceholderHomeScene.Build);
    }
}
