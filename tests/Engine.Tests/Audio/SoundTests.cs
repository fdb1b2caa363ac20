/*
 * Checks clips as plain sample data, and playback through the plays that the headless host's sound
 * output records. The source tests start a source, read Plays, and may step frames to see when
 * IsPlaying ends.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cast holds only while the current platform has the recording output, which these tests
    /// get from the headless host.
    /// </summary>
    private static IReadOnlyList<SoundPlay> Plays => ((RecordingSoundOutput)Platform.Current.SoundOutput).Plays;

    [Fact]
    public void Made_clips_have_their_length_and_stay_within_full_scale()
    {
        // A volume of 2 asks for more than full scale, so the range check below shows that samples
        // are limited, and the check for one above 0.5 rules out a silent clip.
        var tone = SoundClip.Tone("win", 440f, 880f, 0.25f, volume: 2f);
        var noise = SoundClip.Noise("hit", 0.1f);

        Assert.Equal(0.25f, tone.Length, 3);
        Assert.Equal(0.1f, noise.Length, 3);
        Assert.All(tone.Samples.Concat(noise.Samples), s => Assert.InRange(s, -1f, 1f));
        Assert.Contains(tone.Samples, s => Math.Abs(s) > 0.5f);
        Assert.Equal(0.35f, SoundClip.Sequence("both", tone, noise).Length, 3);
    }

    [Fact]
    public void A_sequence_holds_its_parts_samples_in_order_and_given_samples_are_clamped()
    {
        var given = new SoundClip("given", [-3f, -0.25f, 0f, 0.5f, 7f]);
        var tone = SoundClip.Tone("tone", 440f, 440f, 0.01f);

        Assert.Equal([-1f, -0.25f, 0f, 0.5f, 1f], given.Samples);
        Assert.Equal([.. tone.Samples, .. given.Samples, .. tone.Samples], SoundClip.Sequence("joined", tone, given, tone).Samples);
        Assert.Throws<ArgumentException>(() => SoundClip.Sequence("mixed", given, new SoundClip("slow", [0f], 8000)));
    }

    [Fact]
    public void Playing_a_source_reaches_the_host_and_lasts_the_clip_length()
    {
        var clip = SoundClip.Tone("win", 660f, 660f, 0.2f);
        var source = new SceneObject("audio").AddComponent<SoundSource>(s =>
        {
            s.Clip = clip;
            s.Volume = 0.5f;
        });

        source.Play();

        Assert.Equal([(clip, 0.5f)], Plays.Select(p => (p.Clip, p.Volume)));
        Assert.True(source.IsPlaying);
        // 0.25 seconds outlast the 0.2-second clip, so the source must have stopped by itself.
        _host.RunFor(0.25f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        var source = new SceneObject("audio").AddComponent<SoundSource>();

        source.Play();

        Assert.Empty(Plays);
        Assert.False(source.IsPlaying);
    }
}
