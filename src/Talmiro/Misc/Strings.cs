using System.Globalization;

namespace Talmiro.Misc;

/// <summary>
/// Turns stored texts into flags, dates and numbers. None of the parsers fails: a text that does not
/// parse gives the operation's fallback.
/// </summary>
public static class Strings
{
    /// <summary>
    /// "True" or "False" in any letter case, with white space or NUL characters around it allowed;
    /// anything else (a digit, "yes", an empty or absent text) gives the default.
    /// </summary>
    public static bool Get_Bool(string? string_value, bool default_value)
    {
        if (string_value is null)
        {
            return default_value;
        }

        if (TryFlag(string_value, out var flag) || TryFlag(TrimBlanksAndNuls(string_value), out flag))
        {
            return flag;
        }

        return default_value;
    }

    /// <summary>
    /// The date and time in the current culture's conventions (the form the preference stores write);
    /// an absent text or one that is no date gives 1 January of year 1, 00:00:00.
    /// </summary>
    public static DateTime Get_DateTime(string? string_value)
    {
        if (string_value is not null &&
            DateTime.TryParse(string_value, CultureInfo.CurrentCulture, DateTimeStyles.None, out var parsed))
        {
            return parsed;
        }

        return DateTime.MinValue;
    }

    /// <summary>
    /// A decimal integer with an optional sign and white space at either end, in the current culture;
    /// any other text, an absent text or a value beyond the 32-bit range gives 0.
    /// </summary>
    public static int Get_Int(string? string_value) =>
        int.TryParse(string_value, NumberStyles.Integer, CultureInfo.CurrentCulture, out var parsed) ? parsed : 0;

    /// <summary>Pads with leading zeros to three places: 7 gives 007, 42 gives 042, 1000 stays 1000.</summary>
    public static string Number_To_Ordered_String(int input)
    {
        var prefix = input < 10 ? "00" : input < 100 ? "0" : "";
        return prefix + input.ToString(CultureInfo.CurrentCulture);
    }

    private static bool TryFlag(string text, out bool flag)
    {
        if (string.Equals(text, bool.TrueString, StringComparison.OrdinalIgnoreCase))
        {
            flag = true;
            return true;
        }

        flag = false;
        return string.Equals(text, bool.FalseString, StringComparison.OrdinalIgnoreCase);
    }

    private static string TrimBlanksAndNuls(string text)
    {
        var start = 0;
        var end = text.Length;
        while (start < end && IsBlankOrNul(text[start]))
        {
            start++;
        }

        while (end > start && IsBlankOrNul(text[end - 1]))
        {
            end--;
        }

        return text[start..end];
    }

    private static bool IsBlankOrNul(char c) => char.IsWhiteSpace(c) || c == '\0';
}
