using Engine.Diagnostics;

namespace Quorvex;

/// <summary>Builds the game's log texts; the callers hand them to the informational log.</summary>
internal static class Logger
{
    /// <summary>The game's name, a line break, then the message.</summary>
    public static string Msg(string message) => Globals.Game_Name + Environment.NewLine + message;

    public static string Msg(Exception ex) => ex.Message;

    /// <summary>Writes the message unchanged to the informational log.</summary>
    public static void FinalLog(string message) => Log.Info(message);
}
