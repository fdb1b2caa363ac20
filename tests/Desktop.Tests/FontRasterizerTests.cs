/*
 * Compares a font built by rasterising and then uploading with the one Raylib loads from the same
 * file, size and codepoints. The metrics, each glyph's placement, each atlas rectangle and finally
 * the raw atlas bytes must match exactly. A window has to be open first, since uploading a texture
 * and reading it back both need its graphics context.
 */
using Engine.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>A font made in two steps, its atlas off the window's thread, must be the library loader's font.</summary>
public sealed class FontRasterizerTests
{
    [DisplayTheory]
    [InlineData(12, "Latin-1")]
    [InlineData(40, "ASCII")]
    [InlineData(168, "ASCII and ×")]
    public unsafe void A_font_rasterised_apart_and_uploaded_is_the_one_the_library_loads(int size, string letters)
    {
        var path = FontBook.InstalledPath;
        Assert.True(path is not null, "the window tests need DejaVu Sans installed");
        using var window = WindowFixture.Open();
        // Latin-1 gives 95 + 96 = 191 glyphs, from 32 to 126 and 160 to 255, leaving out the
        // control codes between them.
        int[] codepoints = letters switch
        {
            "Latin-1" => [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)],
            "ASCII" => [.. Enumerable.Range(32, 95)],
            _ => [.. Enumerable.Range(32, 95), '×'],
        };
        var loaded = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        var made = FontRasterizer.Upload(FontRasterizer.Rasterize(File.ReadAllBytes(path), size, codepoints))!.Value;
        try
        {
            // The glyph counts must agree before the loop, which indexes both fonts' unmanaged
            // arrays by the loaded font's count.
            Assert.Equal((loaded.BaseSize, loaded.GlyphCount, loaded.GlyphPadding), (made.BaseSize, made.GlyphCount, made.GlyphPadding));
            for (var i = 0; i < loaded.GlyphCount; i++)
            {
                var (want, got) = (loaded.Glyphs[i], made.Glyphs[i]);
                Assert.Equal((want.Value, want.OffsetX, want.OffsetY, want.AdvanceX), (got.Value, got.OffsetX, got.OffsetY, got.AdvanceX));
                Assert.Equal(loaded.Recs[i], made.Recs[i]);
            }

            Assert.Equal(AtlasBytes(loaded.Texture), AtlasBytes(made.Texture));
        }
        finally
        {
            Raylib.UnloadFont(loaded);
            Raylib.UnloadFont(made);
        }
    }

    private static unsafe byte[] AtlasBytes(Texture2D texture)
    {
        // This reads the texture back from the graphics card into an image that must be unloaded,
        // so the bytes are copied to a managed array first.
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            return new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
