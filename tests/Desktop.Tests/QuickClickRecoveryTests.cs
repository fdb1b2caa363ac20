/*
 * Replays scripted frames through the click recovery, with no window or display. Each frame string
 * becomes a list of server events and one window reading, and the mended readings are collected in
 * order. The totals of presses and releases must match the clicks made over the window, and no
 * press may come while the frame before still held the button.
 */
using Engine.Desktop;

namespace Desktop.Tests;

public sealed class QuickClickRecoveryTests
{
    // One string per frame: the server's events since the last frame (P a press over the window, O a
    // press off it, R a release), then after the bar the button as the window shows it (- up, p pressed,
    // h held, r released).
    [Theory]
    [InlineData("a click the window never showed", true, 1, "PR|-", "|-", "|-", "|-")]
    [InlineData("the same, its release read a frame after its press", true, 1, "P|-", "R|-", "|-", "|-", "|-")]
    [InlineData("a held click the window showed a frame late", true, 1, "P|-", "|p", "|h", "R|h", "|r", "|-", "|-")]
    [InlineData("a held click the window showed at once", true, 1, "P|p", "R|h", "|r", "|-", "|-")]
    [InlineData("a quick click the window showed", true, 1, "PR|p", "|r", "|-", "|-")]
    [InlineData("two clicks the window merged into one hold", true, 2, "PRP|-", "|p", "R|h", "|r", "|-", "|-", "|-")]
    [InlineData("ten clicks in one frame", true, 10, "PRPRPRPRPRPRPRPRPRPR|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-", "|-")]
    [InlineData("a click pressed off the window", true, 0, "OR|-", "|-", "|-")]
    [InlineData("a click while the pointer is off the window", false, 0, "PR|-", "|-", "|-")]
    [InlineData("a release whose press came before the events were read", true, 0, "R|-", "|-", "|-")]
    public void Each_click_the_server_saw_over_the_window_reaches_the_game_as_one_press_and_release(
        string situation, bool cursorOnWindow, int clicks, params string[] frames)
    {
        var recovery = new QuickClickRecovery();
        var given = new List<ButtonReading>();
        var heldUp = 0;
        foreach (var frame in frames)
        {
            // "PR|-" splits into the events P and R and the window state "-", which is a reading
            // with nothing set.
            var parts = frame.Split('|');
            // The first flag tells a press from a release, the second whether a press was over the
            // window. O gives (true, false) and R gives (false, false).
            var events = parts[0].Select(e => new RawButtonEvent(e != 'R', e == 'P')).ToList();
            var window = parts[1] switch
            {
                "p" => new ButtonReading(true, true, false),
                "h" => new ButtonReading(false, true, false),
                "r" => new ButtonReading(false, false, true),
                _ => default,
            };
            var reading = recovery.Mend(events, window, cursorOnWindow);
            given.Add(reading);
            // Compares with the frame before, so the first frame is left out. A press straight
            // after a frame that was held and not released counts as an error.
            heldUp += reading.Pressed && given.Count > 1 && given[^2].Held && !given[^2].Released ? 1 : 0;
        }

        // A reading holds at most one press, so ten clicks need at least ten frames; the empty
        // frames at the end of a case leave room for them.
        Assert.True(clicks == given.Count(r => r.Pressed), $"{situation}: {given.Count(r => r.Pressed)} presses given");
        Assert.True(clicks == given.Count(r => r.Released), $"{situation}: {given.Count(r => r.Released)} releases given");
        Assert.True(heldUp == 0, $"{situation}: a press given while the button was still held");
    }
}
