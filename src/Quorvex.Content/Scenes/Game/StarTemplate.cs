using Engine.Rendering;
using Engine.Scenes;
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
        star_object.AddComponent<KX_ResolutionTransform>(resolution =>
        {
            resolution._Reposition_X = true;
            resolution._Reposition_Y = true;
        });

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
