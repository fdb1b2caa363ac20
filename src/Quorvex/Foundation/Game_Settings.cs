namespace Quorvex;

/// <summary>
/// Identifiers that belong to a build rather than to the code: the maker's test devices as the ad network
/// knows them and the ad network's application identifier. These are placeholders, all zeros but for the
/// last digits, so no real device or account can ever match them; a release build sets its own.
/// </summary>
internal static class Game_Settings
{
    /// <summary>The maker's five test devices, each 32 upper-case hexadecimal digits.</summary>
    public static readonly IReadOnlyList<string> Test_Device_Ids =
    [
        "00000000000000000000000000000001",
        "00000000000000000000000000000002",
        "00000000000000000000000000000003",
        "00000000000000000000000000000004",
        "00000000000000000000000000000005",
    ];

    /// <summary>The ad network's application identifier for Android, 38 characters.</summary>
    public const string Ads__Application_Id__Android = "ca-app-pub-0000000000000000~0000000000";
}
