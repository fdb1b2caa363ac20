using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Models;
using Quorvex.Scenes.Levels.Objects;
using Quorvex.Worlds.Base_Objects;
using Talmiro.BaseObjects;

namespace Quorvex.Scenes.Levels;

/// <summary>
/// The level list: one button per level of world 1 on a panel the player drags up and down, each showing
/// whether its level is locked, open or passed. A level opens when the one before it is passed. The first
/// time the player can afford an upgrade, it also shows the hint to upgrade the ship.
/// </summary>
internal sealed class SceneManager : SceneComponent
{
    private const int Shown_World_Number = 1;
    private const int Columns = 5;

    // The grid in the 1080 x 1920 reference space: the first column's x, the column pitch, the first
    // row's y and the row pitch. The middle column lands on 0.5 because the pitch is not a whole number.
    private const float Grid_Left_X = -420.5f;
    private const float Grid_Column_Pitch = 210.5f;
    private const float Grid_Top_Y = 525f;
    private const float Grid_Row_Pitch = 192f;
    private const float Grid_Z = -1f;

    private const int Upgrade_Hint_Coins = 200;
    private const int Upgrade_Hint_Spare_Parts = 1;

    /// <summary>Taps and drags pause this long after the upgrade hint appears, so the hint is seen.</summary>
    private const float Upgrade_Hint_Tap_Delay_Seconds = 1f;

    public SceneObject? _Panel;

    public SpriteRenderer? _Sprite_World_Name;

    public SceneObject? _GO__World_Names;

    public SceneObject? _GO__Level_Numbers;

    public SceneObject? _Tutorials__Upgrade_Space_Ship;

    public Level_Button? _Prefabs__Level_Button;

    /// <summary>Entry L − 1 holds the number of level L.</summary>
    public SpriteRenderer[] _Sprites__Level_Numbers = [];

    /// <summary>Candidate world titles, chosen by their object's name.</summary>
    public SpriteRenderer[] _Sprites__World_Names = [];

    private Vector2 _Screen_Last_Input = Vector2.Zero;

    /// <summary>The panel's highest world y on a 1920-pixel-high screen.</summary>
    private float _Panel_Move__Max_Y = 7f;

    private float _Scroll_Percent_Move = 2f;

    /// <summary>The reference-space position of the level button at a column and row of the grid.</summary>
    private static Vector3 Grid_Position(int column, int row) =>
        new(Grid_Left_X + (Grid_Column_Pitch * column), Grid_Top_Y - (Grid_Row_Pitch * row), Grid_Z);

    /// <summary>The key a world title is chosen by: lower case, with "-" and "_" turned into blanks.</summary>
    private static string Normalise_Name(string name) => name.ToLowerInvariant().Replace('-', ' ').Replace('_', ' ');

    protected override void OnCreate()
    {
        Misc.Analytics.Scene_View("Levels");
        Globals.Set_Globals();
        Talmiro.Globals.Inputs__Pause_Inputs = false;

        var game_data = Misc.Data.Load_Saved_Data();
        Show_Upgrade_Hint_Once(game_data);

        _GO__Level_Numbers?.SetActive(false);
        _GO__World_Names?.SetActive(false);

        var world = Worlds.Worlds.List().FirstOrDefault(w => w.World_Number == Shown_World_Number);
        if (world is null)
        {
            return;
        }

        Show_World_Title(world);
        Build_Level_Buttons(world, game_data);
    }

    protected override void OnFrame()
    {
        if (Panel_Scrolling.Try_Read_Input(out var position, out var phase))
        {
            Check_Mouse_Down(position, phase);
        }
    }

    private void Show_Upgrade_Hint_Once(Game_Data game_data)
    {
        if (Misc.Preferences.Tutorials__Upgrade_Your_Ship__Watched
            || game_data.Inventory.Coins < Upgrade_Hint_Coins
            || game_data.Inventory.Spare_Parts__Blue < Upgrade_Hint_Spare_Parts)
        {
            return;
        }

        _Tutorials__Upgrade_Space_Ship?.SetActive(true);
        Misc.Preferences.Tutorials__Upgrade_Your_Ship__Watched = true;
        Talmiro.Globals.Inputs__Delay_Inputs = Upgrade_Hint_Tap_Delay_Seconds;
    }

    private void Show_World_Title(Base_World world)
    {
        var key = Normalise_Name(world.Unique_Name);
        foreach (var candidate in _Sprites__World_Names)
        {
            if (Normalise_Name(candidate.Object.Name).EndsWith(key, StringComparison.Ordinal))
            {
                if (_Sprite_World_Name is not null)
                {
                    _Sprite_World_Name.Sprite = candidate.Sprite;
                }

                return;
            }
        }
    }

    private void Build_Level_Buttons(Base_World world, Game_Data game_data)
    {
        if (_Prefabs__Level_Button is null || _Panel is null)
        {
            return;
        }

        var column = 0;
        var row = 0;

        // The first level is always open; every later one opens exactly when the one before it is
        // passed, so the record is not asked about levels the chain has not reached.
        var enabled = true;
        foreach (var level in world.Levels)
        {
            var level_button = SceneObject.Clone(_Prefabs__Level_Button, _Panel);
            if (level_button.GetComponent<Components.Button>() is { } button)
            {
                button._Function = Button_Functions.Levels_Load;
                button._World_Number = level.World_Number;
                button._Level_Number = level.Level_Number;
            }

            var position = Grid_Position(column, row);
            level_button.Transform.Position = position;
            level_button.GetComponent<KX_ResolutionTransform>()?.Set_Initial_Position(position);

            var passed = enabled && game_data.Has_Passed_Level(level);
            var lost_object_found = game_data.Lost_Objects_Found(level);
            level_button.Update_UI__Set_Level(Level_Number_Sprite(level.Level_Number), level, enabled, passed, lost_object_found);
            enabled = passed;

            column++;
            if (column == Columns)
            {
                column = 0;
                row++;
            }
        }
    }

    private Sprite? Level_Number_Sprite(int level_number)
    {
        var index = level_number - 1;
        return index >= 0 && index < _Sprites__Level_Numbers.Length ? _Sprites__Level_Numbers[index].Sprite : null;
    }

    private void Check_Mouse_Down(Vector3 input_position, TouchPhase phase)
    {
        // Only this scene tests the tap delay; the tap detector counts it down.
        if (Talmiro.Globals.Inputs__Delay_Inputs > 0)
        {
            return;
        }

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
