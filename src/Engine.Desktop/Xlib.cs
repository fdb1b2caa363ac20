using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>The calls into Xlib that the host's own X connections share.</summary>
internal static partial class Xlib
{
    public const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    public static partial int XInitThreads();

    /// <summary>Opens a connection; a null name means the display DISPLAY names. Returns 0 when the server takes none.</summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);
}
