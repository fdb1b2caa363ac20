using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Audio;

/// <summary>Plays its clip when asked; the host plays it on its audio device when it has one.</summary>
public sealed class SoundSource : SceneComponent
{
    private float _playedAt;
    private bool _played;

    public SoundClip? Clip { get; set; }

    /// <summary>From 0 (silent) to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>True from <see cref="Play"/> until the clip's length of frame time has passed.</summary>
    public bool IsPlaying => _played && Clip is { } clip && Time.SinceStart - _playedAt < clip.Length;

    /// <summary>Plays the clip from its start; without a clip nothing happens.</summary>
    public void Play()
    {
        if (Clip is not { } clip)
        {
            return;
        }

        _played = true;
        _playedAt = Time.SinceStart;
        try
        {
            Platform.Current.SoundOutput.Play(clip, Math.Clamp(Volume, 0f, 1f));
        }
        catch (Exception e)
        {
            // A failing audio device must not stop the game: the sound is lost, the play goes on.
            Log.Error(e);
        }
    }

    internal override void CopySettingsFrom(SceneComponent template, CloneMap map)
    {
        base.CopySettingsFrom(template, map);
        var source = (SoundSource)template;
        Clip = source.Clip;
        Volume = source.Volume;
    }
}
