using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws the loaded scene: the cameras in ascending depth (creation order between equals), each over
/// the last, each drawing the renderers on its layers in the drawing order (sorting order, far to
/// near, creation). The lowest camera clears the game's screen to its background; the caller keeps
/// the drawing inside that screen.
/// </summary>
internal sealed class SceneDrawing(SpriteDrawing sprites, EffectDrawing effects)
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(12, 14, 28, 255);

    // Kept between frames so a steady scene draws without allocating.
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Renderer> _drawn = [];

    public void Draw(Platform platform, ScreenViewport viewport)
    {
        Gather(platform);
        if (_cameras.Count == 0)
        {
            Raylib.ClearBackground(NoCameraBackground);
            return;
        }

        Raylib.ClearBackground(_cameras[0].Background.ToRaylib());
        effects.BeginFrame();
        foreach (var camera in _cameras)
        {
            var view = new CameraView(camera, viewport);
            _drawn.Clear();
            foreach (var renderer in _renderers)
            {
                if (camera.Draws(renderer.Object.Layer))
                {
                    _drawn.Add(renderer);
                }
            }

            _drawn.Sort(DrawOrder.Instance);
            foreach (var renderer in _drawn)
            {
                switch (renderer)
                {
                    case SpriteRenderer sprite:
                        sprites.Draw(sprite, view);
                        break;
                    case TextLabel label:
                        sprites.Draw(label, view);
                        break;
                    case ParticleEffect effect:
                        effects.Draw(effect, view);
                        break;
                    case Trail trail:
                        effects.Draw(trail, view);
                        break;
                }
            }
        }
    }

    private void Gather(Platform platform)
    {
        _cameras.Clear();
        _renderers.Clear();
        // Indexed loops: enumerating the read-only list interfaces would box an enumerator per object.
        var objects = platform.Scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var sceneObject = objects[i];
            if (!sceneObject.Exists || !sceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var components = sceneObject.Components;
            for (var j = 0; j < components.Count; j++)
            {
                var component = components[j];
                if (component is Renderer { IsDrawn: true } renderer)
                {
                    _renderers.Add(renderer);
                }
                else if (component is Camera { Enabled: true } camera)
                {
                    _cameras.Add(camera);
                }
            }
        }

        // Insertion sort: stable, so cameras of equal depth keep their creation order (there are few).
        for (var i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = camera;
        }
    }
}
