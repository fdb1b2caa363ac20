namespace Engine.Audio;

/// <summary>One sound the game played, as the headless host recorded it.</summary>
internal readonly record struct SoundPlay(SoundClip Clip, float Volume, long Frame);
