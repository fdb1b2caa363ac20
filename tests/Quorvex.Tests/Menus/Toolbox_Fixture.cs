/*
 * Builds a small toolbox scene in code, so tests can buy upgrades and read what each row shows
 * without the authored content. Build creates the coin and part labels, the level pictures and six
 * rows, then wires them all into a Toolbox_Manager. Tap_Upgrade presses a row's button, and Shows
 * sums up the row as a short text. The saved record has to be written before Build, because the
 * rows show their levels as soon as it returns.
 */
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Scenes.Toolbox.Objects;
using Toolbox_Manager = Quorvex.Scenes.Toolbox.SceneManager;

namespace Quorvex.Tests.Menus;

/// <summary>A toolbox built the way content builds it; level pictures are named "level N".</summary>
internal sealed class Toolbox_Fixture
{
    private Toolbox_Fixture(Upgrade_Section[] rows, TextLabel coins, TextLabel parts, SceneObject sprite_panel)
    {
        Rows = rows;
        Coins = coins;
        Parts = parts;
        Sprite_Panel = sprite_panel;
    }

    /// <summary>The six rows in the order of the manager's settings: oxygen, hit points, magnetism, particles, power, speed.</summary>
    public Upgrade_Section[] Rows { get; }

    public TextLabel Coins { get; }

    public TextLabel Parts { get; }

    public SceneObject Sprite_Panel { get; }

    public static Toolbox_Fixture Build(int level_pictures = 39)
    {
        var coins = new SceneObject("coins").AddComponent<TextLabel>();
        var parts = new SceneObject("parts").AddComponent<TextLabel>();
        new SceneObject("home top").AddComponent<Home_Top>(h =>
        {
            h._Text__Coins = coins;
            h._Text__Spare_Parts = parts;
        });

        var pictures = new SceneObject("pictures");
        // The parent is inactive, so the pictures are never drawn themselves and only supply
        // sprites for the rows.
        pictures.SetActive(false);
        // The objects are called "picture N" but their sprites "level N". Shows reads the sprite's
        // name, so it tells which picture a row was given.
        var level_renderers = Enumerable.Range(1, level_pictures)
            .Select(n => new SceneObject($"picture {n}", pictures).AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite($"level {n}", 1, 1, [])))
            .ToList();

        var panel = new SceneObject("panel");
        var rows = Enumerable.Range(1, 6).Select(i => Row($"row {i}", panel)).ToArray();
        var sprite_panel = new SceneObject("sprite panel");
        // The manager is created last because its setup refers to the panel, the rows and the
        // renderers above.
        new SceneObject("manager").AddComponent<Toolbox_Manager>(m =>
        {
            m._Panel = panel;
            m._Sprite_Panel = sprite_panel;
            // These assignments give the row indexes their meaning: Tap_Upgrade(0) buys oxygen and
            // Tap_Upgrade(4) buys exhaust power. Changing the order here changes what the tests
            // buy.
            m._Spacecraft_Oxygen = rows[0];
            m._Spacecraft_Hit_Points = rows[1];
            m._Spacecraft_Magnetism = rows[2];
            m._Exhuast__Particles_Per_Second = rows[3];
            m._Exhuast__Power = rows[4];
            m._Exhuast__Speed = rows[5];
            m._Sprite__Current_Levels = level_renderers;
        });
        return new Toolbox_Fixture(rows, coins, parts, sprite_panel);
    }

    /// <summary>
    /// Upgrade_Section is added only after the children exist, and their names must match the paths
    /// used in Shows and Tap_Upgrade. A null parent makes a row that stands outside the panel.
    /// </summary>
    public static Upgrade_Section Row(string name, SceneObject? parent)
    {
        var row = new SceneObject(name, parent);
        new SceneObject("current-level", row).AddComponent<SpriteRenderer>();
        var buttons = new SceneObject("Buttons", row);
        new SceneObject("buttons--upgrade", buttons).AddComponent<Button>(b => b._Function = "Toolbox: Upgrade");
        // This object has no Button component, so it is only a picture of a disabled button.
        new SceneObject("buttons--upgrade--disabled", buttons);
        return row.AddComponent<Upgrade_Section>();
    }

    /// <summary>What a row shows: its picture's name and which button ("upgrade", "disabled" or "none").</summary>
    public static string Shows(Upgrade_Section row)
    {
        var picture = row.Transform.Find("current-level")!.Object.GetComponent<SpriteRenderer>()!.Sprite?.Name ?? "no picture";
        var upgrade = row.Transform.Find("Buttons/buttons--upgrade")!.Object.ActiveSelf;
        var disabled = row.Transform.Find("Buttons/buttons--upgrade--disabled")!.Object.ActiveSelf;
        // ActiveSelf ignores the parents, so the result depends on the two buttons' own flags. If
        // both are active the text is "both", which makes any expected value fail.
        var button = (upgrade, disabled) switch
        {
            (true, false) => "upgrade",
            (false, true) => "disabled",
            (false, false) => "none",
            _ => "both",
        };
        return $"{picture} {button}";
    }

    /// <summary>
    /// Runs the handler even when the button is inactive, which lets a test try a purchase that the
    /// row does not offer.
    /// </summary>
    public void Tap_Upgrade(int row) =>
        Rows[row].Transform.Find("Buttons/buttons--upgrade")!.Object.GetComponent<Button>()!.Handle_Function();
}
