/*
 * Checks that the music and sound switches keep the stored preferences and the on/off pictures in
 * step. Build_Settings_Scene wires a settings manager and a sound display to four plain objects,
 * Tap runs a button function by name, and the tests then compare the active flags with
 * Misc.Preferences. The music pictures change within the tap itself, while the sound pictures need
 * a frame to catch up.
 */
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Scenes.Settings;
using Settings_Manager = Quorvex.Scenes.Settings.SceneManager;

namespace Quorvex.Tests.Menus;

public sealed class Settings_Tests
{
    /// <summary>
    /// The pairs are computed from ActiveSelf at each read, so one record can be checked again
    /// after every tap.
    /// </summary>
    private sealed record Settings_Scene(SceneObject Music_On, SceneObject Music_Off, SceneObject Sound_On, SceneObject Sound_Off)
    {
        public (bool On, bool Off) Music => (Music_On.ActiveSelf, Music_Off.ActiveSelf);

        public (bool On, bool Off) Sound => (Sound_On.ActiveSelf, Sound_Off.ActiveSelf);
    }

    private static Settings_Scene Build_Settings_Scene()
    {
        var scene = new Settings_Scene(new SceneObject("music on"), new SceneObject("music off"), new SceneObject("sound on"), new SceneObject("sound off"));
        new SceneObject("manager").AddComponent<Settings_Manager>(m =>
        {
            m._Settings__Music_Enabled = scene.Music_On;
            m._Settings__Music_Disabled = scene.Music_Off;
        });
        new SceneObject("sound display").AddComponent<Sound_FX_Display>(d =>
        {
            d._Sound_FX_Enabled = scene.Sound_On;
            d._Sound_FX_Disabled = scene.Sound_Off;
        });
        return scene;
    }

    /// <summary>
    /// Calls the button's handler directly, without pointer input or hit testing. Every call
    /// creates a new button object, so no button has to exist in the scene.
    /// </summary>
    private static void Tap(string function) => new SceneObject(function).AddComponent<Button>(b => b._Function = function).Handle_Function();

    [Fact]
    public void A_first_run_shows_music_and_sound_on()
    {
        using var menu = Menu_Test_Host.Start();
        var scene = Build_Settings_Scene();
        menu.Host.Frame();

        Assert.Equal((true, false), scene.Music);
        Assert.Equal((true, false), scene.Sound);
    }

    [Fact]
    public void Two_music_toggles_return_the_display_and_the_stored_flag_to_where_they_were()
    {
        using var menu = Menu_Test_Host.Start();
        var scene = Build_Settings_Scene();

        Tap("Toggle Music");
        Assert.Equal((false, true), scene.Music);
        // The preference is stored as text, so the raw value is compared with the string False.
        Assert.Equal("False", Engine.Storage.PreferenceStore.GetString("music"));

        Tap("Toggle Music");
        Assert.Equal((true, false), scene.Music);
        Assert.True(Misc.Preferences.Music);
    }

    [Fact]
    public void Toggling_sound_fx_leaves_the_music_display_and_the_sound_display_follows_on_the_next_frame()
    {
        using var menu = Menu_Test_Host.Start();
        // Music is switched off before the scene is built, so its pictures differ from the default
        // and an unwanted reset to on would show.
        Misc.Preferences.Music = false;
        var scene = Build_Settings_Scene();
        menu.Host.Frame();

        Tap("Toggle Sound FX");
        // The sound display is refreshed by the frame and not by the tap; without this call its
        // old state could still be showing.
        menu.Host.Frame();

        Assert.Equal((false, true), scene.Music);
        Assert.Equal((false, true), scene.Sound);
        Assert.False(Misc.Preferences.Sound_FX);
    }

    [Fact]
    public void Toggle_music_without_the_settings_manager_still_flips_the_stored_flag()
    {
        using var menu = Menu_Test_Host.Start();

        // No manager was built here, so the flip from the default on to off has to come from the
        // button function alone.
        Tap("Toggle Music");

        Assert.False(Misc.Preferences.Music);
    }
}
