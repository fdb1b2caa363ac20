namespace Desktop.Tests;

/// <summary>
/// A test that moves and presses the display's real pointer with xdotool: skipped, with the reason,
/// without a display or without the tool.
/// </summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute() => Skip = RealPointer.SkipReason;
}
