/*
 * Checks names, signatures and access of the scene manager's members by reflection, without
 * loading a scene or making a manager. Each theory row names one member, which is looked up among
 * those SceneManager itself declares and then classified by an Access_Of overload. The last test
 * does the same for the timed routines and the shared game over step. Members are named by strings
 * here, so renaming one in the manager still compiles and shows up only when these tests run.
 */
using System.Reflection;
using Quorvex.Scenes.Game;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay;

/// <summary>
/// Who may touch what on the game scene manager: the scene's objects call a few operations and share the
/// running state; the manager's own bookkeeping and steps stay private to it.
/// </summary>
public sealed class Scene_Manager_Shape_Tests
{
    /// <summary>
    /// Public and NonPublic are both searched, so a member with the wrong access is found and fails
    /// on the comparison, not as missing. DeclaredOnly leaves inherited members out, so moving one
    /// to a base class fails the test.
    /// </summary>
    private const BindingFlags Declared_Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The enum has to be public because the public theory methods take it as a parameter.
    /// </summary>
    public enum Access
    {
        Public,
        Internal,
        Private,
    }

    /// <summary>
    /// IsAssembly is true for plain internal only. A protected, protected internal or private
    /// protected field matches none of the three cases and throws with its name, so it cannot pass
    /// as one of them.
    /// </summary>
    private static Access Access_Of(FieldInfo field) =>
        field.IsPublic ? Access.Public : field.IsAssembly ? Access.Internal : field.IsPrivate ? Access.Private : throw new InvalidOperationException(field.Name);

    private static Access Access_Of(MethodInfo method) =>
        method.IsPublic ? Access.Public : method.IsAssembly ? Access.Internal : method.IsPrivate ? Access.Private : throw new InvalidOperationException(method.Name);

    [Theory]
    [InlineData("_Popups__Parent", Access.Public)]
    [InlineData("_Prefabs__Rewards", Access.Public)]
    [InlineData("_Override_Level_Number", Access.Public)]
    [InlineData("Current_Game__Game_Status", Access.Internal)]
    [InlineData("Current_Game__Collected_Coins", Access.Internal)]
    [InlineData("Current_Game__Player__Hit_Points", Access.Internal)]
    [InlineData("Rewards__Hit_Points__Max", Access.Internal)]
    [InlineData("_Audio__Music", Access.Private)]
    [InlineData("_Audio__Present_Captured", Access.Private)]
    [InlineData("_Audio__Lose", Access.Private)]
    [InlineData("_Audio__Win", Access.Private)]
    [InlineData("_Player", Access.Private)]
    [InlineData("_Current_Level", Access.Private)]
    [InlineData("_Game_Delay", Access.Private)]
    [InlineData("_Screen_Bounds_X_Left", Access.Private)]
    [InlineData("_Screen_Bounds_X_Right", Access.Private)]
    [InlineData("_Screen_Size", Access.Private)]
    public void State_is_shared_only_where_the_scene_s_objects_need_it(string name, Access access)
    {
        // GetField returns null for an unknown name, so a renamed field fails at the null check
        // before its access is read.
        var field = typeof(SceneManager).GetField(name, Declared_Instance);

        Assert.NotNull(field);
        Assert.Equal(access, Access_Of(field));
    }

    [Theory]
    [InlineData("Load_Level", new Type[0], Access.Public)]
    [InlineData("Settings__Audio__Set_UI", new Type[0], Access.Public)]
    [InlineData("Player_Win", new Type[0], Access.Public)]
    [InlineData("Player_Died", new[] { typeof(Player) }, Access.Public)]
    [InlineData("Load_Level", new[] { typeof(int), typeof(int) }, Access.Private)]
    [InlineData("Clear_Level_Objects", new Type[0], Access.Private)]
    [InlineData("Load_Level_Complete", new Type[0], Access.Private)]
    [InlineData("Set_Background_Stars", new Type[0], Access.Private)]
    [InlineData("Set_Screen_Dependent_Values", new Type[0], Access.Private)]
    [InlineData("Set_Bounds", new Type[0], Access.Private)]
    public void Operations_keep_their_names_arguments_and_access(string name, Type[] arguments, Access access)
    {
        // The argument types choose the overload: Load_Level without arguments must be public,
        // while Load_Level with two ints must be private. A lookup by name alone would be
        // ambiguous and throw.
        var method = typeof(SceneManager).GetMethod(name, Declared_Instance, arguments);

        Assert.NotNull(method);
        Assert.Equal(typeof(void), method.ReturnType);
        Assert.Equal(access, Access_Of(method));
    }

    [Fact]
    public void The_timed_routines_are_private_and_keep_their_arguments()
    {
        // A changed name or argument list makes the lookup return null, and the assertions below
        // then fail on that entry.
        var update = typeof(SceneManager).GetMethod("Update_Game_Status", Declared_Instance, [typeof(Quorvex.Enums.GameStatuses), typeof(float)]);
        var popup = typeof(SceneManager).GetMethod("Show_Popup", Declared_Instance, [typeof(Quorvex.Enums.GameResults), typeof(float)]);
        var next_scene = typeof(SceneManager).GetMethod("Load_Next_Scene", Declared_Instance, [typeof(string), typeof(float)]);
        var common = typeof(SceneManager).GetMethod("Game_Over_Common", Declared_Instance, [typeof(Quorvex.Enums.GameResults)]);

        // Game_Over_Common is held to its access alone, so it is missing from this check of the
        // return type.
        Assert.All([update!, popup!, next_scene!], routine => Assert.Equal(typeof(System.Collections.IEnumerator), routine.ReturnType));
        Assert.All([update!, popup!, next_scene!, common!], method => Assert.True(method.IsPrivate, method.Name));
    }
}
