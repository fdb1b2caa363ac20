using Engine.Scenes;

namespace Quorvex.Content.Scenes;

/// <summary>A stand-in "Home" until the game's menu scene exists: enough to see that the window draws.</summary>
internal static class PlaceholderHomeScene
{
    public static void Build()
    {
        _ = new SceneObject("Placeholder");
    }
}
