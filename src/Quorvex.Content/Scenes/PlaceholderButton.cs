/*
 * Checks on each frame for a new press, casts a ray from the main camera through the pointer and,
 * if it hits this object's collider, counts the press and updates the optional burst and label.
 */
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Content.Scenes;

/// <summary>The placeholder Home's button: a press on its collider plays its burst and counts on its label.</summary>
internal sealed class PlaceholderButton : SceneComponent
{
    private readonly List<RayHit2D> _hits = [];

    public ParticleEffect? Burst;

    public TextLabel? Label;

    public int Presses { get; private set; }

    protected override void OnFrame()
    {
        if (!Input.PrimaryPressed || Camera.Main is not { } camera)
        {
            return;
        }

        Queries2D.CameraRayAll(camera.RayThrough(Input.PointerPosition).Origin, camera.FarClip, _hits);
        // Looks through all hits, not just the nearest, so a collider in front does not block the
        // press.
        if (!_hits.Exists(hit => hit.Object == Object))
        {
            return;
        }

        Presses++;
        Burst?.Play();
        if (Label is not null)
        {
            Label.Text = "PLAY " + Presses.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
