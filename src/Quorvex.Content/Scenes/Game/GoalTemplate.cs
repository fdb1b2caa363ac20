using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;
using Talmiro.BaseObjects;

namespace Quorvex.Content.Scenes.Game;

/// <summary>The goal: a band of light whose trigger spans the level's full width, so the ship cannot fly past it.</summary>
internal static class GoalTemplate
{
    /// <summary>Wider than the 13 columns (1079 units) and the walls around them.</summary>
    private const float Trigger_Width = 1400;

    private const float Trigger_Height = 60;

    public static Goal Build(SceneObject container)
    {
        var goal_object = new SceneObject("Goal", container);
        var goal = goal_object.AddComponent<Goal>();
        goal_object.AddComponent<BoxCollider2D>(box =>
        {
            box.Size = new Vector2(Trigger_Width, Trigger_Height);
            box.IsTrigger = true;
        });
        goal_object.AddComponent<KX_ResolutionTransform>(resolution =>
        {
            resolution._Reposition_X = true;
            resolution._Reposition_Y = true;
        });

        var beam = new SceneObject("Goal Beam", goal_object);
        beam.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = GameLooks.Goal_Beam;
            renderer.SortingOrder = GameLooks.Sorting_Scenery;
        });

        var label = new SceneObject("Goal Label", goal_object);
        label.Transform.LocalPosition = new Vector3(0, 80, 0);
        label.AddComponent<TextLabel>(text =>
        {
            text.Text = "GOAL";
            text.FontSize = 54;
            text.Color = GamePalette.Goal_Glow;
        });
        return goal;
    }
}
