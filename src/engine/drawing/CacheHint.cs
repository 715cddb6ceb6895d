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
    // The size of a cache line, in bytes, on every processor we run on.
    private const int LineBytes = 64;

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

    /// <summary>
    /// Starts fetching so many cache lines' worth of the object from that line of it on, for a visit that reads fields
    /// beyond its first line; does nothing for null or on other processors.
    /// </summary>
    /// <remarks>
    /// Objects start anywhere within a line, so the lines fetched are those at whole lines' distances from the start:
    /// together they hold every byte from the first of them up to the last, whatever the alignment.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void FetchLines(object? target, int firstLine, int lines)
    {
        if (Sse.IsSupported && target is not null)
        {
            var start = (byte*)Unsafe.As<object, nint>(ref target);
            for (var line = firstLine; line < firstLine + lines; line++)
            {
                Sse.Prefetch0(start + line * LineBytes);
            }
        }
    }
}
