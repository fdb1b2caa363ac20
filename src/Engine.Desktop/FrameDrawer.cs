using Engine.Hosting;

namespace Engine.Desktop;

/// <summary>Draws a frame into the current target (the window, or a screenshot's image): the scene, then what lies over it.</summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly Platform _platform;
    private readonly LookTextures _looks = new();
    private readonly FontBook _fonts = new();
    private readonly SceneDrawing _scene;
    private readonly AdOverlay _ads;

    public FrameDrawer(Platform platform)
    {
        _platform = platform;
        _scene = new SceneDrawing(new SpriteDrawing(_looks, _fonts), new EffectDrawing());
        _ads = new AdOverlay(platform.Ads, _fonts);
    }

    public int LookCount => _looks.Count;

    public AdOverlay Ads => _ads;

    public void Draw(int width, int height)
    {
        _scene.Draw(_platform, width, height);
        _ads.Draw(width, height);
    }

    public void Dispose()
    {
        _looks.Dispose();
        _fonts.Dispose();
    }
}
