/*
 * Checks that Audio.Play_Sound_Effect starts a source only when the sound effects setting allows
 * it. The setting is written either as raw text in the preference store or through Preferences,
 * and the source's IsPlaying tells the result.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Talmiro.Misc;

namespace Talmiro.Tests.Misc;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    private static SoundSource Source() =>
        new SceneObject("win sound").AddComponent<SoundSource>(s => s.Clip = SoundClip.Tone("win", 440, 880, 0.5f));

    /// <summary>
    /// Null means that nothing is stored, and the sound then plays. Text that is no boolean, such
    /// as "1", also counts as on, while the leading space in " false" does not keep it from reading
    /// as off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData(" false", false)]
    [InlineData("1", true)]
    public void A_source_plays_only_while_the_sound_effects_setting_reads_true(string? stored, bool plays)
    {
        if (stored is not null)
        {
            PreferenceStore.SetString("sound-effects", stored);
        }

        var source = Source();

        Audio.Play_Sound_Effect(source);

        Assert.Equal(plays, source.IsPlaying);
    }

    [Fact]
    public void An_absent_source_plays_nothing_and_logs_nothing()
    {
        Audio.Play_Sound_Effect(null);

        Assert.Empty(_host.Log);
    }

    [Fact]
    public void The_setting_is_read_on_every_call()
    {
        var source = Source();
        Preferences.Sound_Effects = false;
        Audio.Play_Sound_Effect(source);
        Assert.False(source.IsPlaying);

        Preferences.Sound_Effects = true;
        Audio.Play_Sound_Effect(source);

        Assert.True(source.IsPlaying);
    }
}
