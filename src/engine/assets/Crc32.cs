using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace KJGame.Engine;

/// <summary>The checksum of PNG chunks and zip entries.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;
    private const int Stride = sizeof(ulong);

    // Row n holds the effect of a byte followed by n zero bytes, so that eight bytes are taken in at a step.
    private static readonly uint[] Table = [.. Enumerable.Range(0, Stride * 256).Select(TableEntry)];

    /// <param name="bytes">What to sum.</param>
    /// <param name="before">The checksum of the bytes that precede them.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static uint Of(ReadOnlySpan<byte> bytes, uint before = 0)
    {
        var (crc, table) = (~before, Table);
        for (; bytes.Length >= Stride; bytes = bytes[Stride..])
        {
            var block = BinaryPrimitives.ReadUInt64LittleEndian(bytes) ^ crc;
            crc = 0;
            for (var row = Stride - 1; row >= 0; row--, block >>= 8)
            {
                crc ^= table[row * 256 + (byte)block];
            }
        }

        foreach (var value in bytes)
        {
            crc = (crc >> 8) ^ table[(byte)(crc ^ value)];
        }

        return ~crc;
    }

    private static uint TableEntry(int index)
    {
        var crc = (uint)index % 256;
        for (var bits = 8 * (1 + index / 256); bits > 0; bits--)
        {
            crc = (crc >> 1) ^ (Polynomial * (crc & 1));
        }

        return crc;
    }
}
