using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace KJGame.Engine;

/// <summary>
/// Asks the processor to start fetching an object's first cache line before a walk reaches it. A picture's walks visit
/// objects that lie all over the heap, and between two pictures the drawing threads push them out of the caches: each
/// visit then waits on memory, one after another, unless the next few are already on their way.
/// </summary>
internal static class CacheHint
{
    /// <summary>Starts fetching the object's header and first fields; does nothing for null or on other processors.</summary>
    /// <remarks>
    /// The address is read from the reference and handed on as a hint alone: if the collector moves the object in
    /// between, the processor merely fetches a line that nobody reads.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? target)
    {
        if (Sse.IsSupported && target is not null)
        {
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref target));
        }
    }
}
