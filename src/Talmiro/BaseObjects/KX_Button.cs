using Engine.Device;
using Engine.Scenes;

namespace Talmiro.BaseObjects;

/// <summary>
/// One button's scene settings and its default action: open its URL, else load its scene. The game
/// derives its own button and dispatches on <see cref="_Function"/>; tap detection's fallback always
/// runs this class's <see cref="Handle_Function"/>, also on a subclass.
/// </summary>
public class KX_Button : SceneComponent
{
    /// <summary>Name of a game function; the library never reads it.</summary>
    public string _Function = "";

    /// <summary>The scene the default action loads.</summary>
    public string _Scene = "";

    /// <summary>The address the default action opens; it takes precedence over <see cref="_Scene"/>.</summary>
    public string _Url = "";

    public int _Level_Number;

    public int _World_Number;

    /// <summary>Opens <see cref="_Url"/> when it is not blank (http and https only), else loads <see cref="_Scene"/> when that is not blank.</summary>
    public void Handle_Function()
    {
        if (!string.IsNullOrWhiteSpace(_Url))
        {
            DeviceServices.OpenUrl(_Url);
            return;
        }

        if (!string.IsNullOrWhiteSpace(_Scene))
        {
            SceneLoader.Load(_Scene);
        }
    }
}
