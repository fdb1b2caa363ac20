using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A line (or lines, split at line breaks) of text at its object's position, vertically centred on it.
/// Its size is in world units of the camera that draws it, so a label on <see cref="DrawLayers.Overlay"/>,
/// drawn by the still overlay camera, stays fixed on the screen.
/// </summary>
public sealed class TextLabel : Renderer
{
    public string Text { get; set; } = string.Empty;

    /// <summary>The height of one line in world units (before the object's scale).</summary>
    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The colour the text is drawn in.</summary>
    public Color DrawColor => Color * MaterialColor;

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        base.CopySettingsFrom(template, map);
        var source = (TextLabel)template;
        Text = source.Text;
        FontSize = source.FontSize;
        Color = source.Color;
        Alignment = source.Alignment;
    }
}
