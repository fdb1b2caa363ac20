using System.Text;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Plays clips on the machine's audio device. Without a device every play is silently dropped: a
/// machine with no sound card (or a CI box) runs the game all the same.
/// </summary>
internal sealed class DeviceSoundOutput : ISoundOutput, IDisposable
{
    /// <summary>Plays of one clip that may sound at once; a further play cuts the oldest.</summary>
    private const int VoicesPerClip = 4;

    private readonly Dictionary<SoundClip, ClipVoices> _clips = new(ReferenceEqualityComparer.Instance);

    private DeviceSoundOutput(bool deviceReady) => DeviceReady = deviceReady;

    public bool DeviceReady { get; }

    public static DeviceSoundOutput Open()
    {
        if (!MayHaveDevice())
        {
            Log.Info("no audio device: the game runs without sound");
            return new DeviceSoundOutput(false);
        }

        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Info("no audio device: the game runs without sound");
        }

        return new DeviceSoundOutput(ready);
    }

    /// <summary>
    /// On Linux, false when there is neither a sound card nor a sound server: opening the device then
    /// only fills standard error with the sound library's complaints before failing.
    /// </summary>
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }

        try
        {
            return File.Exists("/proc/asound/cards") &&
                !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return true;
        }
    }

    public void Play(SoundClip clip, float volume)
    {
        if (!DeviceReady || clip.Samples.Count == 0)
        {
            return;
        }

        if (!_clips.TryGetValue(clip, out var voices))
        {
            voices = ClipVoices.Load(clip);
            _clips.Add(clip, voices);
        }

        var sound = voices.Next();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (!DeviceReady)
        {
            return;
        }

        foreach (var voices in _clips.Values)
        {
            voices.Unload();
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>One clip's sound and its aliases (which share its samples), used in turn.</summary>
    private sealed class ClipVoices(Sound main, Sound[] aliases)
    {
        private int _next;

        public static ClipVoices Load(SoundClip clip)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", ToWav(clip));
            var main = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            var aliases = new Sound[VoicesPerClip - 1];
            for (var i = 0; i < aliases.Length; i++)
            {
                aliases[i] = Raylib.LoadSoundAlias(main);
            }

            return new ClipVoices(main, aliases);
        }

        public Sound Next()
        {
            var sound = _next == 0 ? main : aliases[_next - 1];
            _next = (_next + 1) % VoicesPerClip;
            return sound;
        }

        public void Unload()
        {
            foreach (var alias in aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(main);
        }

        /// <summary>The clip as a 16-bit mono PCM WAV file in memory, the form the loader reads.</summary>
        private static byte[] ToWav(SoundClip clip)
        {
            var samples = clip.Samples;
            using var stream = new MemoryStream(44 + (samples.Count * 2));
            using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
            {
                writer.Write("RIFF"u8);
                writer.Write(36 + (samples.Count * 2));
                writer.Write("WAVEfmt "u8);
                writer.Write(16);
                writer.Write((short)1);
                writer.Write((short)1);
                writer.Write(clip.SampleRate);
                writer.Write(clip.SampleRate * 2);
                writer.Write((short)2);
                writer.Write((short)16);
                writer.Write("data"u8);
                writer.Write(samples.Count * 2);
                foreach (var sample in samples)
                {
                    writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
                }
            }

            return stream.ToArray();
        }
    }
}
