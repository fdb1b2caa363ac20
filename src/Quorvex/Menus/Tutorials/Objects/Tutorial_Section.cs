using Engine.Scenes;

namespace Quorvex.Scenes.Tutorials.Objects;

/// <summary>One tutorial: its pages, shown one at a time in order.</summary>
internal sealed class Tutorial_Section : SceneComponent
{
    public Tutorial_Page[] _Pages = [];

    /// <summary>The page shown; −1 before the first.</summary>
    private int _Current_Index = -1;

    /// <summary>
    /// Shows the next page and hides every other one; false when there is none, and then the last page
    /// stays on screen.
    /// </summary>
    public bool Load_Next_Page()
    {
        _Current_Index++;
        if (_Current_Index >= _Pages.Length)
        {
            return false;
        }

        for (var i = 0; i < _Pages.Length; i++)
        {
            _Pages[i].Object.SetActive(i == _Current_Index);
        }

        return true;
    }
}
