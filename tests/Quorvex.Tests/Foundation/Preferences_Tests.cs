/*
 * Checks how the static Preferences properties map onto the text and integer entries of
 * PreferenceStore: key names, stored forms, defaults and fallbacks. Each test starts its own
 * HeadlessHost before it touches a preference, because both classes are static and are read
 * through the running host's store. From there a test works in one of two directions: it writes
 * through a property and inspects the raw entry, or plants a raw entry and reads the property. The
 * date tests also change the thread's current culture, so they put it back in a finally block.
 */
using System.Globalization;
using Engine.Hosting;
using Engine.Storage;
using Quorvex.Misc;

namespace Quorvex.Tests.Foundation;

public sealed class Preferences_Tests
{
    [Fact]
    public void A_fresh_store_reads_the_first_launch_defaults()
    {
        // Nothing is written before the reads, so the values come from the defaults alone. They
        // differ by flag: the tutorials start as not watched, while the switches and the wheel
        // start on.
        using var host = HeadlessHost.Start();

        Assert.False(Preferences.Tutorials__Intro__Watched);
        Assert.False(Preferences.Tutorials__Upgrade_Your_Ship__Watched);
        Assert.True(Preferences.Music);
        Assert.True(Preferences.Sound_FX);
        Assert.True(Preferences.Vibrate);
        Assert.True(Preferences.Wheel_Of_Fortune__Can_Spin);
        Assert.Equal(DateTime.MinValue, Preferences.Wheel_Of_Fortune__Last_Spin);
        Assert.Equal(DateTime.MinValue, Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed);
        Assert.Equal(0, Preferences.Levels__Max_Passed__Get(1));
    }

    [Fact]
    public void Toggling_music_stores_capitalised_flag_texts_under_its_key()
    {
        using var host = HeadlessHost.Start();

        // The default is on, so the first toggle stores False and the second True. The capital
        // letter matches what bool.ToString gives.
        Preferences.Music = !Preferences.Music;
        Assert.Equal("False", PreferenceStore.GetString("music"));

        Preferences.Music = !Preferences.Music;
        Assert.Equal("True", PreferenceStore.GetString("music"));
    }

    /// <summary>
    /// Pairs a raw key with a reader and a writer for the same flag. The accessors are lambdas, so
    /// building the rows touches no preference; they run inside the test, after its host has
    /// started. A new flag needs its own row here, with the exact key text, including the space in
    /// "sound fx".
    /// </summary>
    public static TheoryData<string, Func<bool>, Action<bool>> Flags => new()
    {
        { "tutorials--upgrade-your-ship--watched", () => Preferences.Tutorials__Upgrade_Your_Ship__Watched, v => Preferences.Tutorials__Upgrade_Your_Ship__Watched = v },
        { "tutorials--intro--watched", () => Preferences.Tutorials__Intro__Watched, v => Preferences.Tutorials__Intro__Watched = v },
        { "vibrate", () => Preferences.Vibrate, v => Preferences.Vibrate = v },
        { "sound fx", () => Preferences.Sound_FX, v => Preferences.Sound_FX = v },
        { "music", () => Preferences.Music, v => Preferences.Music = v },
        { "wheel-of-fortune--can-spin", () => Preferences.Wheel_Of_Fortune__Can_Spin, v => Preferences.Wheel_Of_Fortune__Can_Spin = v },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Each_flag_is_kept_as_true_or_false_text_under_its_own_key(string key, Func<bool> read, Action<bool> write)
    {
        using var host = HeadlessHost.Start();

        // True is written first, even for flags whose default is already true, so the entry must
        // be stored although the value does not change.
        write(true);
        Assert.Equal("True", PreferenceStore.GetString(key));
        Assert.True(read());

        write(false);
        Assert.Equal("False", PreferenceStore.GetString(key));
        Assert.False(read());
    }

    /// <summary>
    /// Case and surrounding white space are ignored, so " false " switches music off. Other text
    /// falls back to the default, which is on: "1" and "yes" read as true for that reason and not
    /// because they are understood as true.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData(" false ", false)]
    [InlineData("fAlSe\t", false)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    [InlineData("", true)]
    public void A_stored_music_text_reads_as_its_flag_or_else_the_default(string stored, bool expected)
    {
        using var host = HeadlessHost.Start();
        PreferenceStore.SetString("music", stored);

        Assert.Equal(expected, Preferences.Music);
    }

    /// <summary>
    /// The mirror of the music case with a default of false. "0" and "no" give false by falling
    /// back, and the "TRUE" row shows that the stored text is really parsed.
    /// </summary>
    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("0", false)]
    [InlineData("no", false)]
    public void A_tutorial_flag_that_is_no_flag_reads_as_not_watched(string stored, bool expected)
    {
        using var host = HeadlessHost.Start();
        PreferenceStore.SetString("tutorials--intro--watched", stored);

        Assert.Equal(expected, Preferences.Tutorials__Intro__Watched);
    }

    [Fact]
    public void The_games_sound_switch_and_the_librarys_sound_effects_are_separate_entries_while_vibrate_is_shared()
    {
        using var host = HeadlessHost.Start();

        Preferences.Sound_FX = false;
        // The game's switch is stored under "sound fx" and the library's under "sound-effects", so
        // turning the first off leaves the second at its default with no entry created. Giving
        // both one key would break this.
        Assert.True(Talmiro.Misc.Preferences.Sound_Effects);
        Assert.False(PreferenceStore.HasKey("sound-effects"));

        // Vibrate is the opposite case: both classes use the same entry, so a write through one is
        // seen by the other.
        Preferences.Vibrate = false;
        Assert.False(Talmiro.Misc.Preferences.Vibrate);
    }

    [Fact]
    public void The_highest_passed_level_per_world_only_grows()
    {
        using var host = HeadlessHost.Start();

        Preferences.Levels__Max_Passed__Set(1, 7);
        // A lower level is ignored: after 7, setting 5 leaves 7, and only the later 9 replaces it.
        // Callers can therefore report a replayed early level without losing progress.
        Preferences.Levels__Max_Passed__Set(1, 5);
        Assert.Equal(7, PreferenceStore.GetInt("levels--max-passed--1"));

        Preferences.Levels__Max_Passed__Set(1, 9);
        Assert.Equal(9, Preferences.Levels__Max_Passed__Get(1));
        // The world number is part of the key, so world 1's progress must not show up in world 2
        // or in world 12, whose number starts with the same digit.
        Assert.Equal(0, Preferences.Levels__Max_Passed__Get(2));
        Assert.Equal(0, Preferences.Levels__Max_Passed__Get(12));
    }

    /// <summary>
    /// The stored text follows the current culture: 4 March is written day first with dots under
    /// de-DE and month first with slashes in the other row. The 890 milliseconds are lost, because
    /// the general format stops at whole seconds.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "04.03.2026 17:06:07")]
    [InlineData("", "03/04/2026 17:06:07")]
    public void Dates_are_kept_as_the_cultures_general_text_to_whole_seconds(string culture, string text)
    {
        using var host = HeadlessHost.Start();
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var moment = new DateTime(2026, 3, 4, 17, 6, 7, 890, DateTimeKind.Utc);

            Preferences.Wheel_Of_Fortune__Last_Spin = moment;
            Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed = moment;

            Assert.Equal(text, PreferenceStore.GetString("wheel-of-fortune--last-spin"));
            Assert.Equal(text, PreferenceStore.GetString("wheel-of-fortune--ad-rewards--last-reward-video-completed"));
            // DateTime equality compares ticks and not Kind, so this holds whatever Kind the
            // parsed value carries.
            Assert.Equal(new DateTime(2026, 3, 4, 17, 6, 7), Preferences.Wheel_Of_Fortune__Last_Spin);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Writing and reading must use the same culture's rules. The ar-SA row is the hard one, since
    /// that culture writes years, months and days in a non-Gregorian calendar by default. The
    /// moment has no fraction of a second, so nothing is lost to the format.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    public void A_stored_date_reads_back_in_the_same_culture(string culture)
    {
        using var host = HeadlessHost.Start();
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            var moment = new DateTime(2026, 11, 30, 23, 59, 58, DateTimeKind.Utc);

            Preferences.Wheel_Of_Fortune__Last_Spin = moment;

            Assert.Equal(moment, Preferences.Wheel_Of_Fortune__Last_Spin);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    public void A_date_that_does_not_parse_reads_as_the_minimum_date(string stored)
    {
        using var host = HeadlessHost.Start();
        // The raw entry is planted directly because the property setter can only store text made
        // from a real date. A failed parse gives DateTime.MinValue, the same value as a missing
        // entry, and does not throw.
        PreferenceStore.SetString("wheel-of-fortune--ad-rewards--last-reward-video-completed", stored);

        Assert.Equal(DateTime.MinValue, Preferences.Wheel_Of_Fortune__Ad_Rewards__Last_Reward_Video_Completed);
    }
}
