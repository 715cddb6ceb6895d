using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Desktop;

/// <summary>
/// A picture ready for the graphics card: premultiplied, and followed by ever smaller copies of itself.
/// </summary>
internal sealed record MipChain(uint[] Pixels, int Levels)
{
    // Two of a pixel's four channels, with room between them to sum or multiply both at once.
    private const uint EvenChannels = 0x00FF00FF;

    /// <summary>Decodes the picture straight into the chain's first level, which it then premultiplies in place.</summary>
    public static MipChain Of(Texture picture, bool withReductions)
    {
        var sizes = new List<(int Width, int Height)> { (picture.Width, picture.Height) };
        while (withReductions && sizes[^1] != (1, 1))
        {
            sizes.Add((Math.Max(sizes[^1].Width / 2, 1), Math.Max(sizes[^1].Height / 2, 1)));
        }

        var pixels = GC.AllocateUninitializedArray<uint>(sizes.Sum(size => size.Width * size.Height));
        var first = pixels.AsSpan(0, picture.Width * picture.Height);
        picture.DecodeInto(MemoryMarshal.AsBytes(first));
        Premultiply(first);
        var rest = pixels.AsSpan();
        foreach (var (width, height) in sizes.SkipLast(1))
        {
            Halve(rest[..(width * height)], width, height, rest[(width * height)..]);
            rest = rest[(width * height)..];
        }

        return new MipChain(pixels, sizes.Count);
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
