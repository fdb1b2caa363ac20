using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    private static IReadOnlyList<SoundPlay> Plays => ((RecordingSoundOutput)Platform.Current.SoundOutput).Plays;

    [Fact]
    public void Made_clips_have_their_length_and_stay_within_full_scale()
    {
        var tone = SoundClip.Tone("win", 440f, 880f, 0.25f, volume: 2f);
        var noise = SoundClip.Noise("hit", 0.1f);

        Assert.Equal(0.25f, tone.Length, 3);
        Assert.Equal(0.1f, noise.Length, 3);
        Assert.All(tone.Samples.Concat(noise.Samples), s => Assert.InRange(s, -1f, 1f));
        Assert.Contains(tone.Samples, s => Math.Abs(s) > 0.5f);
        Assert.Equal(0.35f, SoundClip.Sequence("both", tone, noise).Length, 3);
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
