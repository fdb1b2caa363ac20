namespace Engine.Audio;

/// <summary>
/// A short mono sound as samples from -1 to 1, made in code (no sound files). Clips are shared like
/// sprites and never change after they are made.
/// </summary>
public sealed class SoundClip
{
    /// <summary>The sample rate of the clips the factories make, in samples per second.</summary>
    public const int DefaultSampleRate = 44100;

    // A few milliseconds of fade at both ends, so a tone starts and stops without a click.
    private const float EdgeFadeSeconds = 0.005f;

    private readonly float[] _samples;

    public SoundClip(string name, IReadOnlyList<float> samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        _samples = [.. samples.Select(s => Math.Clamp(s, -1f, 1f))];
    }

    public string Name { get; }

    public int SampleRate { get; }

    public IReadOnlyList<float> Samples => _samples;

    /// <summary>The clip's length in seconds.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    /// <summary>
    /// A sine tone sliding from one frequency to another (the same twice for a steady tone), fading
    /// out linearly over its length when <paramref name="decay"/> is set.
    /// </summary>
    public static SoundClip Tone(string name, float startHz, float endHz, float seconds, float volume = 0.5f, bool decay = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var count = (int)(seconds * DefaultSampleRate);
        var samples = new float[count];
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var progress = count > 1 ? (float)i / (count - 1) : 0f;
            var frequency = startHz + ((endHz - startHz) * progress);
            phase += 2.0 * Math.PI * frequency / DefaultSampleRate;
            var envelope = (decay ? 1f - progress : 1f) * EdgeFade(i, count);
            samples[i] = (float)Math.Sin(phase) * volume * envelope;
        }

        return new SoundClip(name, samples);
    }

    /// <summary>A burst of white noise fading out over its length; the same seed gives the same samples.</summary>
    public static SoundClip Noise(string name, float seconds, float volume = 0.5f, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var random = new Random(seed);
        var count = (int)(seconds * DefaultSampleRate);
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var progress = count > 1 ? (float)i / (count - 1) : 0f;
            samples[i] = ((random.NextSingle() * 2f) - 1f) * volume * (1f - progress) * EdgeFade(i, count);
        }

        return new SoundClip(name, samples);
    }

    /// <summary>Clips of the same sample rate one after another.</summary>
    public static SoundClip Sequence(string name, params IReadOnlyList<SoundClip> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Select(p => p.SampleRate).Distinct().Count() > 1)
        {
            throw new ArgumentException("Clips of different sample rates cannot be joined.", nameof(parts));
        }

        return new SoundClip(name, [.. parts.SelectMany(p => p._samples)], parts.Count > 0 ? parts[0].SampleRate : DefaultSampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private static float EdgeFade(int index, int count)
    {
        var fadeSamples = EdgeFadeSeconds * DefaultSampleRate;
        var fromEdge = Math.Min(index, count - 1 - index);
        return Math.Min(1f, fromEdge / fadeSamples);
    }
}
