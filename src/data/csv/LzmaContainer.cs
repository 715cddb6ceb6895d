using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace KJGame.Data;

/// <summary>
/// The compressed form of a table file: five bytes of LZMA properties, the plain length in four bytes (little-endian),
/// and the raw LZMA1 stream without an end marker.
/// </summary>
internal static class LzmaContainer
{
    private const int PropertiesSize = 5;
    private const int HeaderSize = PropertiesSize + sizeof(int);
    private const int DictionarySize = 0x40000;
    private const int FastBytes = 32;

    // Far beyond any real table; keeps a damaged header from claiming gigabytes.
    private const int MaxPlainLength = 64 << 20;

    private static ReadOnlySpan<byte> Signature => [0x5D, 0x00, 0x00, 0x04, 0x00];

    public static bool HasSignature(ReadOnlySpan<byte> file) => file.Length >= HeaderSize && file.StartsWith(Signature);

    public static byte[] Pack(byte[] plain)
    {
        using var packed = new MemoryStream();
        Span<byte> length = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(length, plain.Length);
        packed.Write(Signature);
        packed.Write(length);

        var settings = new LzmaEncoderProperties(eos: false, DictionarySize, FastBytes);
        using (var encoder = LzmaStream.Create(settings, isLzma2: false, packed))
        {
            encoder.Write(plain, 0, plain.Length);
        }

        return packed.ToArray();
    }

    public static byte[] Unpack(byte[] file)
    {
        if (file.Length < HeaderSize)
        {
            throw new InvalidDataException("Stream has an invalid header.");
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(PropertiesSize));
        if (length is < 0 or > MaxPlainLength)
        {
            throw new InvalidDataException($"Stream claims an impossible length of {length} bytes.");
        }

        return length == 0 ? [] : Decode(file, length);
    }

    private static byte[] Decode(byte[] file, int length)
    {
        using var body = new StrictInput(file);
        using var decoder = LzmaStream.Create(BoundedProperties(file, length), body, body.Length, length);
        using var plain = new MemoryStream();
        decoder.CopyTo(plain);
        return plain.Length == length ? plain.ToArray() : throw Truncated();
    }

    // The decoder allocates the whole dictionary that the header names, though none longer than the text is of use.
    private static byte[] BoundedProperties(byte[] file, int length)
    {
        var properties = file[..PropertiesSize];
        var dictionary = properties.AsSpan(1);
        var useful = (uint)Math.Max(length, DictionarySize);
        BinaryPrimitives.WriteUInt32LittleEndian(
            dictionary, Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(dictionary), useful));
        return properties;
    }

    private static InvalidDataException Truncated() => new("Stream ends before its data does.");

    /// <summary>The container's body. Fails at its end, where the decoder would go on inventing bytes.</summary>
    private sealed class StrictInput(byte[] file) : MemoryStream(file, HeaderSize, file.Length - HeaderSize, false)
    {
        public override int ReadByte() => Position < Length ? base.ReadByte() : throw Truncated();

        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw Truncated();
    }
}
