using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Turns the window's mouse, touch points and keys into the frame's input snapshot. Raylib gives
/// positions from the top-left; the game counts from the bottom-left, so y is flipped against the
/// drawable height. Touch points come from the windowing layer where it reports them (a desktop
/// window system usually turns a touch screen into mouse events instead); their phases are worked
/// out here from one frame to the next by each point's identifier.
/// </summary>
internal sealed class WindowInput
{
    private readonly Dictionary<int, Vector2> _lastTouches = [];
    private readonly Dictionary<int, Vector2> _currentTouches = [];
    private readonly List<Touch> _touches = [];

    public InputSnapshot Read(int drawableHeight)
    {
        return new InputSnapshot(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            FromBottom(Raylib.GetMousePosition(), drawableHeight),
            ReadTouches(drawableHeight),
            Raylib.IsKeyDown(KeyboardKey.Escape) || Raylib.IsKeyDown(KeyboardKey.Backspace));
    }

    private static Vector2 FromBottom(Vector2 fromTop, int drawableHeight) => new(fromTop.X, drawableHeight - fromTop.Y);

    private IReadOnlyList<Touch> ReadTouches(int drawableHeight)
    {
        _currentTouches.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            _currentTouches[Raylib.GetTouchPointId(i)] = FromBottom(Raylib.GetTouchPosition(i), drawableHeight);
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
