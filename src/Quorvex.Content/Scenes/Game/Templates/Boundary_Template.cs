using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>
/// What keeps the ship on the level: a floor just below row 0 and two walls just outside columns -6 and
/// 6. The walls travel up and down with the ship (<see cref="Player_Boundary"/>), so two short walls do
/// the work of walls as tall as the level. None of them is drawn: the level's edges are the screen's.
/// </summary>
internal static class Boundary_Template
{
    private const float Tile = 83;
    private const float Wall_Thickness = 200;
    private const float Wall_Height = 4000;

    /// <summary>
    /// Builds the floor, named "Player Bottom Boundary" (the background stars take the level's bottom from
    /// its height), and the two walls under <paramref name="parent"/>; returns the floor.
    /// </summary>
    public static SceneObject Build(SceneObject? parent = null)
    {
        var floor = Static_Box("Player Bottom Boundary", parent, new Vector3(0, -Tile - (Wall_Thickness / 2) + (Tile / 2), 0), new Vector2(Tile * 20, Wall_Thickness));
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((6.5f * Tile) + (Wall_Thickness / 2));
            var wall = Static_Box(side < 0 ? "Player Left Boundary" : "Player Right Boundary", parent, new Vector3(x, 0, 0), new Vector2(Wall_Thickness, Wall_Height));
            wall.AddComponent<Player_Boundary>(b => b._Follow_Y = true);
        }

        return floor;
    }

    private static SceneObject Static_Box(string name, SceneObject? parent, Vector3 position, Vector2 size)
    {
        var box = new SceneObject(name, parent);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider2D>(c => c.Size = size);
        Template_Parts.Placed_On_Screen(box);
        return box;
    }
}
