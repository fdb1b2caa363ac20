namespace Quorvex.Enums;

/// <summary>A ship type. Saved as its integer; its member names are analytics values and upgrade error texts.</summary>
public enum Spacecrafts
{
    None = 0,
    Default = 1,
}
