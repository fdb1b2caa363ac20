using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>The drag joystick: a faint base ring and the knob, the child named "Joystick".</summary>
internal static class Joystick_Template
{
    /// <summary>
    /// Builds the joystick for <paramref name="player"/> on the overlay layer (<see cref="DrawLayers.Overlay"/>),
    /// so the still overlay camera draws it. Put it at the knob's rest position in the overlay's world
    /// units (<paramref name="rest_position"/>, the overlay camera's coordinates); the knob moves at most
    /// the joystick radius (35 units on the reference screen) from there.
    /// </summary>
    public static Controller Build(Player player, Vector3 rest_position, SceneObject? parent = null, Camera? camera = null)
    {
        var joystick = new SceneObject("Controller", parent) { Layer = DrawLayers.Overlay };
        joystick.Transform.Position = rest_position;
        var base_ring = Template_Parts.Look(joystick, "Joystick Base", Base_Ring, sorting_order: 50);
        base_ring.Object.Layer = DrawLayers.Overlay;
        var knob = Template_Parts.Look(joystick, "Joystick", Knob, sorting_order: 51);
        knob.Object.Layer = DrawLayers.Overlay;
        return joystick.AddComponent<Controller>(c =>
        {
            c._Player = player;
            c._Camera = camera;
        });
    }

    private static readonly Sprite Base_Ring = new("joystick-base", 150, 150,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Joystick_Base.WithAlpha(0.08f) },
        new SpriteShape(ShapeKind.Ring) { Fill = GamePalette.Joystick_Base, InnerRatio = 0.94f },
    ]);

    private static readonly Sprite Knob = new("joystick-knob", 70, 70,
    [
        new SpriteShape(ShapeKind.Ellipse) { Fill = GamePalette.Joystick_Knob, FillEnd = GamePalette.Hull_Shade.WithAlpha(0.6f), Gradient = GradientDirection.Radial },
        new SpriteShape(ShapeKind.Ring) { Fill = GamePalette.Hull, InnerRatio = 0.88f },
    ]);
}
