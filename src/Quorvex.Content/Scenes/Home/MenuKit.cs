using System.Numerics;
using Engine.Ads;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Talmiro.Ads;
using Talmiro.BaseObjects;

namespace Quorvex.Content.Scenes.Home;

/// <summary>
/// The pieces every menu scene is built from. Positions are in the 1080 × 1920 reference space: the
/// camera shows it whole on that screen. On any other screen each top-level piece's
/// <see cref="KX_ResolutionTransform"/> spreads the pieces over the screen, horizontally by the width
/// ratio and vertically by the height ratio, while <see cref="Keep_Proportions"/> scales each piece by
/// the smaller ratio on both axes: a layout whose pieces neither overlap nor leave the reference screen
/// does neither on any screen, and round things stay round. Only backdrops stretch to fill the screen.
/// </summary>
internal static class MenuKit
{
    /// <summary>Where the camera sits: in front of everything, looking along +z.</summary>
    public const float CameraZ = -10f;

    /// <summary>Depths, nearer the camera first in tap order: popups, buttons, the scroll surface, the sky.</summary>
    public const float PopupZ = -5f;
    public const float TopBarZ = -2f;
    public const float ButtonZ = -1f;
    public const float SurfaceZ = 0f;
    public const float SkyZ = 50f;

    public const float BannerHeight = 150f;

    /// <summary>Where the balance's right plate ends, and the gap between its two plates, in reference pixels.</summary>
    private const float BalanceRightX = 520f;
    private const float BalanceGap = 16f;

    private const int SkySeed = 1977;
    private const int SkyStars = 150;
    public const float TopBarY = 860f;
    public const float NavBarY = -960f + BannerHeight + 95f;

    /// <summary>
    /// The back button, title and balance draw over everything a scene scrolls beneath them; only popups
    /// and covers draw over them.
    /// </summary>
    public const int TopBarOrder = 60;

    /// <summary>The still orthographic camera of a menu; its size follows the screen height.</summary>
    public static SceneObject Camera()
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, CameraZ);
        camera.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.IsMain = true;
            c.OrthographicSize = 960f;
            c.FarClip = 1000f;
            c.Background = MenuPalette.SpaceTop;
        });
        camera.AddComponent<KX_OrthoCamera>();
        return camera;
    }

    /// <summary>The camera, the tap detector and the sky that every menu scene starts with.</summary>
    public static void Stage()
    {
        Camera();
        new SceneObject("Input Detection").AddComponent<Input_Detection_2D>();
        Sky();
    }

    /// <summary>The deep-space backdrop: the gradient, two nebulae and a fixed field of stars.</summary>
    public static void Sky()
    {
        var sky = Backdrop("Sky", MenuLooks.Sky, new Vector3(0f, 0f, SkyZ), order: -100);
        sky.Transform.LocalScale = new Vector3(MenuLooks.SkyScale, MenuLooks.SkyScale, 1f);
        var field = new SceneObject("Stars");
        field.Transform.Position = new Vector3(0f, 0f, SkyZ - 1f);
        Stretch(field);
        Picture("Nebula", MenuLooks.Glow, new Vector3(-240f, 520f, 0f), field, -99, MenuPalette.Nebula).Transform.LocalScale = new Vector3(12f, 7f, 1f);
        Picture("Nebula Blue", MenuLooks.Glow, new Vector3(360f, -360f, 0f), field, -99, MenuPalette.NebulaBlue).Transform.LocalScale = new Vector3(10f, 8f, 1f);

        // The same sky on every visit: a fixed seed, not the game's random draws.
        var random = new Random(SkySeed);
        for (var i = 0; i < SkyStars; i++)
        {
            var roll = random.Next(100);
            var look = MenuLooks.Stars[roll < 70 ? 0 : roll < 95 ? 1 : 2];
            var position = new Vector3(random.Next(-540, 540), random.Next(-960, 960), 0f);
            var tint = random.Next(3) == 0 ? MenuPalette.StarDim : Color.White;
            Picture("Star", look, position, field, -98, tint);
        }
    }

    /// <summary>Lets a top-level piece, or a piece under an unscaled parent, follow the screen size, keeping its shape.</summary>
    public static void Adapt(SceneObject piece)
    {
        piece.AddComponent<KX_ResolutionTransform>(t =>
        {
            t._Reposition_X = true;
            t._Reposition_Y = true;
            t._Disable_Resize = true;
        });
        piece.AddComponent<Keep_Proportions>();
    }

    /// <summary>Lets a piece that must cover the whole screen (a backdrop, a shade, a tap surface) stretch with it.</summary>
    public static void Stretch(SceneObject piece) =>
        piece.AddComponent<KX_ResolutionTransform>(t =>
        {
            t._Reposition_X = true;
            t._Reposition_Y = true;
        });

    /// <summary>A top-level sprite that stretches with the screen: for looks that fill it, where a stretch shows no distortion.</summary>
    public static SpriteRenderer Backdrop(string name, Sprite look, Vector3 position, int order, SceneObject? parent = null)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        Stretch(piece);
        return piece.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = look;
            r.SortingOrder = order;
        });
    }

    /// <summary>A sprite. Only pieces whose parent does not already adapt get their own adaptation.</summary>
    public static SpriteRenderer Picture(string name, Sprite look, Vector3 position, SceneObject? parent = null, int order = 0, Color? tint = null)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        if (!Adapts(parent))
        {
            Adapt(piece);
        }

        return piece.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = look;
            r.SortingOrder = order;
            r.Tint = tint ?? Color.White;
        });
    }

    public static TextLabel Label(string name, string text, Vector3 position, float size, Color color, SceneObject? parent = null, TextAlignment alignment = TextAlignment.Center, int order = 10)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        if (!Adapts(parent))
        {
            Adapt(piece);
        }

        return piece.AddComponent<TextLabel>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
            l.Alignment = alignment;
            l.SortingOrder = order;
        });
    }

    /// <summary>A tappable plate with a caption; its collider covers the plate.</summary>
    public static Button Button(string name, Sprite look, Vector3 position, string caption, string function = "", string scene = "", SceneObject? parent = null, float captionSize = 56f, Color? captionColor = null, int order = 5)
    {
        var plate = Picture(name, look, position, parent, order);
        if (caption.Length > 0)
        {
            Label(name + " Caption", caption, new Vector3(0f, 4f, -0.1f), captionSize, captionColor ?? MenuPalette.TextDark, plate.Object, order: order + 1);
        }

        return Tappable(plate.Object, look.WorldSize, function, scene);
    }

    /// <summary>Makes an object tappable: a collider of the given size and a menu button.</summary>
    public static Button Tappable(SceneObject piece, Vector2 size, string function = "", string scene = "")
    {
        piece.AddComponent<BoxCollider2D>(c => c.Size = size);
        return piece.AddComponent<Button>(b =>
        {
            b._Function = function;
            b._Scene = scene;
        });
    }

    /// <summary>The round back button in the top-left corner, in front of anything scrolled beneath the top bar.</summary>
    public static void BackButton(string scene) =>
        Button("Back", MenuLooks.BackButton, new Vector3(-450f, TopBarY, TopBarZ), "", scene: scene, order: TopBarOrder);

    /// <summary>A scene's title at the top, beside the back button.</summary>
    public static void Title(string text) =>
        Label("Title", text, new Vector3(0f, TopBarY - 4f, 0f), 72f, MenuPalette.Text, order: TopBarOrder + 1);

    /// <summary>
    /// The balance overlay: coins and blue spare parts on two plates at the top right, a gap between them.
    /// </summary>
    public static Home_Top Balance(float y = TopBarY)
    {
        var coins = BalancePlate("Coins", MenuLooks.Coin, new Vector3(BalanceRightX - MenuLooks.BalancePlate.Width - BalanceGap - (MenuLooks.BalancePlate.Width / 2f), y, 1f));
        var parts = BalancePlate("Spare Parts", MenuLooks.SparePart, new Vector3(BalanceRightX - (MenuLooks.BalancePlate.Width / 2f), y, 1f));
        return new SceneObject("Home Top").AddComponent<Home_Top>(h =>
        {
            h._Text__Coins = coins;
            h._Text__Spare_Parts = parts;
        });
    }

    /// <summary>The bottom navigation bar: one icon per menu scene, the current one lit and inert.</summary>
    public static void BottomNavigation(string current)
    {
        var bar = Picture("Bottom Navigation", MenuLooks.NavBar, new Vector3(0f, NavBarY, ButtonZ), order: 1);
        bar.Object.AddComponent<Bottom_Navigation>();
        (string Scene, Sprite Icon, string Caption)[] entries =
        [
            ("Home", MenuLooks.IconHome, "HOME"),
            ("Levels", MenuLooks.IconLevels, "LEVELS"),
            ("Toolbox", MenuLooks.IconToolbox, "TOOLBOX"),
            ("Wheel_Of_Fortune", MenuLooks.IconWheel, "WHEEL"),
            ("Settings", MenuLooks.IconSettings, "SETTINGS"),
        ];
        for (var i = 0; i < entries.Length; i++)
        {
            var (scene, icon, caption) = entries[i];
            var lit = scene == current;
            var x = -400f + (200f * i);
            var entry = Picture("Nav " + caption, icon, new Vector3(x, 16f, -0.5f), bar.Object, order: 3, tint: lit ? MenuPalette.Cyan : MenuPalette.TextMuted);
            entry.Object.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            Label("Nav " + caption + " Caption", caption, new Vector3(x, -48f, -0.5f), 24f, lit ? MenuPalette.Cyan : MenuPalette.TextMuted, bar.Object);
            if (lit)
            {
                Picture("Nav Highlight", MenuLooks.NavHighlight, new Vector3(x, 0f, -0.4f), bar.Object, order: 2);
            }

            Tappable(entry.Object, new Vector2(190f, 170f), lit ? Button_Functions.Null : "", lit ? "" : scene);
        }
    }

    /// <summary>A bottom banner ad of the simulated network in the strip kept free for it.</summary>
    public static void BottomBanner() =>
        new SceneObject("Ads Banner").AddComponent<KX_Ads_Banner>(b =>
        {
            b._Android_Ad_Id = AdUnits.Banner;
            b._Position = BannerPosition.Bottom;
        });

    private static TextLabel BalancePlate(string name, Sprite icon, Vector3 position)
    {
        var plate = Picture(name + " Plate", MenuLooks.BalancePlate, position, order: TopBarOrder);
        var iconX = (MenuLooks.BalancePlate.Width / -2f) + (MenuLooks.BalancePlate.Height / 2f);
        Picture(name + " Icon", icon, new Vector3(iconX, 0f, -0.1f), plate.Object, order: TopBarOrder + 1);
        return Label(name + " Text", "0", new Vector3(26f, 0f, -0.1f), 44f, MenuPalette.Text, plate.Object, order: TopBarOrder + 2);
    }

    private static bool Adapts(SceneObject? parent)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.GetComponent<KX_ResolutionTransform>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
