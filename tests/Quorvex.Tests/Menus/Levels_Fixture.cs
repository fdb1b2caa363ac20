/*
 * Builds a levels menu in code for tests to inspect. Build makes a button template, number and
 * title sprites and the target objects, then adds a manager wired to them; the manager fills the
 * panel and settles the title and hint. Tests then read the outcome through Buttons, Look, Hint
 * and Title. A test must start its host and save any record before calling Build, because the
 * results are read straight afterwards with no frame run in between.
 */
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Scenes.Levels.Objects;
using Talmiro.BaseObjects;
using Levels_Manager = Quorvex.Scenes.Levels.SceneManager;

namespace Quorvex.Tests.Menus;

/// <summary>A small level list built the way content builds it, with one look per state to tell them apart.</summary>
internal sealed class Levels_Fixture
{
    /// <summary>
    /// Build assigns these by index to the template's state renderers and Look returns the same
    /// texts, so changing the order here without changing the assignments makes Look report the
    /// wrong state.
    /// </summary>
    public static readonly string[] State_Names =
    [
        "complete", "incomplete", "disabled", "lost incomplete", "lost complete", "lost disabled",
    ];

    private Levels_Fixture(SceneObject panel, SceneObject hint, SpriteRenderer title)
    {
        Panel = panel;
        Hint = hint;
        Title = title;
    }

    public SceneObject Panel { get; }

    public SceneObject Hint { get; }

    public SpriteRenderer Title { get; }

    /// <summary>
    /// Reads the panel's children afresh on each access, in child order, so index 0 is level 1.
    /// </summary>
    public IReadOnlyList<Level_Button> Buttons =>
        [.. Panel.Transform.Children.Select(child => child.Object.GetComponent<Level_Button>()!)];

    public static Levels_Fixture Build()
    {
        var prefabs = new SceneObject("prefabs");
        prefabs.SetActive(false);
        var template = new SceneObject("Level Button", prefabs);
        template.AddComponent<Button>();
        template.AddComponent<KX_ResolutionTransform>();
        var states = State_Names.Select(name => Renderer_Named(name, template)).ToArray();
        var level_button = template.AddComponent<Level_Button>(b =>
        {
            b._Sprite_Number = Renderer_Named("number", template);
            b._Sprite_Button_Enabled__Complete = states[0];
            b._Sprite_Button_Enabled__Incomplete = states[1];
            b._Sprite_Button_Disabled = states[2];
            b._Sprite_Button_Lost_Object_01_Enabled__Incomplete = states[3];
            b._Sprite_Button_Lost_Object_01_Enabled__Complete = states[4];
            b._Sprite_Button_Lost_Object_01_Disabled = states[5];
        });

        var numbers = new SceneObject("numbers");
        var number_renderers = Enumerable.Range(1, 25).Select(n => Renderer_Named($"number {n}", numbers, new Sprite($"n{n}", 1, 1, []))).ToArray();
        var names = new SceneObject("world names");
        // Three cases for world 1: another world's number, a match written with other capitals and
        // an underscore, and a name that goes on after the key. The wanted one stands second, so
        // taking the first entry blindly gives "earth 2".
        SpriteRenderer[] world_names =
        [
            Renderer_Named("title--earth-02", names, new Sprite("earth 2", 1, 1, [])),
            Renderer_Named("Title--EARTH_01", names, new Sprite("earth 1", 1, 1, [])),
            Renderer_Named("title--earth 01 again", names, new Sprite("earth 1 again", 1, 1, [])),
        ];

        var panel = new SceneObject("panel");
        var hint = new SceneObject("upgrade hint");
        hint.SetActive(false);
        var title = Renderer_Named("title", null, new Sprite("authored title", 1, 1, []));
        new SceneObject("manager").AddComponent<Levels_Manager>(m =>
        {
            m._Panel = panel;
            m._Sprite_World_Name = title;
            m._GO__World_Names = names;
            m._GO__Level_Numbers = numbers;
            m._Tutorials__Upgrade_Space_Ship = hint;
            m._Prefabs__Level_Button = level_button;
            m._Sprites__Level_Numbers = number_renderers;
            m._Sprites__World_Names = world_names;
        });
        return new Levels_Fixture(panel, hint, title);
    }

    /// <summary>The one state look a button shows.</summary>
    public static string Look(Level_Button button)
    {
        // Joining the visible names with a plus sign exposes mistakes: two looks at once give a
        // text such as "complete+disabled" and none gives an empty text, and neither equals a
        // single state name.
        SpriteRenderer?[] states =
        [
            button._Sprite_Button_Enabled__Complete, button._Sprite_Button_Enabled__Incomplete, button._Sprite_Button_Disabled,
            button._Sprite_Button_Lost_Object_01_Enabled__Incomplete, button._Sprite_Button_Lost_Object_01_Enabled__Complete,
            button._Sprite_Button_Lost_Object_01_Disabled,
        ];
        return string.Join("+", states.Where(s => s!.Visible).Select(s => s!.Object.Name));
    }

    private static SpriteRenderer Renderer_Named(string name, SceneObject? parent, Sprite? sprite = null) =>
        new SceneObject(name, parent).AddComponent<SpriteRenderer>(r => r.Sprite = sprite);
}
