using Engine.Rendering;

namespace Quorvex.Content.Scenes.Home;

/// <summary>
/// A 5 × 7 dot font for the texts that must be sprites (level numbers, world titles, upgrade levels):
/// every lit dot is a small rounded square, so the text is a look like any other.
/// </summary>
internal static class PixelFont
{
    private const int GlyphWidth = 5;
    private const int GlyphHeight = 7;

    // Rows from the top; '#' is a lit dot.
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["####.", "....#", "....#", ".###.", "....#", "....#", "####."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = [".###.", "#....", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "....#", ".###."],
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
    };

    /// <summary>The width in dots of a text: five per character and one between characters.</summary>
    public static int DotsWide(string text) => text.Length == 0 ? 0 : (text.Length * (GlyphWidth + 1)) - 1;

    /// <summary>The dots of a text as shapes, the text's bottom-left corner at (x, y) of the sprite, each dot <paramref name="dot"/> pixels.</summary>
    public static IEnumerable<SpriteShape> Shapes(string text, float x, float y, float dot, Color color)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var rows))
            {
                throw new ArgumentException($"The dot font has no glyph for '{text[i]}'.", nameof(text));
            }

            var left = x + (i * (GlyphWidth + 1) * dot);
            for (var row = 0; row < GlyphHeight; row++)
            {
                for (var column = 0; column < GlyphWidth; column++)
                {
                    if (rows[row][column] == '#')
                    {
                        // A dot slightly smaller than its cell keeps the dotted look at every size.
                        var bounds = new PixelRect(left + (column * dot), y + ((GlyphHeight - 1 - row) * dot), dot * 0.86f, dot * 0.86f);
                        yield return new SpriteShape(ShapeKind.RoundedBox) { Bounds = bounds, Fill = color, CornerRadius = dot * 0.25f };
                    }
                }
            }
        }
    }

    /// <summary>A sprite holding only the text, sized to it.</summary>
    public static Sprite Text(string name, string text, float dot, Color color)
    {
        var width = (int)MathF.Ceiling(DotsWide(text) * dot);
        var height = (int)MathF.Ceiling(GlyphHeight * dot);
        return new Sprite(name, Math.Max(1, width), height, [.. Shapes(text, 0f, 0f, dot, color)]);
    }

    public static float Height(float dot) => GlyphHeight * dot;
}
