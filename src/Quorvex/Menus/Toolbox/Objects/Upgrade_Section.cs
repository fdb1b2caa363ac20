using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Enums;
using Quorvex.Models;

namespace Quorvex.Scenes.Toolbox.Objects;

/// <summary>
/// One upgrade row of the toolbox: the ship's current level of one upgrade as a picture, and either the
/// upgrade button (the next level is affordable) or the disabled one. Keeps no copy of the saved record:
/// every refresh and every purchase reads the save file anew.
/// </summary>
internal sealed class Upgrade_Section : SceneComponent
{
    private const string Child_Current_Level = "current-level";
    private const string Child_Buttons = "Buttons";
    private const string Child_Button_Upgrade = "buttons--upgrade";
    private const string Child_Button_Upgrade_Disabled = "buttons--upgrade--disabled";

    private SceneObject? _Current_Level;
    private SceneObject? _Button_Upgrade;
    private SceneObject? _Button_Upgrade_Disabled;

    // Set by the toolbox's manager when the scene is created; the construction values sell nothing.
    // Not public, so they are no scene settings and a cloned row starts from these values too.
    internal Upgrade_Types _Upgrade_Type = Upgrade_Types.None;
    internal Game_Object_Types _Object_Type = Game_Object_Types.None;
    internal Spacecrafts _Spacecraft_Type = Spacecrafts.Default;

    /// <summary>Shows the button that fits the record and returns the row's current level (1 for a row that sells nothing).</summary>
    public int Get__Current_Level__Update_UI(Game_Data game_data)
    {
        Initialize();
        _Button_Upgrade?.SetActive(false);
        _Button_Upgrade_Disabled?.SetActive(false);

        var cost = new Upgrade_Cost();
        if (_Object_Type == Game_Object_Types.Spacecraft)
        {
            cost = Misc.Upgrades.Get__Upgrade_Cost(game_data, _Spacecraft_Type, _Upgrade_Type);
            (cost.Can_Upgrade ? _Button_Upgrade : _Button_Upgrade_Disabled)?.SetActive(true);
        }

        return cost.Current_Level;
    }

    public int Get__Current_Level__Update_UI() => Get__Current_Level__Update_UI(Misc.Data.Load_Saved_Data());

    /// <summary>Shows the picture of the row's level.</summary>
    public void Update_UI__Set_Level(Sprite? sprite)
    {
        Initialize();
        if (_Current_Level?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
    }

    /// <summary>
    /// Buys the row's next level when the saved balance covers it, reports it, then refreshes the
    /// balance overlay and every row from the file as the purchase left it.
    /// </summary>
    public void Handle_Upgrade_Click()
    {
        var game_data = Misc.Data.Load_Saved_Data();
        if (_Object_Type != Game_Object_Types.Spacecraft)
        {
            return;
        }

        var cost = Misc.Upgrades.Get__Upgrade_Cost(game_data, _Spacecraft_Type, _Upgrade_Type);
        if (!cost.Can_Upgrade || !Misc.Upgrades.Upgrade(game_data, _Spacecraft_Type, _Upgrade_Type))
        {
            return;
        }

        Misc.Analytics.Spacecraft_Upgrade(_Spacecraft_Type, _Upgrade_Type, cost.New_Level);
        FindFirst<Home_Top>()?.Update_Overlay(Misc.Data.Load_Saved_Data());
        FindFirst<SceneManager>()?.Update_Upgrade_Sections();
    }

    protected override void OnCreate() => Initialize();

    /// <summary>Finds the three children by name once; every entry point calls it, so the order of creation does not matter.</summary>
    private void Initialize()
    {
        if (_Current_Level is not null && _Button_Upgrade is not null && _Button_Upgrade_Disabled is not null)
        {
            return;
        }

        foreach (var child in Transform.Children)
        {
            if (child.Object.Name == Child_Current_Level)
            {
                _Current_Level = child.Object;
            }
            else if (child.Object.Name == Child_Buttons)
            {
                foreach (var button in child.Children)
                {
                    if (button.Object.Name == Child_Button_Upgrade)
                    {
                        _Button_Upgrade = button.Object;
                    }
                    else if (button.Object.Name == Child_Button_Upgrade_Disabled)
                    {
                        _Button_Upgrade_Disabled = button.Object;
                    }
                }
            }
        }
    }
}
