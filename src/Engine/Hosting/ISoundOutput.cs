using Engine.Audio;

namespace Engine.Hosting;

/// <summary>Where the running host sends sounds: the desktop host's audio device, or the headless host's record.</summary>
public interface ISoundOutput
{
    /// <summary>Starts the clip at the volume (0 to 1). Must not throw when there is no device: it plays nothing then.</summary>
    void Play(SoundClip clip, float volume);
}
