/*
 * Builds the settings screen from the shared menu pieces and two switch rows. SwitchRow returns
 * the on and off looks of a row, and Build hands each pair to the component that displays that
 * state: the scene manager for music, a separate display object for sound effects. A tap goes to
 * the function named for the row, so the switch pictures only show state and do not hold it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content.Scenes.Home;
using Quorvex.Scenes.Settings;
using Settings_Manager = Quorvex.Scenes.Settings.SceneManager;

namespace Quorvex.Content.Scenes.Settings;

/// <summary>"Settings": the music and sound-effects switches, each showing its state, and the replay of the intro.</summary>
internal static class SettingsScene
{
    public const string Name = "Settings";

    private static readonly Sprite SwitchOn = Switch("settings-switch-on", MenuPalette.Green, knobRight: true);
    private static readonly Sprite SwitchOff = Switch("settings-switch-off", MenuPalette.Locked, knobRight: false);
    private static readonly Sprite RowPlate = Sprite.Box("settings-row", 900, 170, MenuPalette.Panel, 40f, MenuPalette.PanelEdge, 3f);

    public static void Build()
    {
        MenuKit.Stage();
        MenuKit.BackButton(HomeScene.Name);
        MenuKit.Title("SETTINGS");

        // Rows are 170 tall and 210 apart, which leaves a gap of 40 between their plates; a third
        // row would need the button and hint below moved down.
        var (music_on, music_off) = SwitchRow("Music", "MUSIC", 420f, Button_Functions.Toggle_Music);
        new SceneObject("Scene Manager").AddComponent<Settings_Manager>(m =>
        {
            m._Settings__Music_Enabled = music_on;
            m._Settings__Music_Disabled = music_off;
        });

        var (sound_on, sound_off) = SwitchRow("Sound FX", "SOUND FX", 210f, Button_Functions.Toggle_Sound_FX);
        new SceneObject("Sound FX Display").AddComponent<Sound_FX_Display>(d =>
        {
            d._Sound_FX_Enabled = sound_on;
            d._Sound_FX_Disabled = sound_off;
        });

        MenuKit.Button("Replay Intro", MenuLooks.Button, new Vector3(0f, -20f, MenuKit.ButtonZ), "REPLAY THE INTRO", Button_Functions.Settings_Load_Intro_Tutorial, captionSize: 46f);
        MenuKit.Label("Hint", "Shows how to fly once more", new Vector3(0f, -120f, 0f), 34f, MenuPalette.TextMuted);

        MenuKit.BottomNavigation(Name);
    }

    /// <summary>
    /// A row with its name and a switch, built as one piece so that the name and the switch stay on the plate
    /// on every screen: the whole switch is the button, its two looks the state display.
    /// </summary>
    private static (SceneObject On, SceneObject Off) SwitchRow(string name, string caption, float y, string function)
    {
        var row = new SceneObject(name + " Row");
        row.Transform.Position = new Vector3(0f, y, MenuKit.ButtonZ);
        MenuKit.Adapt(row);
        MenuKit.Picture(name + " Plate", RowPlate, new Vector3(0f, 0f, 0.5f), row, order: 1);
        MenuKit.Label(name + " Label", caption, new Vector3(-390f, 0f, 0f), 56f, MenuPalette.Text, row, TextAlignment.Left);
        var toggle = new SceneObject(name + " Switch", row);
        toggle.Transform.LocalPosition = new Vector3(290f, 0f, -0.1f);
        // One tap area serves both looks, which works because Switch draws each at the same 220 by
        // 110.
        MenuKit.Tappable(toggle, SwitchOn.WorldSize, function);
        var on = MenuKit.Picture("On", SwitchOn, Vector3.Zero, toggle, order: 5);
        // The caption is a child of its look, so it appears and disappears with it. Its x of -44
        // is pixel 66 of 220, left of the knob that starts at 120; the off caption mirrors this.
        MenuKit.Label("On Caption", "ON", new Vector3(-44f, 0f, -0.1f), 40f, MenuPalette.TextDark, on.Object);
        var off = MenuKit.Picture("Off", SwitchOff, Vector3.Zero, toggle, order: 5);
        MenuKit.Label("Off Caption", "OFF", new Vector3(44f, 0f, -0.1f), 40f, MenuPalette.TextMuted, off.Object);
        // Both looks overlap and are returned as built, with neither hidden here.
        return (on.Object, off.Object);
    }

    /// <summary>
    /// The knob is 90 wide with a 10 pixel margin: it spans 120 to 210 on the right or 10 to 100 on
    /// the left. The corner radius of 55 is half the height, which makes the track's ends fully
    /// round.
    /// </summary>
    private static Sprite Switch(string name, Color track, bool knobRight) =>
        new(name, 220, 110,
        [
            new SpriteShape(ShapeKind.RoundedBox) { Fill = track, Outline = MenuPalette.PanelEdge, OutlineWidth = 3f, CornerRadius = 55f },
            new SpriteShape(ShapeKind.Ellipse) { Bounds = new PixelRect(knobRight ? 120 : 10, 10, 90, 90), Fill = MenuPalette.Text },
        ]);
}
