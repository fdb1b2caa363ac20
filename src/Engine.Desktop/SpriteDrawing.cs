using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws sprite renderers and text labels.</summary>
internal sealed class SpriteDrawing(LookTextures looks, FontBook fonts)
{
    /// <summary>Notes the text size of a label that is about to be drawn, so its font can be rasterised ahead.</summary>
    public void Foresee(TextLabel label, in CameraView view)
    {
        if (!string.IsNullOrEmpty(label.Text) && PixelSizeOf(label, view) is >= 1f and var pixelSize)
        {
            fonts.Foresee(pixelSize, label.Text);
        }
    }

    /// <summary>Rasterises the foreseen looks and text sizes.</summary>
    public void PaintForeseen()
    {
        looks.PaintForeseen();
        fonts.RasterizeForeseen();
    }

    public void Draw(SpriteRenderer renderer, in CameraView view, DrawList calls)
    {
        if (renderer.Sprite is not { } sprite)
        {
            return;
        }

        var transform = renderer.Transform;
        var scale = transform.LossyScale;
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit;
        if (size.X < 0.01f || size.Y < 0.01f || view.ToTarget(transform.Position) is not { } at || !view.MayShow(at, size.X + size.Y))
        {
            return;
        }

        var place = looks.For(sprite);

        // A negative scale mirrors the look: a negative source width or height flips it, and the pivot mirrors with it.
        var area = place.Area;
        var source = new Rectangle(area.X, area.Y, scale.X < 0f ? -area.Width : area.Width, scale.Y < 0f ? -area.Height : area.Height);
        var pivotX = scale.X < 0f ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        var pivotY = scale.Y < 0f ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var origin = new Vector2(pivotX * size.X, (1f - pivotY) * size.Y);
        calls.Texture(place.Texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), origin, view.RotationOf(transform), renderer.DrawColor.ToRaylib());
    }

    public void Draw(TextLabel label, in CameraView view, DrawList calls)
    {
        var text = label.Text;
        var transform = label.Transform;
        var pixelSize = PixelSizeOf(label, view);
        if (string.IsNullOrEmpty(text) || pixelSize < 1f || view.ToTarget(transform.Position) is not { } anchor)
        {
            return;
        }

        var style = new LineStyle(fonts.For(pixelSize, text), pixelSize, fonts.SpacingFor(pixelSize), label.Alignment, anchor, view.RotationOf(transform), label.DrawColor.ToRaylib());
        if (!text.Contains('\n', StringComparison.Ordinal))
        {
            DrawLine(text, 0, 1, style, calls);
            return;
        }

        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            DrawLine(lines[i].TrimEnd('\r'), i, lines.Length, style, calls);
        }
    }

    private static void DrawLine(string line, int index, int count, in LineStyle style, DrawList calls)
    {
        var width = Raylib.MeasureTextEx(style.Font, line, style.PixelSize, style.Spacing).X;
        var left = style.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => -width,
            _ => -width / 2f,
        };

        // The block of lines is centred on the position; the origin is the line's offset from the
        // anchor, so a turned label turns about its position.
        var top = (index - (count / 2f)) * style.PixelSize;
        calls.Text(style.Font, line, style.Anchor, new Vector2(-left, -top), style.Rotation, style.PixelSize, style.Spacing, style.Color);
    }

    private readonly record struct LineStyle(Font Font, float PixelSize, float Spacing, TextAlignment Alignment, Vector2 Anchor, float Rotation, Raylib_cs.Color Color);

    private static float PixelSizeOf(TextLabel label, in CameraView view) =>
        label.FontSize * MathF.Abs(label.Transform.LossyScale.Y) * view.PixelsPerUnit;
}
