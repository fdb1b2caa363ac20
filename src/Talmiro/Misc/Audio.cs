using Engine.Audio;

namespace Talmiro.Misc;

/// <summary>Plays sound effects, gated by the library's sound-effects setting.</summary>
public static class Audio
{
    /// <summary>Plays the source when the setting reads true (read first, on every call); an absent source plays nothing.</summary>
    public static void Play_Sound_Effect(SoundSource? audioSource)
    {
        if (Preferences.Sound_Effects && audioSource is not null)
        {
            audioSource.Play();
        }
    }
}
