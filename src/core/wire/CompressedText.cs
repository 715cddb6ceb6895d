using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace KJGame.Core;

/// <summary>
/// The block in which messages carry JSON documents: the text's length in UTF-16 units, which is the protocol's
/// one little-endian number, and then its UTF-8 form as a zlib stream.
/// </summary>
public static class CompressedText
{
    private const int HeaderSize = sizeof(int);

    public static byte[] Pack(string text)
    {
        using var block = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteInt32LittleEndian(header, text.Length);
        block.Write(header);
        using (var zlib = new ZLibStream(block, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(Encoding.UTF8.GetBytes(text));
        }

        return block.ToArray();
    }

    public static string Unpack(byte[] block)
    {
        if (block.Length < HeaderSize)
        {
            throw new InvalidMessageException("A compressed text is shorter than its header.");
        }

        try
        {
            using var packed = new MemoryStream(block, HeaderSize, block.Length - HeaderSize);
            using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
            using var text = new StreamReader(zlib, Encoding.UTF8);
            return text.ReadToEnd();
        }
        catch (InvalidDataException corrupt)
        {
            throw new InvalidMessageException("A compressed text is corrupt.", corrupt);
        }
    }
}
