using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Where the game's fixed screen sits in the window: scaled as large as fits with its aspect kept,
/// centred, with bars filling the rest. The area is snapped to whole window pixels so the scissor and
/// the drawing agree on every edge. Window points count from the window's top-left (Raylib's way);
/// game points from the screen's bottom-left (the game's way).
/// </summary>
internal readonly struct ScreenViewport
{
    public ScreenViewport(int gameWidth, int gameHeight, int windowWidth, int windowHeight)
    {
        GameWidth = gameWidth;
        GameHeight = gameHeight;
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        var scale = Math.Min((float)windowWidth / gameWidth, (float)windowHeight / gameHeight);
        var width = Math.Max(1, (int)MathF.Round(gameWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(gameHeight * scale));
        Area = new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        Scale = scale;
    }

    public int GameWidth { get; }

    public int GameHeight { get; }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per game pixel.</summary>
    public float Scale { get; }

    /// <summary>The game's screen in window pixels.</summary>
    public Rectangle Area { get; }

    /// <summary>True when the game's screen covers the whole window, with no bars.</summary>
    public bool FillsWindow => Area.X == 0f && Area.Y == 0f && Area.Width == WindowWidth && Area.Height == WindowHeight;

    /// <summary>The window point of a game point given from the screen's top-left.</summary>
    public Vector2 ToWindow(Vector2 gameFromTop) => new(Area.X + (gameFromTop.X * Scale), Area.Y + (gameFromTop.Y * Scale));

    /// <summary>The window rectangle of a game rectangle given from the screen's top-left.</summary>
    public Rectangle ToWindow(Rectangle gameFromTop)
    {
        var corner = ToWindow(new Vector2(gameFromTop.X, gameFromTop.Y));
        return new Rectangle(corner.X, corner.Y, gameFromTop.Width * Scale, gameFromTop.Height * Scale);
    }

    /// <summary>
    /// The game point (from the bottom-left) under a window point. A point on the bars lies outside
    /// 0..width by 0..height, which is how the caller knows the game's screen was missed.
    /// </summary>
    public Vector2 ToGame(Vector2 window) =>
        new((window.X - Area.X) / Scale, GameHeight - ((window.Y - Area.Y) / Scale));

    /// <summary>True when the game point (from the bottom-left) lies on the game's screen.</summary>
    public bool OnScreen(Vector2 game) => game.X >= 0f && game.X <= GameWidth && game.Y >= 0f && game.Y <= GameHeight;

    /// <summary>The nearest point of the game's screen: a drag that leaves it keeps reporting its edge.</summary>
    public Vector2 ClampToScreen(Vector2 game) => Vector2.Clamp(game, Vector2.Zero, new Vector2(GameWidth, GameHeight));
}
