/*
 * Uses reflection to pin the names, order, visibility and starting values of the wheel and video
 * components, so a rename or a moved field fails here even when behaviour stays the same. Two
 * tables, one of fields and one of public methods, feed a theory each with one row per component.
 * Separate tests cover the readiness property, the non-public steps that other components call,
 * and the values a new component holds. A deliberate change to a component needs its row or
 * expected values changed with it.
 */
using System.Reflection;
using Engine.Hosting;
using Engine.Scenes;
using Quorvex.Ads;
using Quorvex.Components;
using Quorvex.Enums;

namespace Quorvex.Tests.Wheel;

/// <summary>
/// The shape the wheel's and the rewarded video's components present to the authored scene, to the
/// engine's cloning and to the rest of the game: their fields in order, which of them are scene settings,
/// their values from construction, and their operations.
/// </summary>
public sealed class Wheel_Component_Shape_Tests
{
    /// <summary>
    /// Takes public and non-public fields together, so settings and inner state come in one list,
    /// and leaves out inherited and static ones.
    /// </summary>
    private const BindingFlags Declared_Instance =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Each row gives the type, its fields in order and how many of the first are public. For
    /// Wheel_Of_Fortune, 8 covers _Reward_Popup to _Allow_Reward_Video; _Spin_Strength and those
    /// after it are not public.
    /// </summary>
    public static TheoryData<Type, string[], int> Field_Orders => new()
    {
        {
            typeof(Wheel_Of_Fortune),
            [
                "_Reward_Popup", "_Wheel", "_Arrow_Point", "_Button_Spin", "_Button_Watch_Ad", "_Button_Watch_Ad_Timer",
                "_Text__Reward_Ad_Timer", "_Allow_Reward_Video", "_Spin_Strength", "_Time_Spinning", "_Time_To_Spin", "_Spinning",
                "_Reward_Find_Attempts", "_Find_Reward", "_Reward",
            ],
            8
        },
        { typeof(Wheel_Of_Fortune__Arrow_Point), ["_Current_Reward"], 0 },
        {
            typeof(Wheel_Of_Fortune__Reward),
            [
                "_Wheel_Of_Fortune__Reward_Type", "_Wheel_Of_Fortune__Reward_Level", "_Coins", "_Spare_Parts__Blue",
                "_Spare_Parts__Green", "_Spare_Parts__Red", "_Gems",
            ],
            2
        },
        {
            typeof(Reward_Popup),
            [
                "_Reward__Coins_Bronze", "_Reward__Coins_Silver", "_Reward__Coins_Gold", "_Reward__Spare_Parts_Bronze",
                "_Reward__Spare_Parts_Silver", "_Popup_Visible", "_Time_To_Live", "_Time_Alive",
            ],
            5
        },
        { typeof(Scenes.Wheel_Of_Fortune.SceneManager), [], 0 },
        { typeof(Reward), ["_Android_Ad_Id", "_RewardAd"], 1 },
        { typeof(Reward_Ad_Not_Ready), ["_Sprite", "_Showing", "_Lifespan", "_Time_Passed"], 1 },
    };

    /// <summary>The first <paramref name="settings"/> fields are the scene settings (public, so cloning copies them); the rest are not.</summary>
    [Theory]
    [MemberData(nameof(Field_Orders))]
    public void The_components_declare_their_fields_in_order_with_the_settings_first(Type component, string[] fields, int settings)
    {
        // The comparison relies on reflection returning fields in the order of declaration. The
        // backing field of an auto-property would be listed too, so adding one to a component
        // fails the test.
        var declared = component.GetFields(Declared_Instance);

        Assert.Equal(fields, declared.Select(f => f.Name));
        // Filtering keeps the order, so equality proves two things: the first fields are all
        // public, and no later one is.
        Assert.Equal(fields.Take(settings), declared.Where(f => f.IsPublic).Select(f => f.Name));
    }

    /// <summary>
    /// Methods are written as the name and the short names of the parameter types. An empty list
    /// means that the component declares no public method of its own.
    /// </summary>
    public static TheoryData<Type, string[]> Public_Operations => new()
    {
        { typeof(Wheel_Of_Fortune), ["Spin()"] },
        { typeof(Wheel_Of_Fortune__Arrow_Point), ["Get_Reward()"] },
        { typeof(Wheel_Of_Fortune__Reward), [] },
        { typeof(Reward_Popup), [] },
        { typeof(Scenes.Wheel_Of_Fortune.SceneManager), [] },
        {
            typeof(Reward),
            [
                "Request_Ad()", "ShowAd()", "HandleRewardBasedVideoRewarded_Local()",
                "HandleRewardBasedVideoLoaded(Object, EventArgs)", "HandleRewardedAdFailedToLoad(Object, AdLoadError)",
                "HandleRewardBasedVideoOpened(Object, EventArgs)", "HandleUserEarnedReward(Object, AdReward)",
                "HandleRewardBasedVideoClosed(Object, EventArgs)", "HandleRewardBasedVideoStarted(Object, EventArgs)",
                "HandleRewardBasedVideoLeftApplication(Object, EventArgs)",
            ]
        },
        { typeof(Reward_Ad_Not_Ready), [] },
    };

    [Theory]
    [MemberData(nameof(Public_Operations))]
    public void The_components_offer_exactly_their_public_operations(Type component, string[] operations)
    {
        // Static methods are included so that a public static one can't slip by. IsSpecialName
        // drops property accessors, such as the getter of Ad_Is_Ready, which has a test of its
        // own.
        var declared = component.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public)
            .Where(m => !m.IsSpecialName)
            .Select(m => $"{m.Name}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name))})");

        // Both sides are sorted, so unlike the fields the methods may be declared in any order; a
        // missing, extra or changed one still fails.
        Assert.Equal(operations.Order(), declared.Order());
    }

    [Fact]
    public void The_videos_readiness_is_a_public_read_only_flag()
    {
        var ready = typeof(Reward).GetProperty("Ad_Is_Ready", BindingFlags.Instance | BindingFlags.Public);

        Assert.NotNull(ready);
        Assert.Equal(typeof(bool), ready.PropertyType);
        // SetMethod also finds non-public setters, so null means that the property has no setter
        // at all.
        Assert.Null(ready.SetMethod);
    }

    [Theory]
    [InlineData(typeof(Wheel_Of_Fortune), "Find_Reward", new Type[0])]
    [InlineData(typeof(Wheel_Of_Fortune), "Receive_Reward", new Type[0])]
    [InlineData(typeof(Reward_Popup), "Hide_All_Popups", new Type[0])]
    [InlineData(typeof(Reward_Popup), "Show_Popup", new[] { typeof(Wheel_Of_Fortune__Reward_Types), typeof(Wheel_Of_Fortune__Reward_Levels) })]
    [InlineData(typeof(Reward_Ad_Not_Ready), "Show_Message", new Type[0])]
    public void The_game_internal_steps_are_there_and_not_public(Type component, string name, Type[] parameters)
    {
        // The lookup gives null when the method has become public or its parameter types differ,
        // so either change fails the assertion.
        var method = component.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, parameters);

        Assert.NotNull(method);
    }

    [Fact]
    public void Show_popup_names_its_arguments_as_the_wheel_passes_them()
    {
        // Looked up by name alone, so a second non-public Show_Popup would make this call throw as
        // ambiguous.
        var method = typeof(Reward_Popup).GetMethod("Show_Popup", BindingFlags.Instance | BindingFlags.NonPublic)!;

        // IsAssembly is true for internal only; private or protected internal would fail.
        Assert.True(method.IsAssembly);
        // Parameter names matter to callers that use named arguments, so renaming one is a
        // breaking change.
        Assert.Equal(["reward_type", "reward_level"], method.GetParameters().Select(p => p.Name));
    }

    /// <summary>
    /// Searches only the component's own class. A wrong name gives null and throws at once, so a
    /// renamed field can't pass unnoticed.
    /// </summary>
    private static object? Field(object component, string name) =>
        component.GetType().GetField(name, Declared_Instance)!.GetValue(component);

    [Fact]
    public void Fresh_components_hold_their_construction_values()
    {
        using var host = HeadlessHost.Start();
        var holder = new SceneObject("holder");
        // Made inactive before the components are added, and no frame is run, so the values read
        // are those from construction.
        holder.SetActive(false);

        var segment = holder.AddComponent<Wheel_Of_Fortune__Reward>();
        Assert.Equal(
            (Wheel_Of_Fortune__Reward_Types.Coins, Wheel_Of_Fortune__Reward_Levels.Bronze, 0, 0, 0, 0, 0),
            (segment._Wheel_Of_Fortune__Reward_Type, segment._Wheel_Of_Fortune__Reward_Level, segment._Coins, segment._Spare_Parts__Blue,
             segment._Spare_Parts__Green, segment._Spare_Parts__Red, segment._Gems));

        var popup = holder.AddComponent<Reward_Popup>();
        // The casts unbox, so a field changed from float to double would throw here instead of
        // being converted.
        Assert.Equal((false, 3f, 0f), ((bool)Field(popup, "_Popup_Visible")!, (float)Field(popup, "_Time_To_Live")!, (float)Field(popup, "_Time_Alive")!));

        var message = holder.AddComponent<Reward_Ad_Not_Ready>();
        // The lifespan of 1 is the one second for which the video tests expect the message to stay
        // up.
        Assert.Equal((false, 1f, 0f), ((bool)Field(message, "_Showing")!, (float)Field(message, "_Lifespan")!, (float)Field(message, "_Time_Passed")!));

        var video = holder.AddComponent<Reward>();
        Assert.Equal("", video._Android_Ad_Id);
        Assert.Null(Field(video, "_RewardAd"));

        var wheel = holder.AddComponent<Wheel_Of_Fortune>();
        // Comparing tuples checks all eight values at once; the null is cast to object so that
        // both tuples have the same type.
        Assert.Equal(
            (0f, 0f, 0f, false, 0, false, (object?)null, false),
            ((float)Field(wheel, "_Spin_Strength")!, (float)Field(wheel, "_Time_Spinning")!, (float)Field(wheel, "_Time_To_Spin")!,
             (bool)Field(wheel, "_Spinning")!, (int)Field(wheel, "_Reward_Find_Attempts")!, (bool)Field(wheel, "_Find_Reward")!,
             Field(wheel, "_Reward"), wheel._Allow_Reward_Video));

        Assert.Null(Field(holder.AddComponent<Wheel_Of_Fortune__Arrow_Point>(), "_Current_Reward"));
    }
}
