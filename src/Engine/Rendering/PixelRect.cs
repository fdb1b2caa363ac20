namespace Engine.Rendering;

/// <summary>A rectangle inside a sprite, in pixels from the sprite's bottom-left corner.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height);
