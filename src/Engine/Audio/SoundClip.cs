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
        : this(name, Copy(samples), sampleRate)
    {
    }

    // Takes the array as its own. The factories run while a scene is first built, so the samples are
    // clamped in place in a plain loop: sequences of enumerators over tens of thousands of samples
    // cost milliseconds in a fresh process.
    private SoundClip(string name, float[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }

        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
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

        return new SoundClip(name, samples, DefaultSampleRate);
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

        return new SoundClip(name, samples, DefaultSampleRate);
    }

    /// <summary>Clips of the same sample rate one after another.</summary>
    public static SoundClip Sequence(string name, params IReadOnlyList<SoundClip> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var length = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].SampleRate != parts[0].SampleRate)
            {
                throw new ArgumentException("Clips of different sample rates cannot be joined.", nameof(parts));
            }

            length += parts[i]._samples.Length;
        }

        var samples = new float[length];
        var at = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            parts[i]._samples.CopyTo(samples, at);
            at += parts[i]._samples.Length;
        }

        return new SoundClip(name, samples, parts.Count > 0 ? parts[0].SampleRate : DefaultSampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    private static float[] Copy(IReadOnlyList<float> samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var copy = new float[samples.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = samples[i];
        }

        return copy;
    }

    private static float EdgeFade(int index, int count)
    {
        var fadeSamples = EdgeFadeSeconds * DefaultSampleRate;
        var fromEdge = Math.Min(index, count - 1 - index);
        return Math.Min(1f, fromEdge / fadeSamples);
    }
}
