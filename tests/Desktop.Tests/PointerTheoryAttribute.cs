namespace Desktop.Tests;

/// <summary>A table of cases that drives the display's real pointer: skipped as <see cref="PointerFactAttribute"/> is.</summary>
public sealed class PointerTheoryAttribute : TheoryAttribute
{
    public PointerTheoryAttribute() => Skip = RealPointer.SkipReason;
}
