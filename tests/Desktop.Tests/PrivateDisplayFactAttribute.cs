namespace Desktop.Tests;

/// <summary>A test that starts a virtual display of its own: skipped, with the reason, where Xvfb is not installed.</summary>
public sealed class PrivateDisplayFactAttribute : FactAttribute
{
    public PrivateDisplayFactAttribute()
    {
        if (!Display.Available)
        {
            Skip = Display.MissingReason;
        }
        else if (!PrivateDisplay.Available)
        {
            Skip = "Xvfb is not installed, so no display of another shape can be started (.ci/run installs it)";
        }
    }
}
