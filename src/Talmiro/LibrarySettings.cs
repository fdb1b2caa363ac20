namespace Talmiro;

/// <summary>Build settings of the library. The identifiers are placeholders, not real devices.</summary>
internal static class LibrarySettings
{
    /// <summary>The maker's first test device (32 lower-case hexadecimal digits).</summary>
    public const string Test_Device_Id_32 = "0123456789abcdef0123456789abcdef";

    /// <summary>The maker's second test device (40 lower-case hexadecimal digits).</summary>
    public const string Test_Device_Id_40 = "0123456789abcdef0123456789abcdef01234567";
}
