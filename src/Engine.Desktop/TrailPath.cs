using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The recent positions of one trail's object, newest last, each with the scene time it was there. The
/// newest point always follows the object; the ones before it lie at least <see cref="Spacing"/> apart,
/// so a window without vertical sync, drawing hundreds of frames a second, draws a trail in no more
/// segments than one at 120 frames, and every rate up to that keeps a point per frame.
/// </summary>
internal sealed class TrailPath
{
    public const float Spacing = 1f / 120f;

    private readonly List<(Vector3 Position, float Time)> _points = [];

    public ReadOnlySpan<(Vector3 Position, float Time)> Points => CollectionsMarshal.AsSpan(_points);

    public long LastDrawnFrame { get; set; } = -1;

    /// <summary>Forgets every point, keeping the room they took, so the path can serve another trail.</summary>
    public void Clear()
    {
        _points.Clear();
        LastDrawnFrame = -1;
    }

    public void Add(Vector3 position, float time, float lifetime)
    {
        var expired = 0;
        while (expired < _points.Count && time - _points[expired].Time > lifetime)
        {
            expired++;
        }

        _points.RemoveRange(0, expired);
        var count = _points.Count;
        if (count >= 2 && _points[count - 1].Time - _points[count - 2].Time < Spacing)
        {
            // The newest point is still closer than the spacing to the one before: it moves on with the object.
            _points[count - 1] = (position, time);
        }
        else
        {
            _points.Add((position, time));
        }
    }
}
