namespace Quorvex.Testing;

/// <summary>
/// One test window at a time on a display. The window tests run one at a time in their own project, but
/// two test runs can share a display (a desktop session, or one virtual display named by hand), and a
/// second window on it covers the first: it takes the pointer's clicks and shows in the other's window
/// searches. Every test that opens a window holds this lock, a file locked across processes, for as
/// long as the window is open.
/// </summary>
internal static class WindowLock
{
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromMinutes(10);

    public static IDisposable Take()
    {
        var display = (Environment.GetEnvironmentVariable("DISPLAY") ?? "none").Replace(':', '_').Replace('/', '_');
        var path = Path.Combine(Path.GetTempPath(), $"quorvex-test-window{display}.lock");
        var giveUp = DateTime.UtcNow + GiveUpAfter;
        while (true)
        {
            try
            {
                // FileShare.None is an exclusive lock that other processes see as well.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < giveUp)
            {
                Thread.Sleep(50);
            }
        }
    }
}
