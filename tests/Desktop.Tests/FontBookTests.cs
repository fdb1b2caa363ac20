/*
 * Checks how a font book's atlas grows when a text uses letters beyond ASCII. The first test asks
 * for fonts directly and counts glyphs, both for letters met on request and for letters announced
 * ahead. The second draws two labels in a real window and compares the frame in which the atlas
 * grows with the one after it.
 */
using System.Numerics;
using Engine.Desktop;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

public sealed class FontBookTests
{
    [DisplayFact]
    public unsafe void A_size_holds_the_ascii_letters_and_gains_each_further_letter_its_texts_use()
    {
        using var window = WindowFixture.Open();
        using var book = new FontBook();

        var plain = book.For(40f, "Score: 120!");
        var grown = book.For(41f, "3 × 4 • é");
        var unknown = book.For(40f, "€ and ×");
        // The order matters here: the text is foreseen, then rasterised, and only then asked for.
        // The glyph count read after disposal is a plain field of the returned struct; its glyph
        // pointers must not be followed by then.
        var ahead = new FontBook();
        ahead.Foresee(80f, "Ready ×");
        ahead.RasterizeForeseen();
        var foreseen = ahead.For(80f, "Ready ×");
        ahead.Dispose();

        Assert.Equal(95, plain.GlyphCount);
        Assert.Equal([.. Enumerable.Range(32, 95), '×', 'é', '•'], Letters(grown).Order());
        // The 95 ASCII letters plus the three gained at size 41 make 98, so size 40 shares that
        // growth, and € adds no glyph.
        Assert.Equal(98, unknown.GlyphCount);
        Assert.Equal(96, foreseen.GlyphCount);
    }

    // The first drawing of the scene meets the new letter after the first label was drawn with the
    // old atlas of the same size; that label must still show.
    [DisplayTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Text_drawn_before_its_size_gains_a_letter_still_shows_in_that_frame(int width, int height)
    {
        var scene = TestScenes.Register("Growing font", Vector2.Zero, () =>
        {
            Label("Plain", "READY", new Vector3(0f, 400f, 0f));
            Label("Symbol", "3 × 4", new Vector3(0f, -400f, 0f));
        });
        using var window = WindowFixture.Open(width, height);
        window.Host.LoadScene(scene);

        // The first shot contains the growth; by the second the atlas already holds ×, so equal
        // pixels mean growing left no trace.
        var first = window.Keep($"growing-font-first-{width}x{height}");
        var again = window.Keep($"growing-font-again-{width}x{height}");

        var scale = height / 1920f;
        Assert.True(
            first.AnyNear((width / 2, (height / 2) + (int)(400 * scale)), (int)(100 * scale), c => c is { R: > 200, G: > 200, B: > 200 }),
            "the label drawn before the atlas grew is missing");
        Assert.True(first.SamePixelsAs(again), "the frame that grew the atlas differs from the next");
    }

    /// <summary>
    /// The values are copied out at once because the glyphs lie in unmanaged memory that the font
    /// book releases.
    /// </summary>
    private static unsafe IEnumerable<int> Letters(Raylib_cs.Font font) =>
        Enumerable.Range(0, font.GlyphCount).Select(i => font.Glyphs[i].Value).ToArray();

    private static void Label(string name, string text, Vector3 at) =>
        new SceneObject(name).AddComponent<TextLabel>(l =>
        {
            l.Text = text;
            // Both labels use one size, so the × of the second grows the atlas the first was drawn
            // with.
            l.FontSize = 120f;
            l.Transform.Position = at;
        });
}
