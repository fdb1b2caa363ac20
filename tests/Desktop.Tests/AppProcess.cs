using System.Diagnostics;
using Quorvex.App;

namespace Desktop.Tests;

/// <summary>The game's program run as a player runs it, in a process of its own.</summary>
internal static class AppProcess
{
    /// <summary>Runs the program with the arguments on the display; returns its exit code and what it wrote to standard error.</summary>
    public static (int ExitCode, string Error) Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(Startup).Assembly.Location);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display;
        using var app = Process.Start(start)!;
        app.OutputDataReceived += (_, _) => { };
        app.BeginOutputReadLine();
        var error = app.StandardError.ReadToEnd();
        app.WaitForExit();
        return (app.ExitCode, error);
    }
}
