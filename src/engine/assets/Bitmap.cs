using System.Buffers.Binary;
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
            if (PngFile.CanRead(encoded))
            {
                return PngFile.Read(encoded);
            }

            var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
            return new Bitmap(image.Width, image.Height, image.Data);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The picture cannot be decoded: {error.Message}", error);
        }
    }

    /// <summary>Decodes a PNG or JPEG file into <paramref name="pixels"/>, which must be the picture's size.</summary>
    /// <exception cref="InvalidDataException">The bytes are no readable picture of that size.</exception>
    public static void DecodeInto(byte[] encoded, Span<byte> pixels)
    {
        try
        {
            if (PngFile.CanRead(encoded))
            {
                PngFile.ReadInto(encoded, pixels);
                return;
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The picture cannot be decoded: {error.Message}", error);
        }

        var decoded = Decode(encoded).Pixels;
        if (decoded.Length != pixels.Length)
        {
            throw new InvalidDataException("The picture is not the size it should be.");
        }

        decoded.CopyTo(pixels);
    }

    public byte[] EncodePng() => PngFile.Write(this);

    private int Offset(int x, int y) => (y * width + x) * BytesPerPixel;
}
