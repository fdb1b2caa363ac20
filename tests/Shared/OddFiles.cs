using System.Runtime.InteropServices;

namespace Quorvex.Testing;

/// <summary>Puts things that are no ordinary file where a data file belongs.</summary>
internal static class OddFiles
{
    /// <summary>A named pipe: opening it for reading waits until some process opens it for writing.</summary>
    public static void MakePipe(string path)
    {
        if (MakeFifo(path, Convert.ToUInt32("644", 8)) != 0)
        {
            throw new IOException($"no pipe made at {path}: error {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>A file that claims <paramref name="length"/> bytes while taking almost no disk.</summary>
    public static void MakeSparse(string path, long length)
    {
        using var file = File.Create(path);
        file.SetLength(length);
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo(string path, uint mode);
}
