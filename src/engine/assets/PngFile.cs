/*
 * Converts between a Bitmap and PNG bytes. Reading takes the size from fixed offsets, inflates the
 * data chunks through PngDataStream and undoes the filter of each row with the help of the
 * finished row above it, so rows must be handled from top to bottom. CanRead has to be asked
 * first, since the reading methods do not check the format themselves. Writing stores the rows
 * unfiltered in a single data chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace KJGame.Engine;

/// <summary>
/// Writes and reads the one kind of PNG that sheets are: eight-bit RGBA, not interlaced. Start-up waits for hundreds of
/// megabytes of them, and this reads them several times as fast as the general decoder.
/// </summary>
internal static class PngFile
{
    /// <summary>
    /// The signature takes 8 bytes, the header chunk's length and type 4 each, so the width starts
    /// at 16, the height at 20 and the kind at 24.
    /// </summary>
    private const int SizeOffset = 16;
    private const int KindOffset = 24;

    /// <summary>
    /// The values 0 to 4 are the filter bytes of the PNG format, so the order of the members
    /// matters.
    /// </summary>
    private enum RowFilter
    {
        None,
        Left,
        Above,
        Mean,
        Nearest,
    }

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The header after the size: bit depth, colour type, compression, filtering, interlacing.</summary>
    private static ReadOnlySpan<byte> Kind => [8, 6, 0, 0, 0];

    /// <summary>
    /// The length is tested before the slice, which would throw on a shorter array.
    /// </summary>
    public static bool CanRead(ReadOnlySpan<byte> png) =>
        png.StartsWith(Signature) && png.Length > KindOffset && png[KindOffset..].StartsWith(Kind);

    public static Bitmap Read(byte[] png)
    {
        var (width, height) = (NumberAt(png, SizeOffset), NumberAt(png, SizeOffset + sizeof(int)));
        // The array need not be cleared, because ReadInto fills every row or throws.
        var pixels = GC.AllocateUninitializedArray<byte>(checked(width * Bitmap.BytesPerPixel * height));
        ReadInto(png, pixels);
        return new Bitmap(width, height, pixels);
    }

    /// <summary>Decodes the rows straight into <paramref name="pixels"/>, which must be the picture's size.</summary>
    /// <exception cref="InvalidDataException">The picture is of another size.</exception>
    public static void ReadInto(byte[] png, Span<byte> pixels)
    {
        var (width, height) = (NumberAt(png, SizeOffset), NumberAt(png, SizeOffset + sizeof(int)));
        var stride = checked(width * Bitmap.BytesPerPixel);
        // A size whose byte count exceeds an int throws here instead of wrapping to a small number
        // that might match.
        if (pixels.Length != checked(stride * height))
        {
            throw new InvalidDataException($"The picture is {width} × {height}, which is not the size it should be.");
        }

        // Starts at the header chunk, which the stream passes over because it is not a data chunk.
        using var rows = new ZLibStream(new PngDataStream(png, Signature.Length), CompressionMode.Decompress);
        // The first row has none above it, and the format counts the missing one as zeros.
        Span<byte> above = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            var filter = (RowFilter)rows.ReadByte();
            rows.ReadExactly(row);
            Unfilter(filter, MemoryMarshal.Cast<byte, uint>(row), MemoryMarshal.Cast<byte, uint>(above));
            // The row now holds finished pixels within the output, so the next one can refer to it
            // without a copy.
            above = row;
        }
    }

    public static byte[] Write(Bitmap picture)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR"u8, [.. BytesOf(picture.Width), .. BytesOf(picture.Height), .. Kind]);
        WriteChunk(png, "IDAT"u8, CompressRows(picture));
        WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    private static int NumberAt(byte[] png, int at) =>
        checked((int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at)));

    /// <summary>
    /// Highest byte first, as PNG stores numbers: 300 becomes 0, 0, 1, 44.
    /// </summary>
    private static byte[] BytesOf(int number) =>
        [(byte)(number >> 24), (byte)(number >> 16), (byte)(number >> 8), (byte)number];

    /// <summary>Adds to each pixel the prediction that was taken off it, all four channels at once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unfilter(RowFilter filter, Span<uint> row, ReadOnlySpan<uint> rowAbove)
    {
        if (!Enum.IsDefined(filter))
        {
            throw new InvalidDataException("A row has an unknown filter.");
        }

        // Both neighbours of the first pixel lie outside the picture and count as zero. Lanes of
        // 16 bits leave room for sums up to 510 and for negative differences.
        var (left, aboveLeft) = (Vector128<short>.Zero, Vector128<short>.Zero);
        // An unfiltered row already holds its pixels, so the loop is skipped.
        for (var x = 0; filter != RowFilter.None && x < row.Length; x++)
        {
            var above = Channels(rowAbove[x]);
            var prediction = filter switch
            {
                RowFilter.Left => left,
                RowFilter.Above => above,
                RowFilter.Mean => (left + above) >> 1,
                _ => Nearest(left, above, aboveLeft),
            };
            // Sums wrap at 256, as the format demands: 200 + 100 = 300 is masked to 44. The result
            // is the left neighbour of the next pixel, which is why pixels cannot be decoded
            // independently.
            left = (Channels(row[x]) + prediction) & Vector128.Create((short)byte.MaxValue);
            aboveLeft = above;
            row[x] = Vector128.Narrow(left, left).AsUInt32().ToScalar();
        }
    }

    /// <summary>
    /// Widens the four bytes of a pixel to one 16-bit lane each; the upper four lanes stay zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<short> Channels(uint pixel) =>
        Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte()).AsInt16();

    /// <summary>Whichever neighbour is closest to left + above - corner; ties go in that order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<short> Nearest(Vector128<short> left, Vector128<short> above, Vector128<short> corner)
    {
        // With p = left + above - corner, the distance from p to left reduces to |above - corner|,
        // and the one to above to |left - corner|. For left 10, above 20, corner 12 the distances
        // are 8, 2 and 6, so above is chosen. Each channel chooses for itself.
        var toLeft = Vector128.Abs(above - corner);
        var toAbove = Vector128.Abs(left - corner);
        var toCorner = Vector128.Abs(left + above - corner - corner);
        return Vector128.ConditionalSelect(
            Vector128.LessThanOrEqual(toLeft, Vector128.Min(toAbove, toCorner)),
            left,
            Vector128.ConditionalSelect(Vector128.LessThanOrEqual(toAbove, toCorner), above, corner));
    }

    private static byte[] CompressRows(Bitmap picture)
    {
        using var compressed = new MemoryStream();
        // The inner block closes the compressor before the bytes are taken, as its last data is
        // written only then.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest))
        {
            var stride = picture.Width * Bitmap.BytesPerPixel;
            for (var y = 0; y < picture.Height; y++)
            {
                // Each row starts with its filter byte, which ReadInto takes off before the
                // pixels.
                zlib.WriteByte((byte)RowFilter.None);
                zlib.Write(picture.Pixels, y * stride, stride);
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream png, ReadOnlySpan<byte> type, byte[] data)
    {
        png.Write(BytesOf(data.Length));
        png.Write(type);
        png.Write(data);
        // The checksum covers type and data but not the length; the sum of the type is passed on
        // as the start for the data.
        png.Write(BytesOf((int)Crc32.Of(data, Crc32.Of(type))));
    }
}
