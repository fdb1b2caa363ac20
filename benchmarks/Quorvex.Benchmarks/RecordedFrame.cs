using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Desktop;
using Engine.Hosting;
using Raylib_cs;

namespace Quorvex.Benchmarks;

/// <summary>
/// The bare Raylib-cs peer of the window's frame: the calls one frame of the scene drew, written down as
/// the window makes them (the clear, the looks from atlas pages at their places, sizes, turns and colours,
/// the text, the trails' lines and the bursts' dots, in order), and replayed by plain Raylib-cs calls. The
/// peer draws through looks and fonts of its own, and follows the scene every frame it records, so its
/// trails have the paths the window's have.
/// </summary>
internal sealed class RecordedFrame : IDisposable
{
    private readonly List<DrawCall> _calls = [];
    private readonly LookTextures _looks = new();
    private readonly FontBook _fonts = new();
    private readonly SceneDrawing _scene;

    public RecordedFrame(DrawingView drawing)
    {
        _scene = new SceneDrawing(drawing, _looks, new SpriteDrawing(_looks, _fonts), new EffectDrawing());
    }

    public int Count => _calls.Count;

    /// <summary>Writes down, in place of the last, the calls the scene as it stands would draw.</summary>
    public void Record(ScreenViewport viewport)
    {
        _calls.Clear();
        var recording = new Recording(_calls);
        _scene.Draw(viewport, ref recording);
    }

    /// <summary>Draws the written-down frame with nothing but Raylib-cs.</summary>
    public void Replay()
    {
        Raylib.BeginDrawing();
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

        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _looks.Dispose();
        _fonts.Dispose();
    }

    private enum DrawKind : byte
    {
        Clear,
        Texture,
        Text,
        Line,
        Dot,
    }

    /// <summary>One drawing call as the window made it; A and B are its points (origin, start, end, centre), Size its size, width or radius.</summary>
    private readonly record struct DrawCall(DrawKind Kind, Raylib_cs.Color Color, Texture2D Texture = default, Font Font = default, string? Line = null, Rectangle Source = default, Rectangle Target = default, Vector2 A = default, Vector2 B = default, float Rotation = 0f, float Size = 0f, float Spacing = 0f);

    /// <summary>Writes the calls down instead of making them.</summary>
    private readonly struct Recording(List<DrawCall> calls) : IDrawCalls
    {
        public void Clear(Raylib_cs.Color color) => calls.Add(new DrawCall(DrawKind.Clear, color));

        public void Texture(Texture2D texture, Rectangle source, Rectangle target, Vector2 origin, float rotation, Raylib_cs.Color color) =>
            calls.Add(new DrawCall(DrawKind.Texture, color, Texture: texture, Source: source, Target: target, A: origin, Rotation: rotation));

        public void Text(Font font, string line, Vector2 at, Vector2 origin, float rotation, float size, float spacing, Raylib_cs.Color color) =>
            calls.Add(new DrawCall(DrawKind.Text, color, Font: font, Line: line, A: at, B: origin, Rotation: rotation, Size: size, Spacing: spacing));

        public void Line(Vector2 from, Vector2 to, float width, Raylib_cs.Color color) =>
            calls.Add(new DrawCall(DrawKind.Line, color, A: from, B: to, Size: width));

        public void Dot(Vector2 centre, float radius, Raylib_cs.Color color) =>
            calls.Add(new DrawCall(DrawKind.Dot, color, A: centre, Size: radius));
    }
}
