using Engine.Diagnostics;
using Engine.Scenes;
using Quorvex.Scenes.Tutorials.Objects;

namespace Quorvex.Scenes.Tutorials;

/// <summary>
/// Shows the tutorial that the previous scene asked for, a page per tap, then loads the scene it named.
/// The request is taken over and cleared on arrival, so a later visit without a new request asks for nothing.
/// </summary>
internal sealed class SceneManager : SceneComponent
{
    private const string Tutorial_Intro = "intro";

    public Tutorial_Section? _Tutorials__Intro;

    private Tutorial_Section? _Current_Tutorial;
    private string _Tutorial_To_Load = "";
    private string _Scene_To_Load_On_Complete = "";

    /// <summary>Shows the current tutorial's next page, or completes it after the last one.</summary>
    public void Load_Next_Tutorial_Page()
    {
        if (_Current_Tutorial is null)
        {
            return;
        }

        if (!_Current_Tutorial.Load_Next_Page())
        {
            Tutorial_Complete();
        }
    }

    protected override void OnCreate()
    {
        Misc.Analytics.Scene_View("Tutorials");
        _Tutorial_To_Load = Globals.Tutorials__Tutorial_To_Load;
        _Scene_To_Load_On_Complete = Globals.Tutorials__Scene_To_Load_On_Complete;
        Globals.Tutorials__Tutorial_To_Load = "";
        Globals.Tutorials__Scene_To_Load_On_Complete = "";
        _Tutorials__Intro?.Object.SetActive(false);
        Load_Tutorial();
    }

    private void Load_Tutorial()
    {
        if (_Tutorial_To_Load == Tutorial_Intro)
        {
            _Current_Tutorial = _Tutorials__Intro;

            // Counted as watched from its start, so an intro left half way is not forced on the next game.
            Misc.Preferences.Tutorials__Intro__Watched = true;
        }
        else
        {
            Log.Info("Tutorial Not Found");
        }

        if (_Current_Tutorial is not null)
        {
            _Current_Tutorial.Object.SetActive(true);
            Load_Next_Tutorial_Page();
        }
    }

    private void Tutorial_Complete()
    {
        if (!string.IsNullOrWhiteSpace(_Scene_To_Load_On_Complete))
        {
            SceneLoader.Load(_Scene_To_Load_On_Complete);
        }
    }
}
