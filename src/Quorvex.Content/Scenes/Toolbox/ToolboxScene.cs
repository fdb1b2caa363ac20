using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content.Scenes.Home;
using Quorvex.Scenes.Toolbox.Objects;
using Toolbox_Manager = Quorvex.Scenes.Toolbox.SceneManager;

namespace Quorvex.Content.Scenes.Toolbox;

/// <summary>
/// "Toolbox": six upgrade rows on a dragged panel, each with its icon, name, level picture and the
/// upgrade button or its disabled twin; the balance overlay; the 39 level pictures in a hidden container.
/// </summary>
internal static class ToolboxScene
{
    public const string Name = "Toolbox";

    private const float FirstRowY = 585f;
    private const float RowPitch = 212f;
    private const float SurfaceTop = 720f;
    private const float SurfaceBottom = -630f;

    /// <summary>The level picture's centre in a row: its right end stands clear of the upgrade button's left end.</summary>
    private const float LevelPictureX = UpgradeButtonX - (ToolboxLooks.UpgradeWidth / 2f) - 15f - (ToolboxLooks.GaugeWidth / 2f);
    private const float UpgradeButtonX = 350f;

    public static void Build()
    {
        MenuKit.Stage();
        MenuKit.BackButton(HomeScene.Name);
        MenuKit.Label("Title", "TOOLBOX", new Vector3(-365f, MenuKit.TopBarY - 4f, 0f), 60f, MenuPalette.Text, alignment: TextAlignment.Left, order: MenuKit.TopBarOrder + 1);
        MenuKit.Balance();
        Header();

        var pictures = new SceneObject("Level Pictures");
        pictures.SetActive(false);
        var level_pictures = ToolboxLooks.Levels
            .Select((look, i) => new SceneObject($"Level Picture {i + 1:00}", pictures).AddComponent<SpriteRenderer>(r => r.Sprite = look))
            .ToList();

        var panel = new SceneObject("Panel");
        (string Title, string Detail, Sprite Icon)[] rows =
        [
            ("OXYGEN TANK", "More seconds of air", ToolboxLooks.Oxygen),
            ("HULL", "More hit points", ToolboxLooks.HitPoints),
            ("MAGNET", "Pulls rewards from further", ToolboxLooks.Magnetism),
            ("EXHAUST RATE", "More particles per second", ToolboxLooks.ParticlesPerSecond),
            ("EXHAUST POWER", "Wears bubbles down faster", ToolboxLooks.Power),
            ("EXHAUST SPEED", "Particles fly faster", ToolboxLooks.Speed),
        ];
        var sections = rows.Select((row, i) => Row(panel, i, row.Title, row.Detail, row.Icon)).ToArray();

        var surface = new SceneObject(Panel_Scrolling.Scroll_Surface_Name);
        surface.Transform.Position = new Vector3(0f, (SurfaceTop + SurfaceBottom) / 2f, MenuKit.SurfaceZ);
        MenuKit.Stretch(surface);
        surface.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1080f, SurfaceTop - SurfaceBottom));

        // Covers the screen until the manager has shown the rows, so a half-built toolbox is never seen.
        var loading = MenuKit.Backdrop("Loading", ToolboxLooks.Loading, new Vector3(0f, 0f, MenuKit.PopupZ), order: 90);

        new SceneObject("Scene Manager").AddComponent<Toolbox_Manager>(m =>
        {
            m._Panel = panel;
            m._Sprite_Panel = loading.Object;
            m._Spacecraft_Oxygen = sections[0];
            m._Spacecraft_Hit_Points = sections[1];
            m._Spacecraft_Magnetism = sections[2];
            m._Exhuast__Particles_Per_Second = sections[3];
            m._Exhuast__Power = sections[4];
            m._Exhuast__Speed = sections[5];
            m._Sprite__Current_Levels = level_pictures;
        });

        MenuKit.BottomNavigation(Name);
    }

    /// <summary>
    /// The band that the scrolled rows pass beneath: over the rows, under the top bar, and it takes the taps
    /// on it, so a row hidden under it cannot be bought.
    /// </summary>
    private static void Header()
    {
        var header = MenuKit.Backdrop("Header", ToolboxLooks.Header, new Vector3(0f, 960f - (ToolboxLooks.HeaderHeight / 2f), MenuKit.TopBarZ + 0.5f), MenuKit.TopBarOrder - 1);
        MenuKit.Tappable(header.Object, ToolboxLooks.Header.WorldSize, Button_Functions.Null);
    }

    private static Upgrade_Section Row(SceneObject panel, int index, string title, string detail, Sprite icon)
    {
        var row = new SceneObject("Row " + title, panel);
        row.Transform.Position = new Vector3(0f, FirstRowY - (RowPitch * index), MenuKit.ButtonZ);
        MenuKit.Adapt(row);
        MenuKit.Picture("Plate", ToolboxLooks.RowPlate, Vector3.Zero, row, order: 1);
        MenuKit.Picture("Icon", icon, new Vector3(-405f, 0f, -0.1f), row, order: 2);
        MenuKit.Label("Name", title, new Vector3(-330f, 28f, -0.1f), 42f, MenuPalette.Text, row, TextAlignment.Left);
        MenuKit.Label("Detail", detail, new Vector3(-330f, -34f, -0.1f), 28f, MenuPalette.TextMuted, row, TextAlignment.Left);
        MenuKit.Picture("current-level", ToolboxLooks.Levels[0], new Vector3(LevelPictureX, 0f, -0.1f), row, order: 2);

        var buttons = new SceneObject("Buttons", row);
        buttons.Transform.LocalPosition = new Vector3(UpgradeButtonX, 0f, -0.2f);
        MenuKit.Button("buttons--upgrade", ToolboxLooks.Upgrade, Vector3.Zero, "UPGRADE", Button_Functions.Toolbox_Upgrade, parent: buttons, captionSize: 38f);
        var disabled = MenuKit.Picture("buttons--upgrade--disabled", ToolboxLooks.UpgradeDisabled, Vector3.Zero, buttons, order: 5);
        MenuKit.Label("Caption", "UPGRADE", new Vector3(0f, 4f, -0.1f), 38f, MenuPalette.TextMuted, disabled.Object, order: 6);
        return row.AddComponent<Upgrade_Section>();
    }
}
