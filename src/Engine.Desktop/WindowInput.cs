using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Turns the window's mouse, touch points and keys into the frame's input snapshot, in the game's
/// screen pixels from its bottom-left (Raylib gives window pixels from the top-left). The mouse
/// position is left as it maps, off the screen included, for <see cref="PointerGate"/> to judge.
/// Touch points come from the windowing layer where it reports them (a desktop window system usually
/// turns a touch screen into mouse events instead); their phases are worked out here from one frame
/// to the next by each point's identifier, which is also how a touch that began on the bars or on a
/// shown ad is kept from the game until it lifts. The primary button's state is mended with the
/// clicks too quick for the window to show (<see cref="QuickClickRecovery"/>), from the display's raw
/// button events where it has them.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly QuickClickRecovery _quickClicks = new();
    private readonly List<RawButtonEvent> _rawEvents = [];
    private RawButtonEvents? _rawButtons;
    private bool _rawButtonsOpened;
    private readonly Dictionary<int, Vector2> _lastTouches = [];
    private readonly Dictionary<int, Vector2> _currentTouches = [];
    private readonly HashSet<int> _heldBackTouches = [];
    private readonly List<Touch> _touches = [];

    /// <param name="claim">Called once per new touch on the screen; true when something over the game takes it.</param>
    public InputSnapshot Read(ScreenViewport viewport, Func<Vector2, bool> claim)
    {
        var button = ReadPrimaryButton();
        return new InputSnapshot(
            button.Pressed,
            button.Held,
            button.Released,
            viewport.ToGame(Raylib.GetMousePosition()),
            ReadTouches(viewport, claim),
            Raylib.IsKeyDown(KeyboardKey.Escape) || Raylib.IsKeyDown(KeyboardKey.Backspace));
    }

    public void Dispose()
    {
        _rawButtons?.Dispose();
        _rawButtons = null;
    }

    private ButtonReading ReadPrimaryButton()
    {
        var window = new ButtonReading(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left));

        // Opened at the first frame rather than with the host, because the window must exist first.
        if (!_rawButtonsOpened)
        {
            _rawButtonsOpened = true;
            _rawButtons = RawButtonEvents.Open();
        }

        if (_rawButtons is null)
        {
            return window;
        }

        _rawEvents.Clear();
        _rawButtons.Drain(_rawEvents, OverWindow);
        return _quickClicks.Mend(_rawEvents, window, Raylib.IsCursorOnScreen());
    }

    /// <summary>Whether a point of the display, in its pixels from the top-left, is inside the window's drawable area.</summary>
    private static bool OverWindow(int x, int y)
    {
        var origin = Raylib.GetWindowPosition();
        var inside = new Vector2(x, y) - origin;
        return inside.X >= 0 && inside.Y >= 0 && inside.X < Raylib.GetScreenWidth() && inside.Y < Raylib.GetScreenHeight();
    }

    private IReadOnlyList<Touch> ReadTouches(ScreenViewport viewport, Func<Vector2, bool> claim)
    {
        _currentTouches.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            _currentTouches[Raylib.GetTouchPointId(i)] = viewport.ToGame(Raylib.GetTouchPosition(i));
        }

        if (_currentTouches.Count == 0 && _lastTouches.Count == 0)
        {
            return [];
        }

        _touches.Clear();
        foreach (var (id, position) in _currentTouches)
        {
            var began = !_lastTouches.TryGetValue(id, out var last);
            if (began && (!viewport.OnScreen(position) || claim(position)))
            {
                _heldBackTouches.Add(id);
            }

            if (!_heldBackTouches.Contains(id))
            {
                var phase = began ? TouchPhase.Began : last == position ? TouchPhase.Stationary : TouchPhase.Moved;
                _touches.Add(new Touch(viewport.ClampToScreen(position), phase));
            }
        }

        foreach (var (id, position) in _lastTouches)
        {
            if (!_currentTouches.ContainsKey(id) && !_heldBackTouches.Remove(id))
            {
                _touches.Add(new Touch(viewport.ClampToScreen(position), TouchPhase.Ended));
            }
        }

        _lastTouches.Clear();
        foreach (var (id, position) in _currentTouches)
        {
            _lastTouches[id] = position;
        }

        // The snapshot outlives this reader's next frame, so it gets its own copy.
        return _touches.ToArray();
    }
}
