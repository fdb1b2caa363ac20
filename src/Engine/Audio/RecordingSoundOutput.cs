using Engine.Hosting;

namespace Engine.Audio;

/// <summary>The sound output without an audio device: it keeps every play so tests can see what was heard.</summary>
internal sealed class RecordingSoundOutput(FrameClock clock) : ISoundOutput
{
    private readonly List<SoundPlay> _plays = [];

    public IReadOnlyList<SoundPlay> Plays => _plays;

    public void Play(SoundClip clip, float volume) => _plays.Add(new SoundPlay(clip, volume, clock.FrameCount));
}
