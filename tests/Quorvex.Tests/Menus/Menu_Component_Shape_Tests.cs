/*
 * Pins the declared members of the menu components by reflection, so that a rename, a reorder or a
 * changed access level fails here instead of in authored content. Two data tables, one of field
 * names and one of method signatures, feed theories that compare them with what reflection
 * reports. The other tests cover details the tables cannot express: hidden methods, default
 * values, constant texts, private scrolling steps and ad units. A deliberate change to a
 * component's members has to be made in the matching table too.
 */
using System.Numerics;
using System.Reflection;
using Engine.Ads;
using Engine.Input;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Content;
using Quorvex.Enums;
using Quorvex.Scenes.Toolbox.Objects;
using Talmiro.BaseObjects;

namespace Quorvex.Tests.Menus;

/// <summary>
/// The shape the menu components present to authored scenes and to the engine's cloning: which fields
/// are scene settings, in which order, and which hidden method a call through the library's type reaches.
/// </summary>
public sealed class Menu_Component_Shape_Tests
{
    /// <summary>
    /// DeclaredOnly leaves out inherited fields, so each type answers for its own. Static fields
    /// are not covered by this mask.
    /// </summary>
    private const BindingFlags Declared_Instance =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Lists the expected instance fields of each type in declaration order, whatever their access
    /// level. An empty array states that the type declares none, which also rules out
    /// auto-properties, since their hidden backing fields would be counted.
    /// </summary>
    public static TheoryData<Type, string[]> Field_Orders => new()
    {
        {
            typeof(Scenes.Levels.SceneManager),
            [
                "_Panel", "_Sprite_World_Name", "_GO__World_Names", "_GO__Level_Numbers", "_Tutorials__Upgrade_Space_Ship",
                "_Prefabs__Level_Button", "_Sprites__Level_Numbers", "_Sprites__World_Names", "_Screen_Last_Input",
                "_Panel_Move__Max_Y", "_Scroll_Percent_Move",
            ]
        },
        {
            typeof(Scenes.Levels.Objects.Level_Button),
            [
                "_Sprite_Number", "_Sprite_Button_Enabled__Complete", "_Sprite_Button_Enabled__Incomplete", "_Sprite_Button_Disabled",
                "_Sprite_Button_Lost_Object_01_Enabled__Incomplete", "_Sprite_Button_Lost_Object_01_Enabled__Complete",
                "_Sprite_Button_Lost_Object_01_Disabled",
            ]
        },
        { typeof(Scenes.Tutorials.SceneManager), ["_Tutorials__Intro", "_Current_Tutorial", "_Tutorial_To_Load", "_Scene_To_Load_On_Complete"] },
        { typeof(Scenes.Tutorials.Objects.Tutorial_Section), ["_Pages", "_Current_Index"] },
        {
            typeof(Scenes.Toolbox.SceneManager),
            [
                "_Panel", "_Sprite_Panel", "_Spacecraft_Oxygen", "_Spacecraft_Hit_Points", "_Spacecraft_Magnetism",
                "_Exhuast__Particles_Per_Second", "_Exhuast__Power", "_Exhuast__Speed", "_Sprite__Current_Levels",
                "_Screen_Last_Input", "_Panel_Move__Max_Y", "_Scroll_Percent_Move",
            ]
        },
        {
            typeof(Upgrade_Section),
            ["_Current_Level", "_Button_Upgrade", "_Button_Upgrade_Disabled", "_Upgrade_Type", "_Object_Type", "_Spacecraft_Type"]
        },
        { typeof(Scenes.Settings.SceneManager), ["_Settings__Music_Enabled", "_Settings__Music_Disabled"] },
        { typeof(Home_Top), ["_Text__Coins", "_Text__Spare_Parts"] },
        { typeof(Scenes.Home.SceneManager), [] },
        { typeof(Bottom_Navigation), [] },
        { typeof(Scenes.Tutorials.Objects.Tutorial_Page), [] },
        { typeof(Button), [] },
        { typeof(Input_Detection_2D), [] },
    };

    [Theory]
    [MemberData(nameof(Field_Orders))]
    public void Menu_components_declare_their_fields_in_order(Type component, string[] fields)
    {
        // Compares the two as sequences, so a moved field fails just as a missing or an extra one
        // does.
        Assert.Equal(fields, component.GetFields(Declared_Instance).Select(f => f.Name));
    }

    /// <summary>
    /// Each entry is written as the method name and the runtime names of its parameter types, so a
    /// bool appears as Boolean. Overloads need an entry each, as with the two forms of
    /// Update_Overlay.
    /// </summary>
    public static TheoryData<Type, string[]> Public_Operations => new()
    {
        { typeof(Button), ["Handle_Function()"] },
        { typeof(Input_Detection_2D), [] },
        { typeof(Home_Top), ["Update_Overlay(Game_Data)", "Update_Overlay()"] },
        { typeof(Scenes.Home.SceneManager), [] },
        { typeof(Scenes.Levels.SceneManager), [] },
        { typeof(Scenes.Levels.Objects.Level_Button), ["Update_UI__Set_Level(Sprite, Base_Level, Boolean, Boolean, Boolean)"] },
        { typeof(Scenes.Tutorials.SceneManager), ["Load_Next_Tutorial_Page()"] },
        { typeof(Scenes.Tutorials.Objects.Tutorial_Section), ["Load_Next_Page()"] },
        { typeof(Scenes.Settings.SceneManager), ["Update_UI()"] },
        { typeof(Scenes.Toolbox.SceneManager), ["Update_Upgrade_Sections()"] },
        {
            typeof(Upgrade_Section),
            ["Get__Current_Level__Update_UI(Game_Data)", "Get__Current_Level__Update_UI()", "Update_UI__Set_Level(Sprite)", "Handle_Upgrade_Click()"]
        },
    };

    [Theory]
    [MemberData(nameof(Public_Operations))]
    public void Menu_components_offer_exactly_their_public_operations(Type component, string[] operations)
    {
        // IsSpecialName filters out property accessors, which reflection would otherwise list as
        // methods. Static methods are included, and so is a public override declared on the type
        // itself.
        var declared = component.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public)
            .Where(m => !m.IsSpecialName)
            .Select(m => $"{m.Name}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name))})");

        // Both sides are sorted, so the order of methods is free, unlike the order of fields; an
        // extra public method still fails.
        Assert.Equal(operations.Order(), declared.Order());
    }

    [Fact]
    public void The_button_adds_no_fields_of_any_kind_to_the_library_button()
    {
        // Adds Static to the flags, which the field order test leaves out, so a static field or a
        // constant on either type is caught as well.
        var all_declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        Assert.Empty(typeof(Button).GetFields(all_declared));
        Assert.Empty(typeof(Input_Detection_2D).GetFields(all_declared));
    }

    [Fact]
    public void An_upgrade_rows_type_fields_are_game_visible_but_no_scene_settings_and_start_selling_nothing()
    {
        using var menu = Menu_Test_Host.Start();
        // Without DeclaredOnly this also returns inherited public instance fields, so the empty
        // result below covers the base types too.
        var settings = typeof(Upgrade_Section).GetFields(BindingFlags.Instance | BindingFlags.Public).Select(f => f.Name);
        // IsAssembly is true for fields marked internal. The row's other declared fields, such as
        // _Current_Level, must therefore not be internal.
        var game_visible = typeof(Upgrade_Section).GetFields(Declared_Instance).Where(f => f.IsAssembly).Select(f => f.Name);

        Assert.Empty(settings);
        Assert.Equal(["_Upgrade_Type", "_Object_Type", "_Spacecraft_Type"], game_visible);

        // No initialiser is passed, so the values compared are those a new row starts with.
        var row = new SceneObject("row").AddComponent<Upgrade_Section>();
        Assert.Equal((Upgrade_Types.None, Game_Object_Types.None, Spacecrafts.Default), (row._Upgrade_Type, row._Object_Type, row._Spacecraft_Type));
    }

    [Fact]
    public void A_call_through_the_library_button_runs_the_library_action_not_the_game_function()
    {
        using var menu = Menu_Test_Host.Start();
        var button = new SceneObject("button").AddComponent<Button>(b =>
        {
            b._Function = Button_Functions.Null;
            b._Scene = "Somewhere";
        });

        ((KX_Button)button).Handle_Function();

        // The load is a request carried out during a frame, so a frame must run before the scene
        // name is read.
        Assert.Equal("Somewhere", menu.Scene_After_Frame());
    }

    [Fact]
    public void The_function_names_are_the_authored_texts_in_the_order_they_are_tried()
    {
        // GetRawConstantValue works on constants alone and throws for a static readonly field, so
        // this also requires the names to stay compile-time constants.
        var names = typeof(Button_Functions).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!);

        Assert.Equal(
            [
                "null", "Toggle Music", "Toggle Sound FX", "Wheel of Fortune: Spin", "Wheel of Fortune: Watch Ad",
                "Toolbox: Upgrade", "Levels: Load", "Tutorials: Click to Continue", "Settings: Load Intro Tutorial",
            ],
            names);
    }

    [Theory]
    [InlineData(typeof(Scenes.Levels.SceneManager))]
    [InlineData(typeof(Scenes.Toolbox.SceneManager))]
    public void The_scrolling_steps_take_the_input_position_and_phase(Type manager)
    {
        foreach (var step in new[] { "Check_Mouse_Down", "Move_Panel" })
        {
            // The steps are looked up by text among non-public instance methods, so renaming one
            // or making it public returns null and fails the next assertion.
            var method = manager.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic);
            Assert.NotNull(method);
            // Parameter order is part of the check: position first, then phase.
            Assert.Equal([typeof(Vector3), typeof(TouchPhase)], method.GetParameters().Select(p => p.ParameterType));
        }
    }

    [Fact]
    public void The_menus_production_ad_units_are_their_own_and_never_the_networks_sample_units()
    {
        string[] samples = [SampleAdUnits.Banner, SampleAdUnits.Interstitial, SampleAdUnits.RewardedVideo];
        string[] production = [AdUnits.Banner, AdUnits.RewardedVideo];

        Assert.All(production, unit => Assert.DoesNotContain(unit, samples));
        // Equal counts mean that no two production units share an identifier.
        Assert.Equal(production.Length, production.Distinct().Count());
    }
}
