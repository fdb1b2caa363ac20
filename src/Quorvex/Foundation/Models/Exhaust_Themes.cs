namespace Quorvex.Models;

/// <summary>
/// The colours of the three exhaust pipes, each a comma-separated list of six-digit hexadecimal colour codes
/// with or without a leading "#". Filled by the exhaust system; never saved, so
/// it stands beside the saved records rather than among them.
/// </summary>
internal sealed class Exhaust_Themes
{
    public string Pipe1__Colors { get; set; } = "";

    public string Pipe2__Colors { get; set; } = "";

    public string Pipe3__Colors { get; set; } = "";
}
