using System.Numerics;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// Where the game's screen should show in a window of another shape: as large as fits with its
/// aspect kept, centred, with bars around it. Worked out here on its own, so the tests check the
/// host's mapping rather than repeat it.
/// </summary>
internal readonly record struct Letterbox(int ScreenWidth, int ScreenHeight, int WindowWidth, int WindowHeight)
{
    public float Scale => Math.Min((float)WindowWidth / ScreenWidth, (float)WindowHeight / ScreenHeight);

    public float Left => (WindowWidth - (ScreenWidth * Scale)) / 2f;

    public float Top => (WindowHeight - (ScreenHeight * Scale)) / 2f;

    public float Right => Left + (ScreenWidth * Scale);

    public float Bottom => Top + (ScreenHeight * Scale);

    /// <summary>The window point, from the window's top-left, of a game point given from the screen's bottom-left.</summary>
    public Vector2 ToWindow(Vector2 game) => new(Left + (game.X * Scale), Top + ((ScreenHeight - game.Y) * Scale));

    /// <summary>The window pixel, from the window's top-left, of a game point given from the screen's bottom-left.</summary>
    public (int X, int Y) FromTop(Vector2 game)
    {
        var point = ToWindow(game);
        return ((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
    }

    /// <summary>The same pixel counted from the window's bottom-left, as screenshots are read.</summary>
    public (int X, int Y) FromBottom(Vector2 game)
    {
        var (x, y) = FromTop(game);
        return (x, WindowHeight - 1 - y);
    }

    /// <summary>A point on the bars: left of the screen where the window is wider, else above it.</summary>
    public (int X, int Y) OnBarFromTop(float gameY) =>
        Left >= 8f ? ((int)(Left / 2f), FromTop(new Vector2(0f, gameY)).Y) : (WindowWidth / 2, (int)(Top / 2f));

    /// <summary>Pixels of the bars, from the window's bottom-left, a couple of pixels clear of the screen's edge.</summary>
    public IEnumerable<(int X, int Y)> BarPixels()
    {
        for (var y = 0; y < WindowHeight; y += 37)
        {
            for (var x = 0; x < WindowWidth; x += 23)
            {
                var fromTop = WindowHeight - 1 - y;
                if (x < Left - 2f || x > Right + 2f || fromTop < Top - 2f || fromTop > Bottom + 2f)
                {
                    yield return (x, y);
                }
            }
        }
    }

    public static bool IsBar(Color c) => c.R < 8 && c.G < 8 && c.B < 8;
}
