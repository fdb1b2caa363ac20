using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The recent positions of one trail's object, newest last, each with the scene time it was there.</summary>
internal sealed class TrailPath
{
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
        _points.Add((position, time));
    }
}
