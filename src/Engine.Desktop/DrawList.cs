using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// One frame's drawing calls, written down to be made later, in order: the clear, the looks from atlas
/// pages at their places, sizes, turns and colours, the text, the trails' lines and the bursts' dots.
/// Working out a frame's calls draws nothing, so the window can do it while the last picture is still
/// being rasterised, and make the calls once that picture is shown.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawCall> _calls = [];

    private enum DrawKind : byte
    {
        Clear,
        Texture,
        Text,
        Line,
        Dot,
    }

    public int Count => _calls.Count;

    /// <summary>Forgets the calls written down, for the next frame's.</summary>
    public void Restart() => _calls.Clear();

    public void Clear(Color color) => _calls.Add(new DrawCall(DrawKind.Clear, color));

    public void Texture(Texture2D texture, Rectangle source, Rectangle target, Vector2 origin, float rotation, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Texture, color, Texture: texture, Source: source, Target: target, A: origin, Rotation: rotation));

    public void Text(Font font, string line, Vector2 at, Vector2 origin, float rotation, float size, float spacing, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Text, color, Font: font, Line: line, A: at, B: origin, Rotation: rotation, Size: size, Spacing: spacing));

    public void Line(Vector2 from, Vector2 to, float width, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Line, color, A: from, B: to, Size: width));

    public void Dot(Vector2 centre, float radius, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Dot, color, A: centre, Size: radius));

    /// <summary>Makes the calls written down, with nothing but Raylib, into the current target.</summary>
    public void Replay()
    {
        foreach (ref readonly var call in CollectionsMarshal.AsSpan(_calls))
        {
            switch (call.Kind)
            {
                case DrawKind.Clear:
                    Raylib.ClearBackground(call.Color);
                    break;
                case DrawKind.Texture:
                    Raylib.DrawTexturePro(call.Texture, call.Source, call.Target, call.A, call.Rotation, call.Color);
                    break;
                case DrawKind.Text:
                    Raylib.DrawTextPro(call.Font, call.Line, call.A, call.B, call.Rotation, call.Size, call.Spacing, call.Color);
                    break;
                case DrawKind.Line:
                    Raylib.DrawLineEx(call.A, call.B, call.Size, call.Color);
                    break;
                case DrawKind.Dot:
                    Raylib.DrawCircleV(call.A, call.Size, call.Color);
                    break;
            }
        }
    }

    /// <summary>One drawing call; A and B are its points (origin, start, end, centre), Size its size, width or radius.</summary>
    private readonly record struct DrawCall(DrawKind Kind, Color Color, Texture2D Texture = default, Font Font = default, string? Line = null, Rectangle Source = default, Rectangle Target = default, Vector2 A = default, Vector2 B = default, float Rotation = 0f, float Size = 0f, float Spacing = 0f);
}
