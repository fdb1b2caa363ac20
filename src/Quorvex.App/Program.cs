/*
 * Copies the environment into a dictionary with case-sensitive names and passes it with the
 * console streams to Startup, whose result becomes the exit status.
 */
using System.Collections;

namespace Quorvex.App;

internal static class Program
{
    public static int Main(string[] args)
    {
        var environment = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
        {
            environment[(string)variable.Key] = variable.Value as string;
        }

        return Startup.Run(args, environment, Console.Out, Console.Error);
    }
}
