using Raylib_cs;

namespace Engine.Desktop;

/// <summary>A look's texture and its rectangle on it, in texture pixels from the top-left.</summary>
internal readonly record struct LookPlace(Texture2D Texture, Rectangle Area);
