/*
 * Pins the shape of the game's components through reflection: the names, order and access of their
 * own fields, the arguments of selected methods, and the classes that declare the shared update
 * steps. No component is created and none of their methods run. The theories look only at members
 * a type declares itself, while the last test includes inherited ones on purpose. The Access
 * overloads turn reflection's flags into the words used in the expected values, so renaming,
 * moving or re-scoping a listed member means changing its row here too.
 */
using System.Reflection;
using Quorvex.Scenes.Game.Objects;

namespace Quorvex.Tests.Gameplay.Objects;

/// <summary>
/// The game objects' instance fields, in declaration order, with their access: the authored scenes set the
/// public ones by name, and the private ones are real fields (not properties) that no other class writes.
/// Private steps keep the arguments they are known by.
/// </summary>
public sealed class Component_Shape_Tests
{
    /// <summary>
    /// Each row must name all instance fields the type itself declares, because the lists are
    /// compared whole: an extra, missing or moved field fails. Turning a field into an
    /// auto-property fails as well, since its backing field has a different name.
    /// </summary>
    public static TheoryData<Type, string[]> Fields => new()
    {
        {
            typeof(Player),
            [
                "public _Disable_Oxygen", "public _Main_Sprite__Idle", "public _Main_Sprite__Flying", "public _Lost_Object",
                "public _Explosion_Animation", "private _Magnetism", "private _Rigid_Body", "private _Last_Velocity_Normalized",
                "private _Last_Rotation", "private _Is_Moving", "private _Can_Be_Hit", "private _Time_Since_Last_Hit",
                "private _Hit_Flash_Counter", "private _Exhaust_System", "private _Scene_Manager",
            ]
        },
        { typeof(Player_Boundary), ["public _Follow_Z", "public _Follow_Y", "private _Player"] },
        {
            typeof(Controller),
            [
                "public _Camera", "public _Player", "private _Joystick", "private _Screen_Pivot_Position",
                "private _Screen_Last_Position", "private _World_Joystick_Initial_Position", "private _Scene_Manager",
            ]
        },
        {
            typeof(Exhaust_System),
            [
                "public _Prefabs__Exhaust_Particle", "public _Pipes__01__Pipe_01", "public _Pipes__02__Pipe_01",
                "public _Pipes__02__Pipe_02", "public _Pipes__03__Pipe_01", "public _Pipes__03__Pipe_02",
                "public _Pipes__03__Pipe_03", "private _Number_Of_Pipes", "private _Particles_Per_Second",
                "private _Particles_Power", "private _Particles__Fired_This_Second", "private _Particles__Fired_Delta",
                "private _Theme",
            ]
        },
        {
            typeof(Exhaust_Particle),
            [
                "public _Particle__Simple__01", "public _Particle__Simple__02", "internal _Type", "internal _Power",
                "private _Explosive_Radius", "private _Life_Span", "private _Time_Alive",
            ]
        },
        { typeof(Base__Game_Object), ["public _Particle_Sytem", "public _Explosion_Animation", "internal _Destroy_Me", "private _Destroyed"] },
        {
            typeof(Base__Enemy_Object),
            ["public _Strength", "public _Damage_Inflicted_On_Touch", "public _Explosive_Power", "internal _Indestructible"]
        },
        { typeof(Bomb), ["public _Sprites__Bomb_01", "private _Explosive_Radius", "private _Game_Oject_Type"] },
        {
            typeof(Bubble),
            [
                "public _Sprites__Bubble_01", "public _Sprites__Bubble_02", "public _Sprites__Bubble_03",
                "public _Sprites__Bubble_04", "public _Sprites__Bubble_05", "private _Game_Oject_Type",
            ]
        },
        { typeof(Debris), ["public _Sprites", "private _Rotation_Degrees_Y_Max", "private _Rotation_Degrees_Per_Second"] },
        {
            typeof(Rewards),
            [
                "public _Particle_Sytem", "public _Sprite__Coins", "public _Sprite__Spare_Parts", "public _Sprite__Oxygen",
                "public _Sprite__Hit_Points", "internal _Reward_Type", "internal _Reward_Amount", "internal _Scene_Manager",
                "private _Destroyed", "private _Seconds_To_Live", "private _Hit_Flash_Counter",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Fields_are_declared_in_order_with_their_access(Type type, string[] expected)
    {
        // DeclaredOnly leaves inherited fields out, so the row for Bomb holds only its own three
        // and the shared ones stand in the rows of the base classes. Static fields and constants
        // are not selected.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .OrderBy(f => f.MetadataToken)
            .Select(f => Access(f) + " " + f.Name);

        Assert.Equal(expected, fields);
    }

    /// <summary>
    /// Method names are matched letter for letter. An empty type array asks for the version without
    /// parameters.
    /// </summary>
    [Theory]
    [InlineData(typeof(Exhaust_System), "Exhuast_Pipe", new[] { typeof(System.Numerics.Vector3), typeof(int), typeof(System.Numerics.Vector3) }, "private")]
    [InlineData(typeof(Exhaust_Particle), "DestroyMe", new Type[0], "private")]
    [InlineData(typeof(Exhaust_Particle), "Explode", new[] { typeof(float) }, "private")]
    [InlineData(typeof(Exhaust_Particle), "Destroy_Object", new[] { typeof(Engine.Scenes.SceneObject), typeof(float) }, "private")]
    public void Private_steps_keep_their_arguments(Type type, string name, Type[] arguments, string access)
    {
        // NonPublic covers private and internal alike, so the access is checked separately below.
        // A method that is public, missing or declared with unfit parameters comes back as null.
        // The return type is not compared.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, arguments);

        Assert.NotNull(method);
        Assert.Equal(access, Access(method));
    }

    /// <summary>The obstacles' and the rewards' own steps are reachable inside the game, by the arguments they are known by.</summary>
    [Theory]
    [InlineData(typeof(Base__Game_Object), "DestroyMe", new Type[0])]
    [InlineData(typeof(Base__Game_Object), "Hide_Children", new[] { typeof(Engine.Scenes.Transform) })]
    [InlineData(typeof(Base__Game_Object), "Destroy_Object", new[] { typeof(Engine.Scenes.SceneObject), typeof(float) })]
    [InlineData(typeof(Bubble), "Set_Sprite", new Type[0])]
    [InlineData(typeof(Bomb), "Set_Sprite", new Type[0])]
    [InlineData(typeof(Bomb), "Explode", new[] { typeof(float) })]
    [InlineData(typeof(Debris), "Show_Random_Sprite", new Type[0])]
    [InlineData(typeof(Rewards), "Get_Reward", new Type[0])]
    [InlineData(typeof(Rewards), "Hide_Children", new[] { typeof(bool) })]
    [InlineData(typeof(Rewards), "Destroy_Object", new[] { typeof(Engine.Scenes.SceneObject), typeof(float) })]
    public void Internal_steps_keep_their_arguments(Type type, string name, Type[] arguments)
    {
        // DeclaredOnly requires the named type to declare the step itself: Set_Sprite must exist
        // on both Bubble and Bomb, and moving it up to a shared base class would give null here.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, arguments);

        Assert.NotNull(method);
        Assert.Equal("internal", Access(method));
    }

    /// <summary>A component that keeps nothing of its own declares no field at all, constants included.</summary>
    [Theory]
    [InlineData(typeof(Player_Magnetism))]
    [InlineData(typeof(Block))]
    [InlineData(typeof(Enemy))]
    public void Components_without_state_declare_no_fields(Type type)
    {
        // Static is included because reflection reports constants as static fields. Inherited
        // fields do not count, so Block passes even though its base class Base__Enemy_Object
        // declares four.
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);

        // Comparing names instead of field objects makes a failure show which field was added.
        Assert.Empty(fields.Select(f => f.Name));
    }

    [Fact]
    public void The_shared_obstacle_steps_are_plain_methods_of_their_base_classes()
    {
        // DeclaredOnly is left out here, because the methods are looked up on the derived kinds
        // and have to be found on their base classes.
        var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var kind in new[] { typeof(Bubble), typeof(Bomb), typeof(Block), typeof(Debris), typeof(Enemy) })
        {
            var update = kind.GetMethod("Base_Update", flags)!;
            var fixed_update = kind.GetMethod("Base_FixedUpdate", flags)!;
            // If a kind hid the step with a version of its own, the declaring type would be that
            // kind. Together with the checks that neither method is virtual, this ensures that all
            // five kinds share the same two bodies.
            Assert.Equal(typeof(Base__Game_Object), update.DeclaringType);
            Assert.Equal(typeof(Base__Enemy_Object), fixed_update.DeclaringType);
            Assert.False(update.IsVirtual);
            Assert.False(fixed_update.IsVirtual);
        }
    }

    /// <summary>
    /// IsAssembly is true only for plain internal. Protected, protected internal and private
    /// protected fields end up as "other", which no expected value uses, so giving a listed field
    /// such access fails its row.
    /// </summary>
    private static string Access(FieldInfo field) =>
        field.IsPublic ? "public" : field.IsAssembly ? "internal" : field.IsPrivate ? "private" : "other";

    /// <summary>
    /// Uses the same words as the field version, so "internal" means the same in both sets of
    /// expectations.
    /// </summary>
    private static string Access(MethodInfo method) =>
        method.IsPublic ? "public" : method.IsAssembly ? "internal" : method.IsPrivate ? "private" : "other";
}
