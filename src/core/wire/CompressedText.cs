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
    private const int ChunkSize = 4096;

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
            return Encoding.UTF8.GetString(Inflate(zlib));
        }
        catch (InvalidDataException corrupt)
        {
            throw new InvalidMessageException("A compressed text is corrupt.", corrupt);
        }
    }

    // A few kilobytes can inflate to gigabytes, so a text may be no longer than a message could carry uncompressed.
    private static byte[] Inflate(Stream zlib)
    {
        using var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkSize];
        while (zlib.Read(chunk) is > 0 and int count)
        {
            if (plain.Length + count > Message.MaxSize)
            {
                throw new InvalidMessageException("A compressed text is larger than the maximum size of a message.");
            }

            plain.Write(chunk[..count]);
        }

        return plain.ToArray();
    }
}
