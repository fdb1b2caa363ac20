namespace Engine.Desktop;

/// <summary>The primary button as one frame's input gives it.</summary>
internal readonly record struct ButtonReading(bool Pressed, bool Held, bool Released);

/// <summary>
/// Gives back the clicks the window's per-frame button state dropped: a press and release that reached
/// the window system between two of its reads. Each press the server reported is matched against a
/// press the window showed, oldest first. A press whose release came in one frame's events and that
/// the window had still not shown by the next frame (by then the window system has read both) was
/// lost, and is given to the game as a press in one frame and its release in the next, while the
/// window shows the button up, so whatever waits for a whole tap sees one. A click the window did see
/// is never given twice.
/// </summary>
internal sealed class QuickClickRecovery
{
    private readonly List<ServerPress> _unmatched = [];
    private int _frame;
    private int _owed;
    private bool _releaseDue;

    /// <param name="events">The server's events since the last frame, in order.</param>
    /// <param name="window">The button as the window shows it this frame.</param>
    /// <param name="cursorOnWindow">Whether the pointer is over the window now, so a lost click would have been its own.</param>
    public ButtonReading Mend(IReadOnlyList<RawButtonEvent> events, ButtonReading window, bool cursorOnWindow)
    {
        _frame++;
        foreach (var e in events)
        {
            if (e.Pressed)
            {
                _unmatched.Add(new ServerPress(e.OverWindow, ReleasedInFrame: null));
            }
            else if (_unmatched.FindLastIndex(press => press.ReleasedInFrame is null) is var open and >= 0)
            {
                _unmatched[open] = _unmatched[open] with { ReleasedInFrame = _frame };
            }
        }

        if (window.Pressed && _unmatched.Count > 0)
        {
            _unmatched.RemoveAt(0);
        }

        while (_unmatched.Count > 0 && _unmatched[0].ReleasedInFrame < _frame)
        {
            if (_unmatched[0].OverWindow && cursorOnWindow)
            {
                _owed++;
            }

            _unmatched.RemoveAt(0);
        }

        if (_releaseDue)
        {
            _releaseDue = false;
            return window with { Released = true };
        }

        if (_owed > 0 && window == default)
        {
            _owed--;
            _releaseDue = true;
            return new ButtonReading(Pressed: true, Held: true, Released: false);
        }

        return window;
    }

    private readonly record struct ServerPress(bool OverWindow, int? ReleasedInFrame);
}
