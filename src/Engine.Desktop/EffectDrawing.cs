using System.Numerics;
using Engine.Rendering;
using Engine.Timing;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Draws particle bursts and trails. Burst particles are not simulated: each one's direction and
/// speed come from a hash of the burst's seed, so a burst is a pure function of its time since Play.
/// Trails keep the positions their objects passed through, here, since only the picture needs them.
/// </summary>
internal sealed class EffectDrawing
{
    /// <summary>How far back a particle's streak reaches, in seconds of its flight.</summary>
    private const float StreakSeconds = 0.12f;

    private const int StreakSegments = 4;

    /// <summary>The slowest particle's share of the effect's start speed.</summary>
    private const float SlowestShare = 0.35f;

    private readonly Dictionary<Trail, TrailPath> _trails = new(ReferenceEqualityComparer.Instance);

    // Paths of forgotten trails, kept for the next ones: the exhaust makes a trail with every particle,
    // and a fresh path a few times a second, each growing its list of points, adds up.
    private readonly Stack<TrailPath> _sparePaths = [];
    private long _frame;

    /// <summary>Starts a drawn frame; trails not drawn in the last one are forgotten.</summary>
    public void BeginFrame()
    {
        foreach (var (trail, path) in _trails)
        {
            if (path.LastDrawnFrame < _frame)
            {
                _trails.Remove(trail);
                path.Clear();
                _sparePaths.Push(path);
            }
        }

        _frame++;
    }

    public void Draw(ParticleEffect effect, in CameraView view, DrawList calls)
    {
        if (!effect.IsPlaying || effect.StartLifetime <= 0f || view.ToTarget(effect.Transform.Position) is null)
        {
            return;
        }

        var age = effect.SecondsSincePlay;
        var progress = Math.Clamp(age / effect.StartLifetime, 0f, 1f);
        var origin = effect.Transform.Position;
        var color = effect.StartColor * effect.MaterialColor;
        color = color.WithAlpha(color.A * (1f - progress));
        var radius = effect.StartSize * view.PixelsPerUnit * (1f - (0.5f * progress)) / 2f;
        var seed = (uint)effect.BurstSeed;
        for (var i = 0; i < effect.BurstCount; i++)
        {
            var angle = Hash(seed, (uint)(2 * i)) * MathF.Tau;
            var speed = effect.StartSpeed * (SlowestShare + ((1f - SlowestShare) * Hash(seed, (uint)((2 * i) + 1))));
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var head = origin + (direction * speed * age);
            if (effect.TrailsEnabled)
            {
                DrawStreak(effect.TrailColors, origin + (direction * speed * Math.Max(0f, age - StreakSeconds)), head, radius, 1f - progress, view, calls);
            }

            calls.Dot(view.ToTargetUnclipped(head), Math.Max(0.5f, radius), color.ToRaylib());
        }
    }

    public void Draw(Trail trail, in CameraView view, DrawList calls)
    {
        if (!_trails.TryGetValue(trail, out var path))
        {
            path = _sparePaths.TryPop(out var spare) ? spare : new TrailPath();
            _trails.Add(trail, path);
        }

        var now = Time.SinceStart;
        if (path.LastDrawnFrame != _frame)
        {
            path.LastDrawnFrame = _frame;
            path.Add(trail.Transform.Position, now, trail.Lifetime);
        }

        var points = path.Points;
        if (points.Length < 2)
        {
            return;
        }

        // Read once: a trail of a second at 60 frames is 60 segments, each asking for the same settings.
        var lifetime = trail.Lifetime;
        var (startColor, endColor, materialColor) = (trail.StartColor, trail.EndColor, trail.MaterialColor);
        var fullWidth = trail.Width * view.PixelsPerUnit;

        // Each point ends one segment and starts the next, so it is mapped to the window once.
        var from = view.ToTargetUnclipped(points[^1].Position);
        for (var i = points.Length - 1; i > 0; i--)
        {
            var to = view.ToTargetUnclipped(points[i - 1].Position);
            var share = lifetime > 0f ? Math.Clamp((now - points[i].Time) / lifetime, 0f, 1f) : 1f;
            var width = fullWidth * (1f - share);
            if (width > 0.1f)
            {
                var color = Rendering.Color.Lerp(startColor, endColor, share) * materialColor;
                calls.Line(from, to, width, color.ToRaylib());
            }

            from = to;
        }
    }

    private static void DrawStreak(ColorBlend colors, Vector3 tail, Vector3 head, float width, float fade, in CameraView view, DrawList calls)
    {
        var previous = view.ToTargetUnclipped(head);
        for (var s = 1; s <= StreakSegments; s++)
        {
            var share = (float)s / StreakSegments;
            var next = view.ToTargetUnclipped(Vector3.Lerp(head, tail, share));
            var color = colors.At(share);
            calls.Line(previous, next, Math.Max(1f, width * (1f - share)), color.WithAlpha(color.A * fade).ToRaylib());
            previous = next;
        }
    }

    /// <summary>A number in [0, 1) from the two inputs (an integer hash; no generator, no allocation).</summary>
    private static float Hash(uint seed, uint index)
    {
        var h = (seed * 0x9E3779B1u) ^ (index * 0x85EBCA77u);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) / 16777216f;
    }
}
