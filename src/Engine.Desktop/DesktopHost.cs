using System.Diagnostics;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the engine's frame loop in a Raylib window. The game's screen is chosen once, at the start, and
/// shown whole in whatever shape the window takes, scaled to fit with bars around it; the mouse, touch
/// points and Escape/Backspace are its input, mapped back into that screen; the scene is drawn after
/// each frame; and preferences, log, analytics and the device identifier live in the data folder.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    // The game's screen when the options name none and the display does not choose it.
    private const int DefaultWidth = 540;
    private const int DefaultHeight = 960;

    // How long a frame with no drawable area sleeps, so a minimised window does not spin a core.
    private const double PausedWaitSeconds = 0.05;

    private readonly EngineParts _engine;
    private readonly WindowInput _input = new();
    private readonly PointerGate _gate = new();
    private readonly Func<Vector2, bool> _claimByAds;
    private readonly WindowPresentation _presentation;
    private long _lastFrameStart;
    private bool _disposed;

    private DesktopHost(DesktopOptions options)
    {
        DataFolder = options.DataFolder;
        Task<EngineParts>? starting = null;
        (int Width, int Height) screen;
        using (CheckDisplay())
        {
            // The engine's half of the start (the data folder, the session, the first scene and the
            // painting of what it shows first) needs no window, while opening the window holds this
            // thread for a good part of the start; so when the screen is known, the two run side by side.
            if (ScreenBeforeWindow(options) is { } known)
            {
                starting = Task.Run(() => EngineParts.Start(options, known));
            }

            try
            {
                screen = OpenWindow(options);
            }
            catch
            {
                if (starting is not null)
                {
                    EngineParts.DisposeOnceStarted(starting);
                }

                throw;
            }
        }

        _engine = WithWindowOpen(() =>
        {
            if (starting is null)
            {
                return EngineParts.Start(options, screen);
            }

            var firstPage = options.FirstScene is null ? (Texture2D?)null : LookTextures.MakeFirstPage();
            var engine = starting.GetAwaiter().GetResult();
            if (firstPage is { } page)
            {
                engine.Drawer.Adopt(page);
            }

            return engine;
        });
        _claimByAds = at => _engine.Drawer.Ads.Claim(at, screen.Width, screen.Height);
        _presentation = WindowPresentation.ForCurrentContext();
    }

    /// <summary>Opens the window and installs the host as the process's platform.</summary>
    /// <exception cref="DisplayUnavailableException">No window can be opened (no display, no OpenGL).</exception>
    public static DesktopHost Start(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new DesktopHost(options);
    }

    public string DataFolder { get; }

    /// <summary>True once the window's close button was pressed or the game asked to quit.</summary>
    public bool Closing => _disposed || _engine.Device.QuitRequested || Raylib.WindowShouldClose();

    /// <summary>The game's screen, fixed for the run whatever the window's size.</summary>
    public int ScreenWidth => _engine.Session.ScreenWidth;

    public int ScreenHeight => _engine.Session.ScreenHeight;

    /// <summary>The engine as this host runs it, for the benchmarks that measure its parts beside the window's.</summary>
    internal HostSession Session => _engine.Session;

    /// <summary>
    /// Where the window's drawable size comes from: its framebuffer. The window system refuses a window
    /// of no size, so tests replace it to see what a minimised window (0 x 0 on some systems) does.
    /// </summary>
    internal Func<(int Width, int Height)> DrawableSize { get; set; } = static () => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Loads the scene at once and runs its creation and start callbacks.</summary>
    public void LoadScene(string name)
    {
        _engine.Session.LoadScene(name);
        _presentation.ShowNextAtOnce();
    }

    /// <summary>
    /// Runs one frame with the window's own input and draws it. Returns false, without running a frame,
    /// once the window is closing. While the window has no drawable area (minimised, or resized to
    /// nothing in one dimension) the game and the drawing pause; the frame still counts as handled.
    /// A scene loaded in the frame is shown from its first frame on, once it has taken its places.
    /// </summary>
    public bool Frame() => Frame(null);

    /// <summary>Runs frames until the window closes or, when a count is given, that many frames have been drawn.</summary>
    public void Run(int? frameCount = null)
    {
        var drawn = 0;
        while ((frameCount is null || drawn < frameCount) && !Closing)
        {
            if (Frame() && HasDrawableArea())
            {
                drawn++;
            }
        }
    }

    /// <summary>
    /// Saves the picture of the current frame as the window shows it, bars included, as a PNG. The scene
    /// is drawn once more, as it stands, into an offscreen image of the drawable size, so the picture
    /// does not depend on which buffer the window last swapped.
    /// </summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="InvalidOperationException">The window has no drawable area.</exception>
    public void SaveScreenshot(string path)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var (width, height) = DrawableSize();
        if (width <= 0 || height <= 0)
        {
            throw new InvalidOperationException("the window has no drawable area to take a screenshot of");
        }

        var target = ScreenshotCapture.LoadColourTarget(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            _engine.Drawer.Draw(ViewportFor(width, height));
            Raylib.EndTextureMode();
            ScreenshotCapture.SavePng(target, path);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            _engine.Dispose();
        }
        finally
        {
            _input.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Runs one frame; scripted input replaces the window's (tests click without a mouse).</summary>
    internal bool Frame(Input.InputSnapshot? scriptedInput)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (Closing)
        {
            return false;
        }

        var (width, height) = DrawableSize();
        if (width <= 0 || height <= 0)
        {
            _presentation.EndWithoutPicture();
            Raylib.WaitTime(PausedWaitSeconds);
            return true;
        }

        var viewport = ViewportFor(width, height);
        _engine.Session.UtcNow = DateTime.UtcNow;
        var input = scriptedInput ?? _input.Read(viewport, _claimByAds);
        input = _engine.Drawer.Ads.ForGame(_gate.Admit(input, viewport, _claimByAds));
        _engine.Session.RunFrame(FrameTimeOwed(), input);
        if (!_engine.Session.SceneReadyToShow)
        {
            // A scene loaded at the end of this frame stands as built for the reference screen until its first
            // physics step, next frame: the window goes on showing the last picture rather than that one.
            _presentation.EndWithoutPicture();
            return true;
        }

        _engine.Drawer.Prepare(viewport);
        _presentation.BeginPicture();
        _engine.Drawer.DrawPrepared(viewport);
        _presentation.EndPicture();
        return true;
    }

    /// <summary>
    /// The frame's time: the real time since the last frame ran, none for the first. The first frame of a
    /// new scene runs at least one physics step, so it can be shown.
    /// </summary>
    private float FrameTimeOwed()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = _lastFrameStart == 0 ? 0f : (float)Stopwatch.GetElapsedTime(_lastFrameStart, now).TotalSeconds;
        _lastFrameStart = now;
        return _engine.Session.SceneReadyToShow ? elapsed : MathF.Max(elapsed, Timing.Time.PhysicsStep);
    }

    private bool HasDrawableArea() => DrawableSize() is ( > 0, > 0);

    private ScreenViewport ViewportFor(int windowWidth, int windowHeight) =>
        new(_engine.Session.ScreenWidth, _engine.Session.ScreenHeight, windowWidth, windowHeight);

    /// <summary>The session's part of a failed start is undone by its own start; the window is closed here.</summary>
    private static EngineParts WithWindowOpen(Func<EngineParts> start)
    {
        try
        {
            return start();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>The game's screen when it is known before the window opens: always, except fullscreen without a size.</summary>
    private static (int Width, int Height)? ScreenBeforeWindow(DesktopOptions options) =>
        options.Fullscreen && (options.Width is null || options.Height is null) ? null
            : (options.Width ?? DefaultWidth, options.Height ?? DefaultHeight);

    /// <summary>Fails when there is certainly no display; else the connection to hold while the window opens, if any.</summary>
    private static X11ConnectionHold? CheckDisplay()
    {
        if (OperatingSystem.IsLinux() &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new DisplayUnavailableException(
                "no display: DISPLAY is not set (run under a desktop session, or with xvfb-run, or use --headless)");
        }

        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ||
            Environment.GetEnvironmentVariable("DISPLAY") is not { } display)
        {
            return null;
        }

        X11DisplayProbe.Knock(display);
        return X11ConnectionHold.Take(display);
    }

    /// <summary>Opens the window and returns the game's screen for the run.</summary>
    private static (int Width, int Height) OpenWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width ?? DefaultWidth, options.Height ?? DefaultHeight, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new DisplayUnavailableException(
                "the window could not be opened: the display refused it or offers no OpenGL 3.3");
        }

        // Escape is the game's back key; it must not close the window behind the game's back.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!options.Fullscreen)
        {
            return (options.Width ?? DefaultWidth, options.Height ?? DefaultHeight);
        }

        // The display is known only once the window system is up, so the fullscreen screen is chosen here.
        // A display that reports no size leaves the default screen, shown over the whole of it.
        var displayHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        var screen = options.Width is { } width && options.Height is { } height ? (width, height)
            : displayHeight > 0 ? (PortraitWidthFor(displayHeight), displayHeight)
            : (DefaultWidth, DefaultHeight);
        Raylib.ToggleBorderlessWindowed();
        return screen;
    }

    /// <summary>The 9 : 16 width for a height, to the nearest pixel.</summary>
    private static int PortraitWidthFor(int height) => Math.Max(1, ((height * 9) + 8) / 16);
}
