namespace Engine.Rendering;

/// <summary>Where a label's text lies against its object's position.</summary>
public enum TextAlignment
{
    /// <summary>The text begins at the position.</summary>
    Left,

    /// <summary>The text is centred on the position.</summary>
    Center,

    /// <summary>The text ends at the position.</summary>
    Right,
}
