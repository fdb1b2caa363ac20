using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Enums;
using Quorvex.Scenes.Toolbox.Objects;

namespace Quorvex.Scenes.Toolbox;

/// <summary>
/// The toolbox, where coins and blue spare parts buy the ship's upgrades: six rows, one per upgrade of
/// the default ship, on a panel the player drags up and down. Prices and purchases are the upgrade
/// rules'; this manager wires the rows and shows them.
/// </summary>
internal sealed class SceneManager : SceneComponent
{
    public SceneObject? _Panel;

    public SceneObject? _Sprite_Panel;

    public Upgrade_Section? _Spacecraft_Oxygen;

    public Upgrade_Section? _Spacecraft_Hit_Points;

    public Upgrade_Section? _Spacecraft_Magnetism;

    public Upgrade_Section? _Exhuast__Particles_Per_Second;

    public Upgrade_Section? _Exhuast__Power;

    public Upgrade_Section? _Exhuast__Speed;

    /// <summary>Entry L − 1 supplies the picture of level L; levels end at 39.</summary>
    public List<SpriteRenderer> _Sprite__Current_Levels = [];

    private Vector2 _Screen_Last_Input = Vector2.Zero;

    /// <summary>The panel's highest world y on a 1920-pixel-high screen.</summary>
    private float _Panel_Move__Max_Y = 2000f;

    private float _Scroll_Percent_Move = 2f;

    /// <summary>Shows every row of the scene, the six settings and any other, from a freshly loaded record.</summary>
    public void Update_Upgrade_Sections()
    {
        var game_data = Misc.Data.Load_Saved_Data();
        foreach (var section in FindAll<Upgrade_Section>())
        {
            var level = section.Get__Current_Level__Update_UI(game_data);
            section.Update_UI__Set_Level(Level_Picture(level));
        }
    }

    protected override void OnCreate()
    {
        Misc.Analytics.Scene_View("Toolbox");
        Talmiro.Globals.Inputs__Pause_Inputs = false;
        _Sprite_Panel?.SetActive(false);

        Wire(_Spacecraft_Oxygen, Upgrade_Types.Spacecraft__Oxygen_Capacity);
        Wire(_Spacecraft_Hit_Points, Upgrade_Types.Spacecraft__Hit_Points);
        Wire(_Spacecraft_Magnetism, Upgrade_Types.Spacecraft__Magnetism);
        Wire(_Exhuast__Particles_Per_Second, Upgrade_Types.Exhaust__Particles_Per_Second);
        Wire(_Exhuast__Power, Upgrade_Types.Exhaust__Power);
        Wire(_Exhuast__Speed, Upgrade_Types.Exhaust__Speed);

        Update_Upgrade_Sections();
    }

    protected override void OnFrame()
    {
        if (Panel_Scrolling.Try_Read_Input(out var position, out var phase))
        {
            Check_Mouse_Down(position, phase);
        }
    }

    private static void Wire(Upgrade_Section? section, Upgrade_Types upgrade_type)
    {
        if (section is null)
        {
            return;
        }

        section._Object_Type = Game_Object_Types.Spacecraft;
        section._Upgrade_Type = upgrade_type;
        section._Spacecraft_Type = Spacecrafts.Default;
    }

    /// <summary>
    /// The picture of a level. A saved level beyond the list (only an edited file holds one) shows the last
    /// picture there is, and a level below 1 the first, rather than failing the whole refresh.
    /// </summary>
    private Sprite? Level_Picture(int level)
    {
        if (_Sprite__Current_Levels.Count == 0)
        {
            return null;
        }

        var index = Math.Clamp(level - 1, 0, _Sprite__Current_Levels.Count - 1);
        return _Sprite__Current_Levels[index].Sprite;
    }

    // Unlike the level list, the toolbox scrolls during the tap delay too.
    private void Check_Mouse_Down(Vector3 input_position, TouchPhase phase)
    {
        if (phase == TouchPhase.Began)
        {
            _Screen_Last_Input = new Vector2(input_position.X, input_position.Y);
            return;
        }

        if (Panel_Scrolling.Hits_Scroll_Surface(input_position))
        {
            Move_Panel(input_position, phase);
        }
    }

    // Every phase that gets here moves the panel alike (a press only remembers where it began), so the step ignores it.
    private void Move_Panel(Vector3 input_position, TouchPhase phase)
    {
        if (_Panel is null)
        {
            return;
        }

        var position = _Panel.Transform.Position;
        var y = Panel_Scrolling.Panel_Y(position.Y, _Screen_Last_Input.Y, input_position.Y, _Scroll_Percent_Move, _Panel_Move__Max_Y);
        _Panel.Transform.Position = position with { Y = y };
        _Screen_Last_Input = new Vector2(input_position.X, input_position.Y);
    }
}
