namespace Engine.Scenes;

/// <summary>Layer numbers with a meaning to the engine.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Objects on this layer are skipped by every ray and overlap query.</summary>
    public const int IgnoreRays = 2;
}
