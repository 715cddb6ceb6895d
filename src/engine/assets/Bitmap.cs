using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace KJGame.Engine;

/// <summary>A picture in memory: four bytes a pixel (red, green, blue, straight alpha), top row first.</summary>
public sealed class Bitmap(int width, int height, byte[] pixels)
{
    public const int BytesPerPixel = 4;

    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel])
    {
    }

    public int Width => width;

    public int Height => height;

    public byte[] Pixels => pixels;

    /// <summary>The pixel in column <paramref name="x"/> and row <paramref name="y"/>, counted from the top.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var at = Offset(x, y);
            return Color.FromBytes(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
        }
        set => BinaryPrimitives.WriteUInt32LittleEndian(pixels.AsSpan(Offset(x, y)), value.Pack());
    }

    /// <summary>Decodes a PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">The bytes are no readable picture.</exception>
    public static Bitmap Decode(byte[] encoded)
    {
        try
        {
            var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
            return new Bitmap(image.Width, image.Height, image.Data);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The picture cannot be decoded: {error.Message}", error);
        }
    }

    public byte[] EncodePng()
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        byte[] header = [0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0]; // Size, then 8 bits a channel, RGBA.
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        WriteChunk(png, "IHDR"u8, header);
        WriteChunk(png, "IDAT"u8, CompressRows());
        WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    private int Offset(int x, int y) => (y * width + x) * BytesPerPixel;

    private byte[] CompressRows()
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest))
        {
            for (var y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // The row is not filtered.
                zlib.Write(pixels, Offset(0, y), width * BytesPerPixel);
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream png, ReadOnlySpan<byte> type, byte[] data)
    {
        Span<byte> number = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        png.Write(type);
        png.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(data, Crc32.Of(type)));
        png.Write(number);
    }
}
