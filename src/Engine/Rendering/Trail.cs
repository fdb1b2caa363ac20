using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A fading ribbon behind a moving object, blended from <see cref="StartColor"/> at the object to
/// <see cref="EndColor"/> at the far end; the desktop host keeps the positions it passed through.
/// </summary>
public sealed class Trail : Renderer
{
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>How long a point of the ribbon stays, in seconds.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>The ribbon's width at the object, in world units; it narrows to nothing at the end.</summary>
    public float Width { get; set; } = 12f;

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        base.CopySettingsFrom(template, map);
        var source = (Trail)template;
        StartColor = source.StartColor;
        EndColor = source.EndColor;
        Lifetime = source.Lifetime;
        Width = source.Width;
    }
}
