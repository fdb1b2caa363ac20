using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The Raylib calls a frame of the scene is drawn with. The window makes them at once
/// (<see cref="RaylibCalls"/>); the window benchmark writes one frame's calls down and replays them in a
/// bare Raylib loop, so its peer draws exactly what the game draws and nothing else.
/// </summary>
internal interface IDrawCalls
{
    void Clear(Color color);

    void Texture(Texture2D texture, Rectangle source, Rectangle target, Vector2 origin, float rotation, Color color);

    void Text(Font font, string line, Vector2 at, Vector2 origin, float rotation, float size, float spacing, Color color);

    void Line(Vector2 from, Vector2 to, float width, Color color);

    void Dot(Vector2 centre, float radius, Color color);
}

/// <summary>Draws at once into the current target.</summary>
internal readonly struct RaylibCalls : IDrawCalls
{
    public void Clear(Color color) => Raylib.ClearBackground(color);

    public void Texture(Texture2D texture, Rectangle source, Rectangle target, Vector2 origin, float rotation, Color color) =>
        Raylib.DrawTexturePro(texture, source, target, origin, rotation, color);

    public void Text(Font font, string line, Vector2 at, Vector2 origin, float rotation, float size, float spacing, Color color) =>
        Raylib.DrawTextPro(font, line, at, origin, rotation, size, spacing, color);

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Raylib.DrawLineEx(from, to, width, color);

    public void Dot(Vector2 centre, float radius, Color color) => Raylib.DrawCircleV(centre, radius, color);
}
