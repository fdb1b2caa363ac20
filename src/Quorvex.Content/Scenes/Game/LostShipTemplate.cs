using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content.Scenes.Home;
using Quorvex.Scenes.Game.Objects;
using Talmiro.BaseObjects;

namespace Quorvex.Content.Scenes.Game;

/// <summary>
/// The lost ship: a ship like the player's, in the lost ship's violet, drawn as the intro tutorial and the
/// level list show it, so the player knows it at sight; collected by the ship through its tag.
/// </summary>
internal static class LostShipTemplate
{
    /// <summary>The ship collects it on touch; half a tile, like the cell it sits in.</summary>
    private const float Trigger_Radius = 40;

    /// <summary>The ship's drawing is 160 × 240 pixels; this brings it to about one tile (83 units) across its wings.</summary>
    private const float Look_Scale = 0.35f;

    public static Lost_Object Build(SceneObject container)
    {
        var lost_ship = new SceneObject("Lost Ship", container) { Tag = "Lost Object" };
        var marker = lost_ship.AddComponent<Lost_Object>();
        lost_ship.AddComponent<CircleCollider2D>(circle =>
        {
            circle.Radius = Trigger_Radius;
            circle.IsTrigger = true;
        });
        lost_ship.Transform.LocalScale = new Vector3(Look_Scale, Look_Scale, 1);
        lost_ship.AddComponent<KX_ResolutionTransform>(resolution =>
        {
            resolution._Reposition_X = true;
            resolution._Reposition_Y = true;
        });
        lost_ship.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = MenuLooks.Ship;
            renderer.Tint = GamePalette.Lost_Ship;
        });
        return marker;
    }
}
