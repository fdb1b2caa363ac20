using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Hands each frame's picture to the window and then takes the window's new input. A GPU's driver
/// rasterises a picture on its own while the game goes on to its next frame. A software rasteriser
/// (Mesa's llvmpipe or softpipe, on a machine without a GPU or under Xvfb) starts only when the picture
/// is flushed, and the swap waits until it is done. So there, in steady play, the picture is flushed at
/// once and swapped in only when the next one is about to be drawn: the next frame's game, and the working
/// out of its drawing, run while it is rasterised. With a GPU the picture is swapped in at once, since
/// showing it later would only add a frame of delay behind vsync. The first picture of the run, of a
/// scene, and after a frame that drew none, is shown at once.
/// </summary>
internal sealed class WindowPresentation
{
    private static readonly string[] SoftwareRasterizers = ["llvmpipe", "softpipe"];

    private readonly OpenGl? _overlapping;
    private bool _unshown;
    private bool _showNextAtOnce = true;

    private WindowPresentation(OpenGl? overlapping) => _overlapping = overlapping;

    /// <summary>The presentation for the window's context, which must be current on this thread.</summary>
    public static WindowPresentation ForCurrentContext()
    {
        var gl = OpenGl.Load();
        return new WindowPresentation(gl is not null && IsSoftwareRasterizer(gl.Renderer) ? gl : null);
    }

    /// <summary>Starts the frame's picture; the last one, if it is not shown yet, is shown first.</summary>
    public void BeginPicture()
    {
        ShowUnshown();
        Raylib.BeginDrawing();
    }

    /// <summary>Ends the frame's picture: shown at once, or handed to the rasteriser to be shown before the next.</summary>
    public void EndPicture()
    {
        Rlgl.DrawRenderBatchActive();
        if (_overlapping is { } gl && !_showNextAtOnce)
        {
            gl.Flush();
            _unshown = true;
        }
        else
        {
            Raylib.SwapScreenBuffer();
        }

        _showNextAtOnce = false;
        Raylib.PollInputEvents();
    }

    /// <summary>Ends a frame that draws no picture: the window shows the last one drawn.</summary>
    public void EndWithoutPicture()
    {
        ShowUnshown();
        _showNextAtOnce = true;
        Raylib.PollInputEvents();
    }

    /// <summary>Has the next picture shown at once: it is a new scene's first.</summary>
    public void ShowNextAtOnce() => _showNextAtOnce = true;

    private static bool IsSoftwareRasterizer(string renderer) =>
        Array.Exists(SoftwareRasterizers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private void ShowUnshown()
    {
        if (_unshown)
        {
            Raylib.SwapScreenBuffer();
            _unshown = false;
        }
    }
}
