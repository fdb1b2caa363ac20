using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Desktop.Tests;

/// <summary>A button's component that counts the presses whose camera ray meets its own collider.</summary>
internal sealed class ClickCounter : SceneComponent
{
    private readonly List<RayHit2D> _hits = [];

    public int Clicks { get; private set; }

    public Vector3 LastPress { get; private set; }

    /// <summary>The most touches any frame reported.</summary>
    public int MostTouches { get; private set; }

    protected override void OnFrame()
    {
        MostTouches = Math.Max(MostTouches, Input.TouchCount);
        if (!Input.PrimaryPressed || Camera.Main is not { } camera)
        {
            return;
        }

        LastPress = Input.PointerPosition;
        var ray = camera.RayThrough(Input.PointerPosition);
        Queries2D.CameraRayAll(ray.Origin, camera.FarClip, _hits);
        if (_hits.Any(hit => hit.Object == Object))
        {
            Clicks++;
        }
    }
}
