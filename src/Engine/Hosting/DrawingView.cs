using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// What a host draws after a frame, read-only: the active cameras in ascending depth, and for each the
/// renderers it draws in the drawing order (<see cref="DrawOrder"/>). A renderer is left out when it
/// is not drawn, is on a layer the camera leaves out, or certainly cannot show: a sprite whose bounding
/// circle lies off the screen or a sprite, label or burst beyond the far clip, and a burst that is
/// over. Trails are always kept, since the host follows their path every frame. Only the visible are
/// sorted, by keys taken once per renderer. The spans are refilled by the next call of the same method.
/// </summary>
public sealed class DrawingView
{
    // Screen pixels of slack around the screen, so rounding in the host's own placement of the
    // screen never leaves out a sprite that touches its edge; the host still skips what misses it.
    private const float EdgeSlack = 4f;

    private readonly Platform _platform;
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _visible = [];
    private DrawKey[] _keys = new DrawKey[64];

    internal DrawingView(Platform platform) => _platform = platform;

    /// <summary>The enabled cameras of active objects of the loaded scene in ascending depth, creation order between equals.</summary>
    public ReadOnlySpan<Camera> ActiveCameras()
    {
        _cameras.Clear();
        var scene = _platform.Scene;
        var created = Camera.InCreationOrder;
        for (var i = 0; i < created.Count; i++)
        {
            if (created[i].IsActiveIn(scene))
            {
                InsertByDepth(created[i]);
            }
        }

        return CollectionsMarshal.AsSpan(_cameras);
    }

    /// <summary>The camera's mapping of world points to the game's screen, as it stands now.</summary>
    public CameraProjection ProjectionOf(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.ProjectionFor(_platform.ScreenWidth, _platform.ScreenHeight);
    }

    /// <summary>The renderers the camera may show on the game's screen, in the order they are drawn.</summary>
    public ReadOnlySpan<Renderer> VisibleTo(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var registry = _platform.Scene.Renderers;
        var width = _platform.ScreenWidth;
        var height = _platform.ScreenHeight;
        var pixelsPerUnit = camera.PixelsPerUnitFor(height);
        var projection = camera.ProjectionFor(width, height);
        var farClip = camera.FarClip;
        var now = Time.SinceStart;
        var count = 0;
        for (var i = 0; i < registry.Count; i++)
        {
            ref readonly var facts = ref registry.FactsAt(i);
            if (!facts.Visible || !facts.Present || !camera.Draws(facts.Layer) || !MayShow(facts, projection, farClip, width, height, pixelsPerUnit, now))
            {
                continue;
            }

            if (count == _keys.Length)
            {
                Array.Resize(ref _keys, count * 2);
            }

            _keys[count++] = new DrawKey(facts.SortingOrder, facts.Position.Z, facts.CreationSequence, i);
        }

        var keys = _keys.AsSpan(0, count);
        keys.Sort();
        _visible.Clear();
        foreach (var key in keys)
        {
            _visible.Add(registry[key.Index]);
        }

        return CollectionsMarshal.AsSpan(_visible);
    }

    private static bool MayShow(in CullFacts facts, in CameraProjection projection, float farClip, int width, int height, float pixelsPerUnit, float now)
    {
        switch (facts.Kind)
        {
            case CullKind.Trail:
                return true;
            case CullKind.Nothing:
            case CullKind.Burst when !facts.PlayingAt(now):
                return false;
        }

        var at = projection.WorldToScreen(facts.Position);
        if (at.Z > farClip)
        {
            return false;
        }

        if (facts.Kind != CullKind.Sprite)
        {
            return true;
        }

        // The look's corners lie within its width plus its height of the pivot, however it is turned.
        var size = facts.ScaledSize * pixelsPerUnit;
        var reach = size.X + size.Y + EdgeSlack;
        return at.X + reach >= 0f && at.X - reach <= width && at.Y + reach >= 0f && at.Y - reach <= height;
    }

    // Insertion: stable, so cameras of equal depth keep their creation order (there are few).
    private void InsertByDepth(Camera camera)
    {
        var i = _cameras.Count;
        _cameras.Add(camera);
        while (i > 0 && _cameras[i - 1].Depth > camera.Depth)
        {
            _cameras[i] = _cameras[i - 1];
            i--;
        }

        _cameras[i] = camera;
    }
}
