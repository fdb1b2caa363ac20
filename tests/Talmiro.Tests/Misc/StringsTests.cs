/*
 * Checks the text helpers that parse flags, dates and whole numbers and that pad numbers with
 * zeros. Unreadable or absent text must yield a fallback value and not an exception: the caller's
 * default for flags, the minimum date, or zero. Tests whose text depends on the culture set one
 * for their own duration.
 */
using System.Globalization;
using Talmiro.Misc;

namespace Talmiro.Tests.Misc;

public sealed class StringsTests
{
    /// <summary>
    /// Rows with a readable word pass the opposite default, so returning the default would fail
    /// them.
    /// </summary>
    [Theory]
    [InlineData("True", false, true)]
    [InlineData("tRUE", false, true)]
    [InlineData("  true ", false, true)]
    [InlineData("false\t", true, false)]
    [InlineData("\0False\0", true, false)]
    [InlineData("yes", true, true)]
    [InlineData("1", false, false)]
    [InlineData("", false, false)]
    [InlineData("", true, true)]
    [InlineData("   ", false, false)]
    [InlineData("t rue", false, false)]
    public void Get_Bool_reads_the_two_words_in_any_case_and_falls_back_to_the_default(string text, bool fallback, bool expected) =>
        Assert.Equal(expected, Strings.Get_Bool(text, fallback));

    [Fact]
    public void Get_Bool_of_an_absent_text_gives_the_default()
    {
        Assert.True(Strings.Get_Bool(null, true));
        Assert.False(Strings.Get_Bool(null, false));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void Get_DateTime_reads_back_the_default_text_of_the_current_culture(string culture)
    {
        // The scope lasts to the end of the method, so formatting and parsing use the same
        // culture.
        using var _ = new CultureScope(culture);
        // Whole seconds only, because the default text drops fractions; day 14 cannot be taken for
        // a month if the order were swapped.
        var moment = new DateTime(2026, 3, 14, 15, 9, 26);

        Assert.Equal(moment, Strings.Get_DateTime(moment.ToString(CultureInfo.CurrentCulture)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("31/31/2026")]
    public void Get_DateTime_of_a_text_that_is_no_date_gives_the_minimum_date(string? text) =>
        Assert.Equal(0, Strings.Get_DateTime(text).Ticks);

    /// <summary>
    /// Values one past either end of the int range give 0 and do not wrap around.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-17", -17)]
    [InlineData("+5", 5)]
    [InlineData("4.2", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("-2147483649", 0)]
    [InlineData("0x10", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Get_Int_reads_a_signed_decimal_and_gives_zero_otherwise(string? text, int expected) =>
        Assert.Equal(expected, Strings.Get_Int(text));

    /// <summary>
    /// The zeros depend on the value, not the text's length: anything below 10 gets two, so -5
    /// becomes "00-5", four characters long.
    /// </summary>
    [Theory]
    [InlineData(0, "000")]
    [InlineData(7, "007")]
    [InlineData(9, "009")]
    [InlineData(10, "010")]
    [InlineData(99, "099")]
    [InlineData(100, "100")]
    [InlineData(1000, "1000")]
    [InlineData(-5, "00-5")]
    public void Number_To_Ordered_String_pads_to_three_places(int input, string expected)
    {
        // The minus sign comes from the culture, so it is fixed for the negative row.
        using var _ = new CultureScope("en-US");
        Assert.Equal(expected, Strings.Number_To_Ordered_String(input));
    }
}
