/*
 * Checks by reflection which instance fields the game scene's components declare, and in a running
 * bare scene what some of those fields hold after creation. The constructor starts a host, resets
 * the globals and registers the scene for each test case, and Dispose ends the host. The theory
 * only inspects types, while the facts load the scene and read private state through Private.
 * Fields are named by strings, so a renamed field shows up when the tests run, not when they are
 * built.
 */
using System.Numerics;
using System.Reflection;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Quorvex.Components;
using Quorvex.Enums;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;
using Quorvex.Scenes.Game.Overlay;
using Quorvex.Testing;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// The state of the scene's manager, camera, stars, lost-ship marker, counters and decoration, field by field
/// in the order it is declared, and what the stars and the decoration take on creation.
/// </summary>
public sealed class Game_Scene_Field_Tests : IDisposable
{
    /// <summary>
    /// DeclaredOnly leaves out inherited fields, and without the Static flag static ones are left
    /// out too. A field moved to a base class therefore drops out of its type's list.
    /// </summary>
    private const BindingFlags Declared_Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A field initialiser runs before the constructor's body, so the host is already up when the
    /// globals are reset and the scene is registered.
    /// </summary>
    private readonly HeadlessHost _host = FirstRun.Start();

    public Game_Scene_Field_Tests()
    {
        Game_Globals.Reset();
        Game_Test_Scene.Register();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only fields are listed, so turning a field into a property changes the result even if its
    /// name stays the same.
    /// </summary>
    private static string[] Fields_Of(Type type) => [.. type.GetFields(Declared_Instance).Select(field => field.Name)];

    /// <summary>
    /// The search starts at the object's runtime type and covers non-public fields only. A public
    /// field, a misspelt name or a private field of a base class gives null and ends in a
    /// NullReferenceException; a wrong T fails in the cast.
    /// </summary>
    private static T Private<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner)!;

    /// <summary>
    /// Each row holds a type's complete list, so adding, removing, renaming or moving a field in
    /// one of these types needs the same change here.
    /// </summary>
    public static TheoryData<Type, string[]> Declared_Fields => new()
    {
        {
            typeof(SceneManager),
            [
                "_Popups__Parent", "_Prefabs", "_Popups__Objects", "_Popups__Won", "_Popups__Lost", "_Popups__Forgot_Lost_Objects",
                "_Prefabs__Star", "_Prefabs__Goal", "_Prefabs__Bubble_01", "_Prefabs__Bomb_01", "_Prefabs__Debris__001",
                "_Prefabs__Block__001", "_Prefabs__Lost_Ship__001", "_Prefabs__Enemy__001", "_Prefabs__Rewards", "_Override_Level_Number",
                "Current_Game__Game_Status", "Current_Game__Collected_Coins", "Current_Game__Collected_Spare_Parts__Blue",
                "Current_Game__Collected_Lost_Objects", "Current_Game__Player__Made_First_Move", "Current_Game__Player__Hit_Points",
                "Current_Game__Player__Oxygen", "Current_Game__Player__Oxygen_Max", "Current_Game__Player__Magnetism",
                "Current_Game__Rewards__Spare_Parts__Blue__Received", "Rewards__Spare_Parts__Blue__Max",
                "Current_Game__Rewards__Oxygen__Received", "Rewards__Oxygen__Max",
                "Current_Game__Rewards__Hit_Points__Received", "Rewards__Hit_Points__Max",
                "_Audio__Music", "_Audio__Present_Captured", "_Audio__Lose", "_Audio__Win", "_Player", "_Current_Level", "_Game_Delay",
                "_Screen_Bounds_X_Left", "_Screen_Bounds_X_Right", "_Screen_Size",
            ]
        },
        { typeof(Goal), ["_Scene_Manager"] },
        { typeof(Lost_Object), ["_Game_Object_Type"] },
        {
            typeof(MainCamera),
            ["_Player", "_Default_Position", "_Follow__Max_Distance_From_Player__Top", "_Follow__Max_Distance_From_Player__Bottom"]
        },
        {
            typeof(Star),
            [
                "_Stars_01", "_Stars_02", "_Suns_01", "_Planets_01", "_Min_Scale", "_Max_Scale", "_World_Width", "_World_Height",
                "_Initial_Position_Set", "_Parallax_Started", "_Player", "_Player_Last_Position", "_Camera_Last_Position",
            ]
        },
        { typeof(Coins), ["_Text__Coins", "_Scene_Manager"] },
        { typeof(Spare_Parts), ["_Text__Spare_Parts", "_Scene_Manager"] },
        { typeof(Hit_Points), ["_Text__HP", "_Scene_Manager"] },
        { typeof(Oxygen_Meter), ["_Meter", "_Initial_Scale", "_Scene_Manager"] },
        {
            typeof(Rotate_As_Player_Passes),
            [
                "Degrees_Per_100", "_Start_Position", "_Camera_Start_Position", "_Scene_Manager", "_Player",
                "_Player_Last_Position", "_Camera_Last_Position",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Declared_Fields))]
    public void Each_component_declares_its_state_in_order(Type type, string[] fields)
    {
        // The arrays are compared element by element, so two swapped names fail just as a missing
        // one does.
        Assert.Equal(fields, Fields_Of(type));
    }

    [Fact]
    public void The_lost_ship_marker_keeps_its_type_at_None_in_the_built_level()
    {
        _host.LoadScene(Game_Test_Scene.Name);
        Game_Test_Scene.Manager.Load_Level_Placement(new Quorvex.Worlds.Base_Objects.Placement(0, 4, Game_Object_Types.Lost_Ship__001));

        var marker = SceneComponent.FindFirst<Lost_Object>()!;
        // The placement asks for Lost_Ship__001, yet the marker's own field stays at None, so the
        // kind of a placed object cannot be read from it.
        Assert.Equal(Game_Object_Types.None, marker._Game_Object_Type);
        // IsAssembly is true for plain internal access only; making the field public, private or
        // protected internal fails here.
        Assert.True(typeof(Lost_Object).GetField("_Game_Object_Type", Declared_Instance)!.IsAssembly);
    }

    [Fact]
    public void A_star_finds_the_ship_and_keeps_its_unused_positions_off_screen_with_the_parallax_guard_down()
    {
        _host.LoadScene(Game_Test_Scene.Name);
        // A whole frame passes before the reads, so the two false flags below show that the first
        // frame leaves them down, not merely that a bool starts as false.
        _host.Frame();

        var ship = SceneComponent.FindFirst<Player>();
        var star = SceneComponent.FindAll<Star>()[0];
        // Same compares references, so the star must hold the very ship of the scene and not an
        // equal or copied one.
        Assert.Same(ship, Private<Player>(star, "_Player"));
        Assert.Equal(Quorvex.Globals.Off_Screen_Vector, Private<Vector3>(star, "_Player_Last_Position"));
        Assert.Equal(Quorvex.Globals.Off_Screen_Vector, Private<Vector3>(star, "_Camera_Last_Position"));
        Assert.False(Private<bool>(star, "_Initial_Position_Set"));
        Assert.False(Private<bool>(star, "_Parallax_Started"));
    }

    [Fact]
    public void The_decoration_records_its_own_and_the_camera_s_place_on_creation()
    {
        _host.LoadScene(Game_Test_Scene.Name);
        var decoration_object = new SceneObject("Decoration");
        // The position has to be set before the component is added, because the component records
        // it on being added. No frame runs before the checks, so nothing later could fill the
        // fields in.
        decoration_object.Transform.Position = new Vector3(120, 640, 5);
        var decoration = decoration_object.AddComponent<Rotate_As_Player_Passes>();

        Assert.Equal(new Vector3(120, 640, 5), Private<Vector3>(decoration, "_Start_Position"));
        Assert.Equal(Camera.Main!.Transform.Position, Private<Vector3>(decoration, "_Camera_Start_Position"));
        // The line above would also pass if camera and record were wrong in the same way, so this
        // one pins the numbers. Build sets no position on the camera.
        Assert.Equal(new Vector3(0, 450, -10), Private<Vector3>(decoration, "_Camera_Start_Position"));
    }
}
