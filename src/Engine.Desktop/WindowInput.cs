using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Turns the window's mouse, touch points and keys into the frame's input snapshot. Raylib gives
/// positions from the top-left; the game counts from the bottom-left, so y is flipped against the
/// drawable height.
/// </summary>
internal sealed class WindowInput
{
    // Raylib mirrors the mouse as touch point 0 while a button is down; a point that sits exactly on
    // the held mouse is that mirror, not a finger, and reporting it would make every click a touch too.
    private const float MirrorTolerancePixels = 0.5f;

    private readonly Dictionary<int, Vector2> _lastTouches = [];
    private readonly Dictionary<int, Vector2> _currentTouches = [];
    private readonly List<Touch> _touches = [];

    public InputSnapshot Read(int drawableHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        var touches = ReadTouches(drawableHeight, mouse, mouseHeld);
        return new InputSnapshot(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            mouseHeld,
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            FromBottom(mouse, drawableHeight),
            touches,
            Raylib.IsKeyDown(KeyboardKey.Escape) || Raylib.IsKeyDown(KeyboardKey.Backspace));
    }

    private static Vector2 FromBottom(Vector2 fromTop, int drawableHeight) => new(fromTop.X, drawableHeight - fromTop.Y);

    private IReadOnlyList<Touch> ReadTouches(int drawableHeight, Vector2 mouse, bool mouseHeld)
    {
        _currentTouches.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);
            if (mouseHeld && Vector2.Distance(position, mouse) <= MirrorTolerancePixels)
            {
                continue;
            }

            _currentTouches[Raylib.GetTouchPointId(i)] = FromBottom(position, drawableHeight);
        }

        if (_currentTouches.Count == 0 && _lastTouches.Count == 0)
        {
            return [];
        }

        _touches.Clear();
        foreach (var (id, position) in _currentTouches)
        {
            var phase = !_lastTouches.TryGetValue(id, out var last) ? TouchPhase.Began
                : last == position ? TouchPhase.Stationary
                : TouchPhase.Moved;
            _touches.Add(new Touch(position, phase));
        }

        foreach (var (id, position) in _lastTouches)
        {
            if (!_currentTouches.ContainsKey(id))
            {
                _touches.Add(new Touch(position, TouchPhase.Ended));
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
