/*
 * Builds the level list's object tree and hands its parts to the scene manager component. Build
 * first lays the shared menu pieces, then creates the button template, the number and title
 * sources, the empty panel, the scroll surface and the hint. The manager is added only after these
 * exist, because its fields are filled with references to them. The level buttons themselves are
 * not built here: the panel stays empty and the manager gets one template to clone.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content.Scenes.Home;
using Quorvex.Scenes.Levels.Objects;
using Levels_Manager = Quorvex.Scenes.Levels.SceneManager;

namespace Quorvex.Content.Scenes.Levels;

/// <summary>
/// "Levels", the level list: the world's title, the level buttons that the manager clones onto the
/// dragged panel, the hidden containers it takes numbers and titles from, the scroll surface behind the
/// buttons and the one-time upgrade hint in front of everything.
/// </summary>
internal static class LevelsScene
{
    public const string Name = "Levels";

    /// <summary>
    /// The title plate is 120 tall, so unscaled it reaches down to 630, 10 units above the top of
    /// the scroll surface.
    /// </summary>
    private const float WorldTitleY = 690f;

    /// <summary>The scroll surface spans the free area between the title and the navigation bar.</summary>
    private const float SurfaceTop = 620f;
    /// <summary>
    /// With the top at 620 this gives a surface 1250 units tall, centred on y = -5.
    /// </summary>
    private const float SurfaceBottom = -630f;

    /// <summary>The hint draws over the top bar too.</summary>
    private const int HintOrder = MenuKit.TopBarOrder + 20;

    public static void Build()
    {
        MenuKit.Stage();
        MenuKit.BackButton(HomeScene.Name);
        MenuKit.Balance();

        var prefabs = new SceneObject("Prefabs");
        // The parent is switched off before the template is built beneath it, so the template
        // stays out of the visible scene and serves only as a source for clones.
        prefabs.SetActive(false);
        var template = LevelButtonTemplate(prefabs);

        var (numbers, number_renderers) = LevelNumbers();
        var (world_names, world_name_renderers) = WorldNames();
        var title = MenuKit.Picture("World Title", LevelLooks.TitlePlate, new Vector3(0f, WorldTitleY, 1f), order: 2);
        var panel = new SceneObject("Panel");
        ScrollSurface();
        var hint = UpgradeHint();

        // Each container is passed along with the renderers inside it, so the pairs must come from
        // the same call. Numbers stay in level order, because the manager receives a plain array
        // without any level attached.
        new SceneObject("Scene Manager").AddComponent<Levels_Manager>(m =>
        {
            m._Panel = panel;
            m._Sprite_World_Name = title;
            m._GO__World_Names = world_names;
            m._GO__Level_Numbers = numbers;
            m._Tutorials__Upgrade_Space_Ship = hint;
            m._Prefabs__Level_Button = template;
            m._Sprites__Level_Numbers = number_renderers;
            m._Sprites__World_Names = world_name_renderers;
        });

        MenuKit.BottomNavigation(Name);
        MenuKit.BottomBanner();
    }

    private static Level_Button LevelButtonTemplate(SceneObject prefabs)
    {
        var template = new SceneObject("Level Button", prefabs);
        MenuKit.Adapt(template);
        MenuKit.Tappable(template, new Vector2(LevelLooks.ButtonSize, LevelLooks.ButtonSize));
        // All six looks share one position and sorting order, so they overlap exactly. Nothing
        // here hides any of them; the component below receives each one by its state.
        SpriteRenderer State(string name, Sprite look) => MenuKit.Picture(name, look, Vector3.Zero, template, order: 5);
        var complete = State("Complete", LevelLooks.Complete);
        var incomplete = State("Incomplete", LevelLooks.Incomplete);
        var disabled = State("Disabled", LevelLooks.Disabled);
        var lost_incomplete = State("Lost Ship Incomplete", LevelLooks.LostIncomplete);
        var lost_complete = State("Lost Ship Complete", LevelLooks.LostComplete);
        var lost_disabled = State("Lost Ship Disabled", LevelLooks.LostDisabled);
        // Starts as "1" until another number is chosen. The 14 unit lift puts its centre 102
        // pixels up the 176 pixel plate, clear of the corner marks, which end at 70 or lower.
        // Order 7 draws it over every state look.
        var number = MenuKit.Picture("Number", LevelLooks.Numbers[0], new Vector3(0f, 14f, -0.1f), template, order: 7);
        return template.AddComponent<Level_Button>(b =>
        {
            b._Sprite_Number = number;
            b._Sprite_Button_Enabled__Complete = complete;
            b._Sprite_Button_Enabled__Incomplete = incomplete;
            b._Sprite_Button_Disabled = disabled;
            b._Sprite_Button_Lost_Object_01_Enabled__Incomplete = lost_incomplete;
            b._Sprite_Button_Lost_Object_01_Enabled__Complete = lost_complete;
            b._Sprite_Button_Lost_Object_01_Disabled = lost_disabled;
        });
    }

    private static (SceneObject Container, SpriteRenderer[] Renderers) LevelNumbers()
    {
        var container = new SceneObject("Level Numbers");
        // Index i holds level i + 1, so the object "Level Number 07" is at index 6. ToArray
        // matters: Select is lazy, and without it the objects would be created only on
        // enumeration, and again on each further one.
        var renderers = LevelLooks.Numbers
            .Select((look, i) => new SceneObject($"Level Number {i + 1:00}", container).AddComponent<SpriteRenderer>(r => r.Sprite = look))
            .ToArray();
        return (container, renderers);
    }

    private static (SceneObject Container, SpriteRenderer[] Renderers) WorldNames()
    {
        var container = new SceneObject("World Names");
        SpriteRenderer Title(string name, Sprite look) => new SceneObject(name, container).AddComponent<SpriteRenderer>(r => r.Sprite = look);
        // A further world needs its own entry here, with distinct object and sprite names; the
        // array order is the order the manager receives.
        SpriteRenderer[] renderers =
        [
            Title("world-title--earth-01", LevelLooks.WorldTitle("world-title-earth-01", "EARTH 01", MenuPalette.SparePart)),
        ];
        return (container, renderers);
    }

    private static void ScrollSurface()
    {
        // The name comes from the scrolling component's own constant, so the two cannot drift
        // apart if it is renamed.
        var surface = new SceneObject(Panel_Scrolling.Scroll_Surface_Name);
        surface.Transform.Position = new Vector3(0f, (SurfaceTop + SurfaceBottom) / 2f, MenuKit.SurfaceZ);
        MenuKit.Stretch(surface);
        surface.AddComponent<Engine.Physics.BoxCollider2D>(c => c.Size = new Vector2(1080f, SurfaceTop - SurfaceBottom));
    }

    /// <summary>
    /// The hint in front of everything: a shade over the whole screen that takes every tap, and a card
    /// with two ways out that keeps its shape.
    /// </summary>
    private static SceneObject UpgradeHint()
    {
        var hint = new SceneObject("Upgrade Your Ship");
        hint.Transform.Position = new Vector3(0f, 0f, MenuKit.PopupZ);
        var shade = MenuKit.Backdrop("Shade", MenuLooks.ScreenShade, Vector3.Zero, HintOrder, hint);
        // The shade is tappable with the Null function, so a tap beside the card lands here and
        // not on the level buttons behind it.
        MenuKit.Tappable(shade.Object, MenuLooks.ScreenShade.WorldSize, Button_Functions.Null);
        var card = new SceneObject("Card", hint);
        card.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        // Only the card is adapted. The shade is its sibling, not its parent or child, so the
        // card's scaling leaves the shade's full-screen cover alone.
        MenuKit.Adapt(card);
        // The sorting orders climb from shade to plate, ship, text and buttons. Keep that sequence
        // when adding a part, or the plate may hide it.
        MenuKit.Picture("Card Plate", LevelLooks.HintCard, new Vector3(0f, 40f, 0f), card, order: HintOrder + 1);
        MenuKit.Picture("Ship", MenuLooks.Ship, new Vector3(0f, 230f, -0.1f), card, order: HintOrder + 2).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        MenuKit.Label("Heading", "UPGRADE YOUR SHIP!", new Vector3(0f, 110f, -0.1f), 64f, MenuPalette.Orange, card, order: HintOrder + 3);
        MenuKit.Label("Text", "You have the coins and spare parts\nfor a first upgrade in the toolbox.", new Vector3(0f, 10f, -0.1f), 40f, MenuPalette.Text, card, order: HintOrder + 3);
        MenuKit.Button("To the Toolbox", MenuLooks.SmallButton, new Vector3(-190f, -170f, -0.2f), "TOOLBOX", scene: "Toolbox", parent: card, captionSize: 48f, order: HintOrder + 4);
        // Leaves the hint by naming this same scene as its target, rather than by hiding the
        // object.
        MenuKit.Button("Later", MenuLooks.SmallQuietButton, new Vector3(190f, -170f, -0.2f), "LATER", scene: Name, parent: card, captionSize: 48f, captionColor: MenuPalette.Text, order: HintOrder + 4);
        // The hint starts hidden, and the manager gets the returned object as its handle for
        // showing it.
        hint.SetActive(false);
        return hint;
    }
}
