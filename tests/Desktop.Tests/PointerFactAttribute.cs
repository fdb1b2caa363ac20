namespace Desktop.Tests;

/// <summary>
/// A test that moves and presses the display's real pointer with xdotool: skipped, with the reason,
/// without a display or without the tool.
/// </summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        if (!Display.Available)
        {
            Skip = Display.MissingReason;
        }
        else if (!RealPointer.Available)
        {
            Skip = "xdotool is not installed, so no pointer events can be sent (.ci/run installs it)";
        }
    }
}
