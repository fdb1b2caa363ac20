using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Makes a font at one pixel size in two steps: <see cref="Rasterize"/> renders the glyphs and packs
/// them into an atlas image, which needs no window and may run on any thread, and <see cref="Upload"/>
/// turns the atlas into a texture on the window's thread. Together they make what the library's own
/// loader makes, minus the copy of every glyph's image it keeps beside the atlas (text is drawn from
/// the atlas alone; at 168 px those copies hold some 3 MB).
/// </summary>
internal static class FontRasterizer
{
    // The library's padding around each glyph in the atlas, so bilinear filtering never reads a neighbour.
    private const int GlyphPadding = 4;

    /// <summary>A font whose atlas is rasterised but not yet on the GPU; null glyphs when the file could not be read.</summary>
    public readonly unsafe struct Rasterized(int size, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public int Size { get; } = size;

        public int GlyphCount { get; } = glyphCount;

        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Atlas { get; } = atlas;

        /// <summary>Frees what an atlas that is never uploaded holds.</summary>
        public void Release()
        {
            if (Glyphs is null)
            {
                return;
            }

            Raylib.UnloadFontData(Glyphs, GlyphCount);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Atlas);
        }
    }

    public static unsafe Rasterized Rasterize(byte[] fontFile, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = fontFile)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, fontFile.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return new Rasterized(size, 0, null, null, default);
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        return new Rasterized(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>The font of a rasterised atlas, its texture on the GPU; null when the file could not be read.</summary>
    public static unsafe Font? Upload(Rasterized rasterized)
    {
        if (rasterized.Glyphs is null)
        {
            return null;
        }

        var texture = Raylib.LoadTextureFromImage(rasterized.Atlas);
        Raylib.UnloadImage(rasterized.Atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Font
        {
            BaseSize = rasterized.Size,
            GlyphCount = rasterized.GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = rasterized.Recs,
            Glyphs = rasterized.Glyphs,
        };
    }
}
