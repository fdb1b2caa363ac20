using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine.Scenes;

/// <summary>
/// Asks the processor to bring an object's first bytes into the cache before they are read. A level's
/// physics step calls some 2,000 components scattered over the heap, and each call reads its component
/// first: without a hint the pass waits on memory for every one in turn, while a fetch requested a few
/// components ahead overlaps those waits. It is only a hint: if the collector has moved the object since
/// its address was taken, the fetch is wasted, never a fault; where the processor offers no such hint it
/// does nothing.
/// </summary>
internal static class CacheHint
{
    public static unsafe void Prefetch(object target)
    {
        if (Sse.IsSupported)
        {
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref target));
        }
    }
}
