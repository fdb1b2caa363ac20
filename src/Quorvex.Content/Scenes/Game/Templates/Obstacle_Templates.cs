using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>
/// The bomb, block, debris and enemy templates. Each is built under <paramref name="parent"/>, meant to be
/// the scene manager's inactive template container, and set as the matching <c>_Prefabs__</c> setting.
/// </summary>
internal static class Obstacle_Templates
{
    /// <summary>
    /// The bomb (<c>_Prefabs__Bomb_01</c>): a static solid circle, tagged "Bomb" rather than "Enemy" or
    /// "Debris", so an exhaust particle lowers it through the bomb's own trigger rule and flies on.
    /// </summary>
    public static Bomb Build_Bomb(SceneObject parent)
    {
        var bomb = new SceneObject("Bomb", parent) { Tag = "Bomb" };
        Template_Parts.Solid_Circle(bomb, 36);
        Template_Parts.Placed_On_Screen(bomb);
        var look = Template_Parts.Look(bomb, "Look", Obstacle_Looks.Bomb, sorting_order: 5);
        var explosion = Template_Parts.Explosion(bomb, "bomb", 1080, GamePalette.Bomb_Glow, seconds: 0.6f, sorting_order: 40, growth: 1.1f);
        return bomb.AddComponent<Bomb>(b =>
        {
            b._Sprites__Bomb_01 = look;
            b._Explosion_Animation = explosion;
        });
    }

    /// <summary>The block (<c>_Prefabs__Block__001</c>): tagged "Block", a static solid box of one cell.</summary>
    public static Block Build_Block(SceneObject parent)
    {
        var block = new SceneObject("Block", parent) { Tag = "Block" };
        Template_Parts.Solid_Box(block, 83);
        Template_Parts.Placed_On_Screen(block);
        Template_Parts.Look(block, "Look", Obstacle_Looks.Block, sorting_order: 5);
        var explosion = Template_Parts.Explosion(block, "block", 120, GamePalette.Block_Edge, seconds: 0.4f, sorting_order: 15);
        return block.AddComponent<Block>(b => b._Explosion_Animation = explosion);
    }

    /// <summary>The debris (<c>_Prefabs__Debris__001</c>): tagged "Debris", three rock looks of which each copy shows one.</summary>
    public static Debris Build_Debris(SceneObject parent)
    {
        var debris = new SceneObject("Debris", parent) { Tag = "Debris" };
        Template_Parts.Solid_Circle(debris, 36);
        Template_Parts.Placed_On_Screen(debris);
        var looks = new SpriteRenderer[Obstacle_Looks.Debris.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i] = Template_Parts.Look(debris, $"Look {i + 1}", Obstacle_Looks.Debris[i], sorting_order: 5);
        }

        var explosion = Template_Parts.Explosion(debris, "debris", 110, GamePalette.Rock, seconds: 0.4f, sorting_order: 15);
        return debris.AddComponent<Debris>(d =>
        {
            d._Sprites = looks;
            d._Explosion_Animation = explosion;
        });
    }

    /// <summary>The enemy (<c>_Prefabs__Enemy__001</c>): tagged "Enemy"; level building never places one.</summary>
    public static Enemy Build_Enemy(SceneObject parent)
    {
        var enemy = new SceneObject("Enemy", parent) { Tag = "Enemy" };
        Template_Parts.Solid_Circle(enemy, 36);
        Template_Parts.Placed_On_Screen(enemy);
        Template_Parts.Look(enemy, "Look", Obstacle_Looks.Enemy, sorting_order: 5);
        var explosion = Template_Parts.Explosion(enemy, "enemy", 120, GamePalette.Enemy_Red, seconds: 0.4f, sorting_order: 15);
        return enemy.AddComponent<Enemy>(e => e._Explosion_Animation = explosion);
    }
}
