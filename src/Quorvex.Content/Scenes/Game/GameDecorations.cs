using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;

namespace Quorvex.Content.Scenes.Game;

/// <summary>
/// Two far-away sights that ride with the main camera and turn slowly as it climbs: a spiral galaxy and
/// a ringed planet, turning opposite ways, so the climb is felt even where a level is empty.
/// </summary>
internal static class GameDecorations
{
    /// <summary>Behind the stars (depth 10 in the world), in front of the camera.</summary>
    private const float Depth_In_Front_Of_Camera = 60;

    public static void Build(SceneObject main_camera)
    {
        Decoration(main_camera, "Galaxy", GameLooks.Galaxy, new Vector2(330, 520), degrees_per_100: 1);
        Decoration(main_camera, "Ringed Planet", GameLooks.Ringed_Planet, new Vector2(-360, -520), degrees_per_100: -0.6f);
    }

    private static void Decoration(SceneObject main_camera, string name, Sprite sprite, Vector2 offset, float degrees_per_100)
    {
        var decoration = new SceneObject(name, main_camera);
        decoration.Transform.LocalPosition = new Vector3(offset, Depth_In_Front_Of_Camera);
        decoration.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            renderer.SortingOrder = GameLooks.Sorting_Decoration;
        });
        decoration.AddComponent<Rotate_As_Player_Passes>(rotate => rotate.Degrees_Per_100 = degrees_per_100);
    }
}
