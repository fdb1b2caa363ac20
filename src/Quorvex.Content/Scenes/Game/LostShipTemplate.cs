using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;
using Talmiro.BaseObjects;

namespace Quorvex.Content.Scenes.Game;

/// <summary>The lost ship: a drifting wreck with a beacon, collected by the ship through its tag.</summary>
internal static class LostShipTemplate
{
    /// <summary>The ship collects it on touch; half a tile, like the cell it sits in.</summary>
    private const float Trigger_Radius = 40;

    public static Lost_Object Build(SceneObject container)
    {
        var lost_ship = new SceneObject("Lost Ship", container) { Tag = "Lost Object" };
        var marker = lost_ship.AddComponent<Lost_Object>();
        lost_ship.AddComponent<CircleCollider2D>(circle =>
        {
            circle.Radius = Trigger_Radius;
            circle.IsTrigger = true;
        });
        lost_ship.AddComponent<KX_ResolutionTransform>(resolution =>
        {
            resolution._Reposition_X = true;
            resolution._Reposition_Y = true;
        });
        lost_ship.AddComponent<SpriteRenderer>(renderer => renderer.Sprite = GameLooks.Lost_Ship);
        return marker;
    }
}
