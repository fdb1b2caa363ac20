/*
 * Assembles the tutorial screen as a tree of scene objects. Build sets the stage, makes four pages
 * under one intro object, hands them in order to a Tutorial_Section, and finally gives that
 * section to the scene manager. Page lays out what the pages have in common and calls back a
 * picture method for the drawing that differs. Nothing here reacts to input: taps go to the
 * function bound to the full-screen cover, or to the Back button in front of it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content.Scenes.Home;
using Quorvex.Scenes.Tutorials.Objects;
using Tutorials_Manager = Quorvex.Scenes.Tutorials.SceneManager;

namespace Quorvex.Content.Scenes.Tutorials;

/// <summary>
/// "Tutorials": the intro's four pages (steering, the exhaust, oxygen and hit points, the lost ship), a
/// continue button that covers the whole screen and the way back home.
/// </summary>
internal static class TutorialsScene
{
    public const string Name = "Tutorials";

    /// <summary>
    /// Both heights are relative to the page, since the heading, the text and its plate are
    /// children of it.
    /// </summary>
    private const float HeadingY = 640f;
    private const float TextY = -330f;

    /// <summary>
    /// The order follows the references: the section needs the finished pages, and the manager
    /// needs the section.
    /// </summary>
    public static void Build()
    {
        MenuKit.Stage();

        var intro = new SceneObject("Intro");
        MenuKit.Adapt(intro);
        // The index passed to each page must equal its place in this array, because it decides
        // which progress dot is lit.
        Tutorial_Page[] pages =
        [
            Page(intro, 0, "DRAG TO STEER", "Touch anywhere and drag.\nYour ship flies the way you drag.", SteeringPicture),
            Page(intro, 1, "FIRE THE EXHAUST", "The exhaust fires behind the ship and\nwears bubbles down until they burst.", ExhaustPicture),
            Page(intro, 2, "WATCH YOUR GAUGES", "Oxygen runs out as you fly and every\nhit costs hull. Pick up refills on the way.", GaugesPicture),
            Page(intro, 3, "BRING THE LOST SHIP HOME", "Some levels hide a lost ship.\nTouch it, then reach the goal with it.", LostShipPicture),
        ];
        var section = intro.AddComponent<Tutorial_Section>(s => s._Pages = pages);

        var cover = new SceneObject("Continue");
        // Smaller z is nearer the viewer here, so the cover's depth decides what lies in front of
        // it.
        cover.Transform.Position = new Vector3(0f, 0f, MenuKit.ButtonZ);
        MenuKit.Stretch(cover);
        MenuKit.Tappable(cover, new Vector2(1080f, 1920f), Button_Functions.Tutorials_Click_To_Continue);
        // The plate is a separate object, not a child of the cover, set 0.1 nearer than it. The
        // caption is a child of the plate, so its position is an offset from the plate.
        var caption_plate = MenuKit.Picture("Continue Plate", TutorialLooks.ContinuePlate, new Vector3(0f, -720f, MenuKit.ButtonZ - 0.1f), order: 9);
        MenuKit.Label("Continue Caption", "TAP TO CONTINUE", new Vector3(0f, 0f, -0.1f), 48f, MenuPalette.Cyan, caption_plate.Object);

        // In front of the continue button, so a player who came here without a tutorial can leave.
        MenuKit.Button("Back", MenuLooks.BackButton, new Vector3(-450f, MenuKit.TopBarY, MenuKit.PopupZ), "", scene: HomeScene.Name, order: 20);

        new SceneObject("Scene Manager").AddComponent<Tutorials_Manager>(m => m._Tutorials__Intro = section);
    }

    /// <summary>
    /// Makes one page under the intro. The pages take no offset from one another, so they all
    /// occupy the same place. The picture callback receives the page as the parent for its own
    /// objects.
    /// </summary>
    private static Tutorial_Page Page(SceneObject intro, int index, string heading, string text, Action<SceneObject> picture)
    {
        var page = new SceneObject($"Page {index + 1}", intro);
        MenuKit.Label("Heading", heading, new Vector3(0f, HeadingY, 0f), 70f, MenuPalette.Orange, page);
        // On its own plate, so no star of the sky shows between the letters.
        MenuKit.Picture("Text Plate", TutorialLooks.TextPlate, new Vector3(0f, TextY, 0.1f), page, order: 9);
        MenuKit.Label("Text", text, new Vector3(0f, TextY, 0f), 44f, MenuPalette.Text, page);
        picture(page);
        // The 4 is the number of pages Build makes; a page with an index of 4 would light no dot,
        // so change both together.
        for (var dot = 0; dot < 4; dot++)
        {
            var look = dot == index ? TutorialLooks.DotLit : TutorialLooks.Dot;
            // Dots stand 50 apart and centred: x is -75, -25, 25 and 75.
            MenuKit.Picture($"Dot {dot + 1}", look, new Vector3(-75f + (50f * dot), -560f, 0f), page, order: 3);
        }

        return page.AddComponent<Tutorial_Page>();
    }

    private static void SteeringPicture(SceneObject page)
    {
        // Ship and path share the same -35 degree turn, so the arrow lies along the ship's
        // heading; change them together.
        MenuKit.Picture("Ship", MenuLooks.Ship, new Vector3(-120f, 120f, 0f), page, order: 2).Transform.LocalEulerAngles = new Vector3(0f, 0f, -35f);
        MenuKit.Picture("Path", TutorialLooks.Arrow, new Vector3(60f, 250f, 0f), page, order: 1).Transform.LocalEulerAngles = new Vector3(0f, 0f, -35f);
        MenuKit.Picture("Finger", TutorialLooks.Finger, new Vector3(200f, -40f, 0f), page, order: 3);
    }

    /// <summary>The ship pushing away from a bubble: its exhaust flies back at the bubble.</summary>
    private static void ExhaustPicture(SceneObject page)
    {
        // Turned by 180 degrees, the ship faces down and its tail points up at the bubble.
        MenuKit.Picture("Ship", MenuLooks.Ship, new Vector3(0f, -50f, 0f), page, order: 2).Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        MenuKit.Picture("Bubble", TutorialLooks.Bubble, new Vector3(0f, 390f, 0f), page, order: 1);
        for (var i = 0; i < 4; i++)
        {
            // The particles spread as they rise: x is 0, 10, -20, 30 and y is 95, 140, 185, 230.
            // The last one ends at 247, just short of the bubble's lower edge at 260.
            MenuKit.Picture($"Particle {i + 1}", TutorialLooks.Particle, new Vector3((i % 2 == 0 ? -1f : 1f) * 10f * i, 95f + (45f * i), 0f), page, order: 1);
        }
    }

    private static void GaugesPicture(SceneObject page)
    {
        MenuKit.Picture("Oxygen", TutorialLooks.OxygenGauge, new Vector3(0f, 250f, 0f), page, order: 2);
        MenuKit.Label("Oxygen Label", "OXYGEN", new Vector3(0f, 320f, -0.1f), 40f, MenuPalette.Cyan, page);
        for (var i = 0; i < 3; i++)
        {
            // Hearts stand at x -110, 0 and 110; the third is faded to a quarter of its opacity to
            // show a lost hit point.
            MenuKit.Picture($"Hull {i + 1}", TutorialLooks.Heart, new Vector3(-110f + (110f * i), 60f, 0f), page, order: 2, tint: i < 2 ? Color.White : Color.White.WithAlpha(0.25f));
        }

        MenuKit.Label("Hull Label", "HULL", new Vector3(0f, -60f, 0f), 40f, MenuPalette.Orange, page);
    }

    private static void LostShipPicture(SceneObject page)
    {
        MenuKit.Picture("Goal", TutorialLooks.Goal, new Vector3(0f, 320f, 0f), page, order: 1);
        // The lost ship reuses the player's ship sprite, told apart only by its violet tint and
        // 0.7 scale.
        MenuKit.Picture("Lost Ship", MenuLooks.Ship, new Vector3(-170f, 40f, 0f), page, order: 2, tint: MenuPalette.Violet).Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        MenuKit.Picture("Ship", MenuLooks.Ship, new Vector3(150f, -60f, 0f), page, order: 2);
    }
}
