using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Desktop;

/// <summary>
/// A picture ready for the graphics card: premultiplied, and followed by ever smaller copies of itself. Its pixels lie
/// outside the managed heap, on pages of their own, and are given back to the system the moment the card has its copy,
/// so that a start that decodes dozens of megabytes a second leaves neither the collector nor the C library's pools
/// room to grow on.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    // Two of a pixel's four channels, with room between them to sum or multiply both at once.
    private const uint EvenChannels = 0x00FF00FF;

    private uint* _pixels;

    private MipChain(int length, int levels)
    {
        _pixels = (uint*)Drivers.AllocatePages((nuint)length * sizeof(uint));
        Length = length;
        Levels = levels;
    }

    ~MipChain() => Free();

    /// <summary>The pixels of every level, the full size first.</summary>
    public int Length { get; }

    public int Levels { get; }

    public Span<uint> Pixels => _pixels is null
        ? throw new ObjectDisposedException(nameof(MipChain))
        : new Span<uint>(_pixels, Length);

    /// <summary>Decodes the picture straight into the chain's first level, which it then premultiplies in place.</summary>
    public static MipChain Of(Texture picture, bool withReductions)
    {
        var sizes = new List<(int Width, int Height)> { (picture.Width, picture.Height) };
        while (withReductions && sizes[^1] != (1, 1))
        {
            sizes.Add((Math.Max(sizes[^1].Width / 2, 1), Math.Max(sizes[^1].Height / 2, 1)));
        }

        var chain = new MipChain(sizes.Sum(size => size.Width * size.Height), sizes.Count);
        try
        {
            chain.Fill(picture, sizes);
            return chain;
        }
        catch
        {
            chain.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Fill(Texture picture, List<(int Width, int Height)> sizes)
    {
        var first = Pixels[..(picture.Width * picture.Height)];
        picture.DecodeInto(MemoryMarshal.AsBytes(first));
        Premultiply(first);
        var rest = Pixels;
        foreach (var (width, height) in sizes.SkipLast(1))
        {
            Halve(rest[..(width * height)], width, height, rest[(width * height)..]);
            rest = rest[(width * height)..];
        }
    }

    private void Free()
    {
        Drivers.FreePages(_pixels, (nuint)Length * sizeof(uint));
        _pixels = null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Premultiply(Span<uint> pixels)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            var (pixel, factor) = (pixels[i], (pixels[i] >> 24) + 1);
            var redAndBlue = ((pixel & EvenChannels) * factor >> 8) & EvenChannels;
            var green = ((pixel & 0xFF00) * factor >> 8) & 0xFF00;
            pixels[i] = (pixel & 0xFF000000) | redAndBlue | green;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<uint> source, int width, int height, Span<uint> target)
    {
        var (right, below, next) = (width > 1 ? 1 : 0, height > 1 ? width : 0, 0);
        for (var y = 0; y < Math.Max(height / 2, 1); y++)
        {
            for (var x = 0; x < Math.Max(width / 2, 1); x++)
            {
                var at = 2 * (y * width + x);
                var (a, b, c, d) = (source[at], source[at + right], source[at + below], source[at + below + right]);
                target[next++] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mean(uint a, uint b, uint c, uint d) =>
        ((a & EvenChannels) + (b & EvenChannels) + (c & EvenChannels) + (d & EvenChannels) + 0x00020002) >> 2
        & EvenChannels;
}
