using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Content.Scenes.Game.Templates;

/// <summary>The one bubble template for all five grades: level building gives each copy its grade.</summary>
internal static class Bubble_Template
{
    /// <summary>
    /// Builds the bubble template (tag "Enemy", a static solid circle, five looks weakest first and a pop
    /// burst) under <paramref name="parent"/>, meant to be the scene manager's inactive template
    /// container. Set it as <c>_Prefabs__Bubble_01</c>.
    /// </summary>
    public static Bubble Build(SceneObject parent)
    {
        var bubble = new SceneObject("Bubble", parent) { Tag = "Enemy" };
        Template_Parts.Solid_Circle(bubble, Bubble_Looks.Diameter / 2f);
        Template_Parts.Placed_On_Screen(bubble);
        var looks = new SpriteRenderer[Bubble_Looks.Grades.Length];
        for (var grade = 0; grade < looks.Length; grade++)
        {
            looks[grade] = Template_Parts.Look(bubble, $"Look Grade {grade + 1}", Bubble_Looks.Grades[grade], sorting_order: 5);
        }

        var explosion = Template_Parts.Explosion(bubble, "bubble", 110, GamePalette.Bubble_Grades[0], seconds: 0.35f, sorting_order: 15);
        return bubble.AddComponent<Bubble>(b =>
        {
            b._Sprites__Bubble_01 = looks[0];
            b._Sprites__Bubble_02 = looks[1];
            b._Sprites__Bubble_03 = looks[2];
            b._Sprites__Bubble_04 = looks[3];
            b._Sprites__Bubble_05 = looks[4];
            b._Explosion_Animation = explosion;
        });
    }
}
