/*
 * Fixes the names and numbers of the game's enumerations, and how values outside them turn into
 * text. The member test reads each enumeration by reflection and compares it with one written
 * line, while the last test holds the hand-written object type names against the enumeration
 * itself.
 */
using Quorvex.Enums;

namespace Quorvex.Tests.Foundation;

public sealed class Enums_Tests
{
    // Member names are texts as well (analytics values, the upgrade error, log lines) and the values are saved,
    // so every name and every number is checked as written.
    [Theory]
    [InlineData(typeof(GameResults), "None=0 Won=1 Lost=2 Forgot_Lost_Object=3")]
    [InlineData(typeof(GameStatuses), "None=0 PrePlaying=1 Playing=2 Paused=3 PreOver=4 Over=5")]
    [InlineData(
        typeof(Game_Object_Types),
        "None=0 Spacecraft=1 Lost_Ship__001=2 Goal=3 Bubble_01_01=4 Bubble_01_02=5 Bubble_01_03=6 Bubble_01_04=7 " +
        "Bubble_01_05=8 Block__001=9 Bomb__001=10 Debris__001=11 Enemy__001=12")]
    [InlineData(typeof(Game_Reward_Types), "None=0 Coins=1 Spare_Parts__Blue=2 Hit_Points=3 Oxygen=4")]
    [InlineData(typeof(Particle_Types), "Simple=0 Grenade=1")]
    [InlineData(typeof(Spacecrafts), "None=0 Default=1")]
    [InlineData(typeof(Star_Types), "None=0 Star_01=1 Star_02=2 Planets_01=3 Suns_01=4")]
    [InlineData(
        typeof(Upgrade_Types),
        "None=0 Spacecraft__Oxygen_Capacity=1 Spacecraft__Hit_Points=2 Spacecraft__Magnetism=3 " +
        "Exhaust__Particles_Per_Second=4 Exhaust__Power=5 Exhaust__Speed=6")]
    [InlineData(typeof(Wheel_Of_Fortune__Reward_Levels), "Bronze=1 Silver=2 Gold=3")]
    [InlineData(typeof(Wheel_Of_Fortune__Reward_Types), "Coins=1 Spare_Parts__Blue=2")]
    public void Each_enumeration_is_a_32_bit_integer_with_exactly_these_members(Type enumeration, string members)
    {
        // The int cast below unboxes each value, which works only while the underlying type is
        // int.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumeration));
        // GetValues orders members by value, not by declaration, so added, removed, renamed or
        // renumbered members change the joined text.
        Assert.Equal(
            members,
            string.Join(' ', Enum.GetValues(enumeration).Cast<object>().Select(v => $"{Enum.GetName(enumeration, v)}={(int)v}")));
    }

    [Fact]
    public void A_value_that_is_no_member_reads_as_its_digits_where_a_name_is_asked_for()
    {
        Assert.Equal("7", ((Upgrade_Types)7).ToString());
        Assert.Equal("-1", ((Spacecrafts)(-1)).ToString());
    }

    [Fact]
    public void The_written_out_object_type_names_are_the_enumerations_own_and_digits_for_any_other_value()
    {
        // The members run from 0 to 12, so -1 and 13 test the first value beyond either end, where
        // digits are expected.
        foreach (var value in Enum.GetValues<Game_Object_Types>().Append((Game_Object_Types)(-1)).Append((Game_Object_Types)13))
        {
            Assert.Equal(value.ToString(), Game_Object_Type_Names.Of(value));
        }
    }
}
