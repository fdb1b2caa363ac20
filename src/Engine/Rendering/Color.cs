namespace Engine.Rendering;

/// <summary>
/// A colour as four channels from 0 to 1 (red, green, blue, opacity). Our own type, so game code never
/// sees the drawing library's.
/// </summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White { get; } = new(1f, 1f, 1f);

    public static Color Black { get; } = new(0f, 0f, 0f);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear { get; } = new(0f, 0f, 0f, 0f);

    public static Color Red { get; } = new(1f, 0f, 0f);

    public static Color Green { get; } = new(0f, 1f, 0f);

    public static Color Blue { get; } = new(0f, 0f, 1f);

    public static Color Yellow { get; } = new(1f, 0.92f, 0.016f);

    public static Color Cyan { get; } = new(0f, 1f, 1f);

    public static Color Magenta { get; } = new(1f, 0f, 1f);

    public static Color Gray { get; } = new(0.5f, 0.5f, 0.5f);

    public static Color Orange { get; } = new(1f, 0.55f, 0f);

    /// <summary>A colour from channel values 0 to 255.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The same colour with another opacity.</summary>
    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>The colour a fraction t (clamped to 0..1) of the way from a to b, channel by channel.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            a.R + ((b.R - a.R) * t),
            a.G + ((b.G - a.G) * t),
            a.B + ((b.B - a.B) * t),
            a.A + ((b.A - a.A) * t));
    }

    /// <summary>Channel-wise product: how a tint and a material colour combine.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Multiply(Color a, Color b) => a * b;

    /// <summary>Each channel as 0 to 255, rounded and clamped.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
