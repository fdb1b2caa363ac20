using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Writes down the drawing of the loaded scene as the engine's drawing view gives it: the cameras in
/// ascending depth, each over the last, each drawing what it may show in the drawing order. The lowest
/// camera clears the game's screen to its background; the caller keeps the drawing inside that screen.
/// </summary>
internal sealed class SceneDrawing(DrawingView scene, LookTextures looks, SpriteDrawing sprites, EffectDrawing effects)
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(12, 14, 28, 255);

    /// <summary>Writes down, in place of what the list held, the calls that draw the scene as it stands.</summary>
    public void Record(ScreenViewport viewport, DrawList calls)
    {
        calls.Restart();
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
                        sprites.Draw(sprite, view, calls);
                        break;
                    case TextLabel label:
                        sprites.Draw(label, view, calls);
                        break;
                    case ParticleEffect effect:
                        effects.Draw(effect, view, calls);
                        break;
                    case Trail trail:
                        effects.Draw(trail, view, calls);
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
