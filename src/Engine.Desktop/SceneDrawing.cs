using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the loaded scene as the engine's drawing view gives it: the cameras in ascending depth, each
/// over the last, each drawing what it may show in the drawing order. The lowest camera clears the
/// game's screen to its background; the caller keeps the drawing inside that screen.
/// </summary>
internal sealed class SceneDrawing(DrawingView scene, LookTextures looks, SpriteDrawing sprites, EffectDrawing effects)
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(12, 14, 28, 255);

    public void Draw(ScreenViewport viewport)
    {
        var calls = default(RaylibCalls);
        Draw(viewport, ref calls);
    }

    /// <summary>Draws the scene through the calls given (the window's, or a benchmark's that writes them down).</summary>
    public void Draw<TCalls>(ScreenViewport viewport, ref TCalls calls)
        where TCalls : IDrawCalls
    {
        var cameras = scene.ActiveCameras();
        if (cameras.IsEmpty)
        {
            calls.Clear(NoCameraBackground);
            return;
        }

        calls.Clear(cameras[0].Background.ToRaylib());
        effects.BeginFrame();
        foreach (var camera in cameras)
        {
            var view = new CameraView(camera, scene.ProjectionOf(camera), viewport);
            var visible = scene.VisibleTo(camera);
            looks.Prepare(visible);
            foreach (var renderer in visible)
            {
                switch (renderer)
                {
                    case SpriteRenderer sprite:
                        sprites.Draw(sprite, view, ref calls);
                        break;
                    case TextLabel label:
                        sprites.Draw(label, view, ref calls);
                        break;
                    case ParticleEffect effect:
                        effects.Draw(effect, view, ref calls);
                        break;
                    case Trail trail:
                        effects.Draw(trail, view, ref calls);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Rasterises, without the window, the looks and the text sizes the scene as it stands would draw,
    /// so the first frame of a freshly loaded scene only uploads them.
    /// </summary>
    public void PaintAhead(ScreenViewport viewport)
    {
        foreach (var camera in scene.ActiveCameras())
        {
            var view = new CameraView(camera, scene.ProjectionOf(camera), viewport);
            var visible = scene.VisibleTo(camera);
            looks.Foresee(visible);
            foreach (var renderer in visible)
            {
                if (renderer is TextLabel label)
                {
                    sprites.Foresee(label, view);
                }
            }
        }

        sprites.PaintForeseen();
    }
}
