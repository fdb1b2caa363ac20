/*
 * Feeds a TrailPath one point a frame from an object moving at constant speed, then checks which
 * points it still holds. Follow builds the path for both tests, and Position gives the place
 * expected at any time, so the checks compare with the same formula that produced the input.
 */
using System.Numerics;
using Engine.Desktop;

namespace Desktop.Tests;

public sealed class TrailPathTests
{
    private const float Lifetime = 0.18f;

    [Fact]
    public void At_60_frames_a_second_a_trail_keeps_every_frames_position_for_its_lifetime()
    {
        var path = Follow(frameTime: 1f / 60f, frames: 120);

        var times = path.Points.ToArray().Select(p => p.Time).ToArray();
        // The newest point has age 0; ten frames back is 0.167 s, within 0.18 s, and eleven is
        // 0.183 s, beyond it: 11 points.
        Assert.Equal(11, times.Length);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.Equal(1f / 60f, pair.Second - pair.First, 1e-4f));
    }

    [Theory]
    [InlineData(1f / 300f)]
    [InlineData(1f / 1000f)]
    public void Without_vertical_sync_a_trail_holds_no_more_points_than_at_120_frames_and_its_newest_follows_the_object(float frameTime)
    {
        var path = Follow(frameTime, frames: 2000);

        var points = path.Points.ToArray();
        // The newest point is left out because it follows the object and may lie closer than
        // Spacing to the one before.
        var settled = points[..^1];
        Assert.All(settled.Zip(settled.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= TrailPath.Spacing));
        // 0.18 × 120 is 21.6, cut to 21, so at most 23 points.
        Assert.InRange(points.Length, 2, (int)(Lifetime * 120) + 2);
        Assert.Equal(Position(1999 * frameTime), points[^1].Position);
        Assert.Equal(1999 * frameTime, points[^1].Time, 1e-4f);
        Assert.All(points, p => Assert.True((1999 * frameTime) - p.Time <= Lifetime + 1e-4f));
    }

    /// <summary>A path fed one point a frame, as the window does, by an object moving steadily to the right.</summary>
    private static TrailPath Follow(float frameTime, int frames)
    {
        var path = new TrailPath();
        for (var frame = 0; frame < frames; frame++)
        {
            path.Add(Position(frame * frameTime), frame * frameTime, Lifetime);
        }

        return path;
    }

    private static Vector3 Position(float time) => new(time * 500f, 0f, 0f);
}
