using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Quorvex.Testing;

/// <summary>
/// The error entries a test may leave in the log. The engine logs a component that throws and keeps the
/// frame going, which is right for players but would let a broken rule pass every test; so each error
/// entry written while a test runs must contain a text the test declared with <see cref="Expect"/>, or the
/// test fails (<see cref="FailOnUnexpectedLoggedErrorsAttribute"/>).
/// </summary>
internal static class LoggedErrors
{
    private static readonly Lock s_gate = new();
    private static readonly List<string[]> s_expected = [];
    private static readonly List<string> s_seen = [];

    /// <summary>Declares that the running test may log errors whose text contains every one of <paramref name="parts"/>.</summary>
    public static void Expect(params string[] parts)
    {
        lock (s_gate)
        {
            s_expected.Add(parts);
        }
    }

    /// <summary>The errors seen since the last check that no declared text covers; starts the next test's watch afresh.</summary>
    public static List<string> TakeUnexpected()
    {
        lock (s_gate)
        {
            var unexpected = s_seen.Where(text => !s_expected.Exists(parts => Array.TrueForAll(parts, text.Contains))).ToList();
            s_seen.Clear();
            s_expected.Clear();
            return unexpected;
        }
    }

    // Watching from the assembly's load on, rather than from each test's start, also sees the errors of a
    // test class's constructor, which runs before any per-test hook. An error of a test class's disposal
    // comes after its check and so counts for the next test.
    [ModuleInitializer]
    internal static void Watch() => Log.Watcher = Record;

    private static void Record(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
        {
            return;
        }

        lock (s_gate)
        {
            s_seen.Add(entry.Text);
        }
    }
}
