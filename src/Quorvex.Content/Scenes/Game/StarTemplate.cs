using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Content.Scenes.Game.Templates;
using Quorvex.Scenes.Game.Objects;
using Talmiro.BaseObjects;

namespace Quorvex.Content.Scenes.Game;

/// <summary>The background star: four looks as children, of which the star shows one.</summary>
internal static class StarTemplate
{
    public static Star Build(SceneObject container)
    {
        var star_object = new SceneObject("Star", container);

        // Off: the stars keep the places they are scattered to, so the sky scrolls with the level.
        star_object.AddComponent<KX_Parallax>(parallax => parallax._Enabled = false);

        // Never moved, only resized: a star is scattered at a world position of the actual screen (between
        // the floor and the goal as they stand), and scaling that position by the screen ratios again would
        // squeeze the sky into part of the level on small screens and push it past the goal on tall ones.
        Template_Parts.Spawned_In_World(star_object);

        var star = star_object.AddComponent<Star>();
        star._Stars_01 = Look(star_object, "Stars 01", GameLooks.Star_01);
        star._Stars_02 = Look(star_object, "Stars 02", GameLooks.Star_02);
        star._Suns_01 = Look(star_object, "Suns 01", GameLooks.Sun_01);
        star._Planets_01 = Look(star_object, "Planets 01", GameLooks.Planet_01);
        return star;
    }

    private static SceneObject Look(SceneObject star, string name, Sprite sprite)
    {
        var look = new SceneObject(name, star);
        look.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = sprite;
            renderer.SortingOrder = GameLooks.Sorting_Stars;
        });
        return look;
    }
}
