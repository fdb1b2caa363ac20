using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Where each look drawn so far lies on the GPU, rasterised the first time it is drawn; the looks a
/// camera is about to draw for the first time are rasterised together first (<see cref="Prepare"/>),
/// spread over the cores, and only their upload waits for the window's thread; those of a scene's first
/// frame can be painted even before the window is open (<see cref="PaintForeseen"/>). Looks share
/// large atlas pages, so a frame of many different looks stays one batch of quads instead of a draw
/// call per texture switch (which, under a software renderer, costs more than the drawing). A look
/// too large for a page gets a texture of its own. Looks never change, so nothing is ever evicted.
/// </summary>
internal sealed class LookTextures : IDisposable
{
    private const int PageSize = 2048;

    // Transparent pixels around each look, so bilinear filtering at its edge never reads a neighbour.
    private const int Padding = 2;

    // The transparent border is written with the look: a page is made without contents (a blank
    // image to start it from would cost 16 MB for a moment, and the parts no look uses stay untouched),
    // so nothing of a page is read that was not written.
    private static readonly byte[] s_clear = new byte[PageSize * Padding * 4];

    private readonly Dictionary<Sprite, LookPlace> _places = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _textures = [];
    private readonly List<Sprite> _missing = [];

    // Looks painted before the window could take them, waiting for their upload.
    private readonly Dictionary<Sprite, PaintedLook> _paintedAhead = new(ReferenceEqualityComparer.Instance);
    private Texture2D _page;
    private bool _hasPage;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public int Count => _places.Count;

    /// <summary>The texture holding the look and the look's rectangle on it.</summary>
    public LookPlace For(Sprite sprite)
    {
        if (_places.TryGetValue(sprite, out var place))
        {
            return place;
        }

        return Place(sprite, _paintedAhead.Remove(sprite, out var pixels) ? pixels : LookRasterizer.Rasterize(sprite));
    }

    /// <summary>Rasterises, all at once, the looks of the renderers that have none on the GPU yet.</summary>
    public void Prepare(ReadOnlySpan<Renderer> renderers)
    {
        foreach (var (sprite, pixels) in _paintedAhead)
        {
            Place(sprite, pixels);
        }

        _paintedAhead.Clear();
        Foresee(renderers);
        if (_missing.Count == 0)
        {
            return;
        }

        var painted = LookRasterizer.RasterizeAll(_missing);
        for (var i = 0; i < _missing.Count; i++)
        {
            Place(_missing[i], painted[i]);
        }

        _missing.Clear();
    }

    /// <summary>Notes the looks of the renderers that have none yet, for <see cref="PaintForeseen"/> or the next <see cref="Prepare"/>.</summary>
    public void Foresee(ReadOnlySpan<Renderer> renderers)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is SpriteRenderer { Sprite: { } sprite } && !_places.ContainsKey(sprite) &&
                !_paintedAhead.ContainsKey(sprite) && !_missing.Contains(sprite))
            {
                _missing.Add(sprite);
            }
        }
    }

    /// <summary>Paints the foreseen looks, all at once and without the window; they are uploaded at the next <see cref="Prepare"/>.</summary>
    public void PaintForeseen()
    {
        var painted = LookRasterizer.RasterizeAll(_missing);
        for (var i = 0; i < _missing.Count; i++)
        {
            _paintedAhead.Add(_missing[i], painted[i]);
        }

        _missing.Clear();
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
        {
            Raylib.UnloadTexture(texture);
        }

        foreach (var pixels in _paintedAhead.Values)
        {
            pixels.Dispose();
        }

        _textures.Clear();
        _places.Clear();
        _paintedAhead.Clear();
        _hasPage = false;
    }

    /// <summary>Uploads the look's bytes and gives them back.</summary>
    private LookPlace Place(Sprite sprite, PaintedLook pixels)
    {
        using (pixels)
        {
            var place = sprite.Width + (2 * Padding) > PageSize || sprite.Height + (2 * Padding) > PageSize
                ? OwnTexture(sprite, pixels)
                : OnPage(sprite, pixels);
            _places.Add(sprite, place);
            return place;
        }
    }

    private LookPlace OnPage(Sprite sprite, PaintedLook pixels)
    {
        var (width, height) = (sprite.Width + (2 * Padding), sprite.Height + (2 * Padding));

        // Shelf packing: looks go left to right along a shelf as tall as its tallest look, shelves go
        // down the page, and a full page is left as it is for a fresh one.
        if (_hasPage && _shelfX + width > PageSize)
        {
            (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
        }

        if (!_hasPage || _shelfY + height > PageSize)
        {
            _page = NewTexture(PageSize, PageSize);
            _hasPage = true;
            (_shelfX, _shelfY, _shelfHeight) = (0, 0, 0);
        }

        var area = new Rectangle(_shelfX + Padding, _shelfY + Padding, sprite.Width, sprite.Height);
        Raylib.UpdateTextureRec(_page, area, (ReadOnlySpan<byte>)pixels.Bytes);
        ClearBorder(area);
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return new LookPlace(_page, area);
    }

    private LookPlace OwnTexture(Sprite sprite, PaintedLook pixels)
    {
        var texture = NewTexture(sprite.Width, sprite.Height);
        Raylib.UpdateTexture(texture, (ReadOnlySpan<byte>)pixels.Bytes);
        return new LookPlace(texture, new Rectangle(0, 0, sprite.Width, sprite.Height));
    }

    private void ClearBorder(Rectangle area)
    {
        var (x, y, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        var span = width + (2 * Padding);
        Raylib.UpdateTextureRec(_page, new Rectangle(x - Padding, y - Padding, span, Padding), s_clear.AsSpan(0, span * Padding * 4));
        Raylib.UpdateTextureRec(_page, new Rectangle(x - Padding, y + height, span, Padding), s_clear.AsSpan(0, span * Padding * 4));
        Raylib.UpdateTextureRec(_page, new Rectangle(x - Padding, y, Padding, height), s_clear.AsSpan(0, height * Padding * 4));
        Raylib.UpdateTextureRec(_page, new Rectangle(x + width, y, Padding, height), s_clear.AsSpan(0, height * Padding * 4));
    }

    /// <summary>
    /// Makes an empty page on the window's thread and draws from it once, off the picture: the driver
    /// clears a page's memory when it is made and prepares its drawing of such textures on their first
    /// use, and this lets both happen while the thread would only wait for the first scene's painting.
    /// </summary>
    public static Texture2D MakeFirstPage()
    {
        var page = MakeTexture(PageSize, PageSize);
        Raylib.BeginScissorMode(0, 0, 1, 1);
        Raylib.DrawTexturePro(page, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1, 1), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndScissorMode();
        return page;
    }

    /// <summary>Takes a page made by <see cref="MakeFirstPage"/> as the first, before any look is placed.</summary>
    public void Adopt(Texture2D firstPage)
    {
        if (_hasPage)
        {
            throw new InvalidOperationException("a first page is adopted before any look is placed");
        }

        _textures.Add(firstPage);
        _page = firstPage;
        _hasPage = true;
    }

    private static unsafe Texture2D MakeTexture(int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private Texture2D NewTexture(int width, int height)
    {
        var texture = MakeTexture(width, height);
        _textures.Add(texture);
        return texture;
    }
}
