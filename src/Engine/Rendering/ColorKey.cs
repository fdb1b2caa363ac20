namespace Engine.Rendering;

/// <summary>The sprite's tint at a time of a clip, in seconds.</summary>
public readonly record struct ColorKey(float Time, Color Color);
