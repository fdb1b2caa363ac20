using System.Numerics;

namespace Engine.Input;

/// <summary>
/// For components that check the screen's size in every physics step: while the screen is unchanged
/// since the last look, the check compares one version number instead of reading and comparing the size.
/// </summary>
public struct ScreenSizeWatch
{
    // 0 (never looked) is no version the screen has: versions start at 1.
    private int _version;

    /// <summary>
    /// True, with the size now, when the screen's size differs from <paramref name="lastSize"/>; a size
    /// changed and changed back since the last look counts as unchanged.
    /// </summary>
    public bool SizeDiffersFrom(Vector2 lastSize, out Vector2 size)
    {
        var version = Screen.SizeVersion;
        if (version == _version)
        {
            size = lastSize;
            return false;
        }

        _version = version;
        size = new Vector2(Screen.Width, Screen.Height);
        return size != lastSize;
    }
}
