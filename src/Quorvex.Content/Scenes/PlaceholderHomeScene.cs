/*
 * Builds a small self-contained scene in world units, with y running from -960 to 960 around the
 * camera. Place creates the sprite objects, and the play button additionally gets a collider, a
 * particle burst and the press handler. The handler comes last because it needs the burst and the
 * label, which is an object of its own.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Quorvex.Content.Scenes;

/// <summary>A stand-in "Home" until the game's menu scene exists: a camera, a few looks, a title and a button that bursts when pressed.</summary>
internal static class PlaceholderHomeScene
{
    /// <summary>Half the visible height in world units: the world is 1920 units tall whatever the window.</summary>
    private const float ViewHalfHeight = 960f;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c =>
        {
            // PlaceholderButton casts its ray from Camera.Main and ignores presses when there is
            // none, so the button depends on this flag.
            c.IsMain = true;
            c.OrthographicSize = ViewHalfHeight;
            c.Background = new Color(0.04f, 0.05f, 0.12f);
        });

        Place("Planet", new Vector3(0f, 200f, 0f), new Sprite("Planet", 360, 360,
        [
            new SpriteShape(ShapeKind.Ellipse) { Fill = new Color(0.2f, 0.5f, 1f), FillEnd = new Color(0.05f, 0.15f, 0.5f), Gradient = GradientDirection.Radial },
            new SpriteShape(ShapeKind.Ring) { Fill = new Color(0.6f, 0.85f, 1f, 0.8f), InnerRatio = 0.92f },
        ]));
        Place("Star", new Vector3(-300f, 650f, 0f), new Sprite("Star", 120, 120, [new SpriteShape(ShapeKind.Star) { Fill = Color.Yellow, Outline = Color.Orange, OutlineWidth = 6f }]));
        Place("Ship", new Vector3(0f, -350f, 0f), new Sprite("Ship", 140, 180,
        [
            new SpriteShape(ShapeKind.Triangle) { Fill = Color.White, FillEnd = Color.Gray, Outline = new Color(0.2f, 0.9f, 1f), OutlineWidth = 5f },
        ]));
        var button = Place("Play Button", new Vector3(0f, -650f, 0f), Sprite.Box("Button", 420, 130, new Color(0.1f, 0.7f, 0.35f), cornerRadius: 40f, outline: Color.White, outlineWidth: 6f));
        // The collider must sit on the button object itself, since the handler compares the hit
        // object with its own. Its size repeats the sprite's 420 by 130, so change both together.
        button.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(420f, 130f));
        var burst = button.AddComponent<ParticleEffect>(p =>
        {
            p.StartColor = Color.Yellow;
            p.StartLifetime = 0.6f;
            p.TrailsEnabled = true;
            // Trails fade to an orange of zero alpha, so they vanish instead of ending in a hard
            // edge.
            p.TrailColors = ColorBlend.Between(Color.Yellow, Color.Orange.WithAlpha(0f));
            p.SortingOrder = 20;
        });

        new SceneObject("Title").AddComponent<TextLabel>(l =>
        {
            l.Text = "QUORVEX";
            l.FontSize = 130f;
            l.Transform.Position = new Vector3(0f, 700f, 0f);
            l.SortingOrder = 10;
        });
        var label = new SceneObject("Play Label").AddComponent<TextLabel>(l =>
        {
            l.Text = "PLAY";
            l.FontSize = 70f;
            // Repeats the button's position because the label is not its child; moving one means
            // moving the other. Order 10 puts the text over the button, and the burst at 20 plays
            // over both.
            l.Transform.Position = new Vector3(0f, -650f, 0f);
            l.SortingOrder = 10;
        });
        button.AddComponent<PlaceholderButton>(b =>
        {
            b.Burst = burst;
            b.Label = label;
        });
    }

    private static SceneObject Place(string name, Vector3 position, Sprite look)
    {
        var item = new SceneObject(name);
        item.Transform.Position = position;
        item.AddComponent<SpriteRenderer>(r => r.Sprite = look);
        return item;
    }
}
