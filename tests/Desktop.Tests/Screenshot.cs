using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The pixels of a saved screenshot, read back from its PNG file.</summary>
internal sealed class Screenshot
{
    private readonly Color[,] _pixels;

    private Screenshot(Color[,] pixels) => _pixels = pixels;

    public int Width => _pixels.GetLength(0);

    public int Height => _pixels.GetLength(1);

    public static Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable image");
            var pixels = new Color[image.Width, image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[x, y] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Screenshot(pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at (x, y) counted from the bottom-left, as the game counts screen points.</summary>
    public Color AtFromBottom(int x, int y) => _pixels[x, Height - 1 - y];

    public bool SamePixelsAs(Screenshot other) =>
        (Width, Height) == (other.Width, other.Height) && _pixels.Cast<Color>().SequenceEqual(other._pixels.Cast<Color>());

    /// <summary>True when some pixel within the radius of (x, y), counted from the bottom-left, passes the test.</summary>
    public bool AnyNear((int X, int Y) at, int radius, Func<Color, bool> test)
    {
        for (var y = Math.Max(0, at.Y - radius); y <= Math.Min(Height - 1, at.Y + radius); y++)
        {
            for (var x = Math.Max(0, at.X - radius); x <= Math.Min(Width - 1, at.X + radius); x++)
            {
                if (test(AtFromBottom(x, y)))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
