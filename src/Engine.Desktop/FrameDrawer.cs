using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws a frame into the current target (the window, or a screenshot's image): the bars around the
/// game's screen, then, clipped to that screen, the scene and the ads over it. The scene's calls are
/// worked out first and made afterwards, so the window can work them out before the last picture is shown.
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private static readonly Color Bars = new(0, 0, 0, 255);

    private readonly LookTextures _looks = new();
    private readonly FontBook _fonts = new();
    private readonly SceneDrawing _scene;
    private readonly AdOverlay _ads;
    private readonly DrawList _frame = new();

    public FrameDrawer(HostSession session)
    {
        _scene = new SceneDrawing(session.Drawing, _looks, new SpriteDrawing(_looks, _fonts), new EffectDrawing());
        _ads = new AdOverlay(session.Ads, _fonts);
    }

    public int LookCount => _looks.Count;

    public AdOverlay Ads => _ads;

    /// <summary>Draws the scene as it stands.</summary>
    public void Draw(ScreenViewport viewport)
    {
        Prepare(viewport);
        DrawPrepared(viewport);
    }

    /// <summary>Works out, without drawing, the calls that draw the scene as it stands.</summary>
    public void Prepare(ScreenViewport viewport) => _scene.Record(viewport, _frame);

    /// <summary>Draws the frame with the scene as it stood when last prepared.</summary>
    public void DrawPrepared(ScreenViewport viewport)
    {
        // With no bars there is nothing to clip: the window's own edge clips, and the scissor's state
        // changes and the clear the scene's background covers again are work the software renderer does for nothing.
        if (viewport.FillsWindow)
        {
            DrawScene(viewport);
            return;
        }

        Raylib.ClearBackground(Bars);

        // A clear honours the scissor, so the scene's background fills the game's screen and no more.
        var area = viewport.Area;
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        DrawScene(viewport);
        Raylib.EndScissorMode();
    }

    private void DrawScene(ScreenViewport viewport)
    {
        _frame.Replay();
        _ads.Draw(viewport);
        _fonts.ReleaseOutgrown();
    }

    /// <summary>Rasterises what the scene as it stands would draw first; no window is needed.</summary>
    public void PaintAhead(ScreenViewport viewport) => _scene.PaintAhead(viewport);

    /// <summary>Takes the first look page, made while the engine was still starting.</summary>
    public void Adopt(Texture2D firstPage) => _looks.Adopt(firstPage);

    public void Dispose()
    {
        _looks.Dispose();
        _fonts.Dispose();
    }
}
