using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The texture of every look drawn so far, rasterised the first time it is drawn. Looks never change
/// after they are made, so a texture is kept for the window's lifetime (the game has a few dozen looks).
/// </summary>
internal sealed class LookTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public int Count => _textures.Count;

    public Texture2D For(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture))
        {
            return texture;
        }

        var blank = Raylib.GenImageColor(sprite.Width, sprite.Height, Raylib_cs.Color.Blank);
        texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.UpdateTexture(texture, LookRasterizer.Rasterize(sprite));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures.Add(sprite, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
    }
}
