namespace Engine.Device;

/// <summary>The kind of system the game runs on. The desktop hosts never report the two phone kinds.</summary>
public enum PlatformKind
{
    Windows,
    MacOS,
    Linux,
    Android,
    IPhone,
}
