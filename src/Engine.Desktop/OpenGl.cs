using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The two OpenGL calls the host makes past the graphics library: the renderer's name and a flush, taken
/// from the system's OpenGL library, which the window's context already runs on.
/// </summary>
internal sealed unsafe class OpenGl
{
    private const string Library = "libGL.so.1";
    private const uint RendererName = 0x1F01;

    private readonly delegate* unmanaged<void> _flush;
    private readonly delegate* unmanaged<uint, byte*> _getString;

    private OpenGl(nint flush, nint getString)
    {
        _flush = (delegate* unmanaged<void>)flush;
        _getString = (delegate* unmanaged<uint, byte*>)getString;
    }

    /// <summary>
    /// The renderer's name as its driver gives it ("llvmpipe (LLVM 15.0.7, 256 bits)"); empty when it
    /// gives none. Needs the window's context current on this thread.
    /// </summary>
    public string Renderer => Marshal.PtrToStringUTF8((nint)_getString(RendererName)) ?? string.Empty;

    /// <summary>The calls, or null where the library or either call is not found (only Linux is looked at).</summary>
    public static OpenGl? Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
        {
            return null;
        }

        return NativeLibrary.TryGetExport(library, "glFlush", out var flush) &&
               NativeLibrary.TryGetExport(library, "glGetString", out var getString)
            ? new OpenGl(flush, getString)
            : null;
    }

    /// <summary>Hands what was drawn so far to the renderer, without waiting for it.</summary>
    public void Flush() => _flush();
}
