using Engine.Scenes;
using Engine.Timing;

namespace Engine.Rendering;

/// <summary>
/// A short burst of particles from its object's position: <see cref="Play"/> starts it and it is over
/// after <see cref="StartLifetime"/>. The particles are only drawn (the desktop host spreads them from
/// <see cref="BurstSeed"/>); they take no part in the game, so a burst costs the logic nothing.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private float _playedAt;
    private float _startLifetime = 1f;

    /// <summary>How long each particle lives, in seconds.</summary>
    public float StartLifetime
    {
        get => _startLifetime;
        set
        {
            _startLifetime = value;
            OutdateCulling();
        }
    }

    /// <summary>How many particles one burst throws.</summary>
    public int BurstCount { get; set; } = 24;

    /// <summary>The particles' speed at the burst, in world units per second.</summary>
    public float StartSpeed { get; set; } = 300f;

    /// <summary>A particle's diameter in world units.</summary>
    public float StartSize { get; set; } = 16f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles leave a fading streak behind them.</summary>
    public bool TrailsEnabled { get; set; }

    /// <summary>The colour along the streaks: one colour, or two from the particle back to the streak's end.</summary>
    public ColorBlend TrailColors { get; set; } = ColorBlend.Single(Color.White);

    /// <summary>How many times it was played.</summary>
    public int PlayCount { get; private set; }

    /// <summary>True from <see cref="Play"/> until the particles' lifetime has passed.</summary>
    public bool IsPlaying => PlayCount > 0 && SecondsSincePlay < StartLifetime;

    /// <summary>Frame time since the last <see cref="Play"/>.</summary>
    public float SecondsSincePlay => PlayCount > 0 ? Time.SinceStart - _playedAt : 0f;

    /// <summary>Spreads the particles of one burst; the same burst always looks the same, and no game randomness is used.</summary>
    public int BurstSeed => unchecked((Object.InstanceId * 7919) + PlayCount);

    /// <summary>Starts a new burst (a burst still playing starts over).</summary>
    public void Play()
    {
        _playedAt = Time.SinceStart;
        PlayCount++;
        OutdateCulling();
    }

    /// <summary>The frame time of the last <see cref="Play"/>.</summary>
    internal float PlayedAt => _playedAt;

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        base.CopySettingsFrom(template, map);
        var source = (ParticleEffect)template;
        StartLifetime = source.StartLifetime;
        BurstCount = source.BurstCount;
        StartSpeed = source.StartSpeed;
        StartSize = source.StartSize;
        StartColor = source.StartColor;
        TrailsEnabled = source.TrailsEnabled;
        TrailColors = source.TrailColors;
    }
}
