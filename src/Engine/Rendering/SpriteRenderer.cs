using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's position, rotation and scale, in its tint times the material colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                _sprite = value;
                OutdateCulling();
            }
        }
    }

    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour the sprite's pixels are multiplied by when drawn.</summary>
    public Color DrawColor => Tint * MaterialColor;

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        base.CopySettingsFrom(template, map);
        var source = (SpriteRenderer)template;
        Sprite = source.Sprite;
        Tint = source.Tint;
    }
}
