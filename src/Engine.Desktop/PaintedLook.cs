using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// A look's painted RGBA bytes, top row first, in memory of their own that is given back the moment
/// they are uploaded: left to the collector, the bytes of a scene's first frame (some 5 MB) stayed
/// resident for the whole run.
/// </summary>
internal sealed unsafe class PaintedLook : IDisposable
{
    private byte* _bytes;

    public PaintedLook(int width, int height)
    {
        Length = width * height * 4;
        _bytes = (byte*)NativeMemory.Alloc((nuint)Length);
    }

    public int Length { get; }

    public Span<byte> Bytes
    {
        get
        {
            ObjectDisposedException.ThrowIf(_bytes is null, this);
            return new Span<byte>(_bytes, Length);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(_bytes);
        _bytes = null;
    }
}
