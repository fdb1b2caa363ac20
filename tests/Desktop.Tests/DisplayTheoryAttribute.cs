namespace Desktop.Tests;

/// <summary>A table of cases that opens a real window: skipped, with the reason, where there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!Display.Available)
        {
            Skip = Display.MissingReason;
        }
    }
}
