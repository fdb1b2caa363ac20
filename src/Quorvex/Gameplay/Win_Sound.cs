using Engine.Audio;

namespace Quorvex.Scenes.Game;

/// <summary>The one sound of a game: a short rising arpeggio when the goal is reached with a full result.</summary>
internal static class Win_Sound
{
    public static readonly SoundClip Clip = SoundClip.Sequence(
        "win",
        SoundClip.Tone("win 1", 523.25f, 523.25f, 0.09f, 0.35f),
        SoundClip.Tone("win 2", 659.25f, 659.25f, 0.09f, 0.35f),
        SoundClip.Tone("win 3", 783.99f, 783.99f, 0.09f, 0.35f),
        SoundClip.Tone("win 4", 1046.5f, 1046.5f, 0.3f, 0.35f));
}
