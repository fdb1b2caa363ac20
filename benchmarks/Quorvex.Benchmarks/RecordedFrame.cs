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
    private readonly DrawList _calls = new();
    private readonly LookTextures _looks = new();
    private readonly FontBook _fonts = new();
    private readonly SceneDrawing _scene;

    public RecordedFrame(DrawingView drawing)
    {
        _scene = new SceneDrawing(drawing, _looks, new SpriteDrawing(_looks, _fonts), new EffectDrawing());
    }

    public int Count => _calls.Count;

    /// <summary>Writes down, in place of the last, the calls the scene as it stands would draw.</summary>
    public void Record(ScreenViewport viewport) => _scene.Record(viewport, _calls);

    /// <summary>Draws the written-down frame with nothing but Raylib-cs.</summary>
    public void Replay()
    {
        Raylib.BeginDrawing();
        _calls.Replay();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _looks.Dispose();
        _fonts.Dispose();
    }
}
