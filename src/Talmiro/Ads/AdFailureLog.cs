using Engine.Ads;
using Engine.Diagnostics;

namespace Talmiro.Ads;

/// <summary>The two plain lines every ad placement writes about a failed load.</summary>
public static class AdFailureLog
{
    public static void Write(AdLoadError? error)
    {
        try
        {
            Log.Info("Load error string: " + error!.ToString());
            Log.Info("Response info: " + error.Response.ToString());
        }
        catch (Exception)
        {
            // An error that cannot be read ends the report quietly: a failed ad must never disturb the game.
        }
    }
}
