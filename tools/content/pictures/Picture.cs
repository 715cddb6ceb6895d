using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace KJGame.Content;

/// <summary>The pixels of one sprite (premultiplied RGBA, top row first) and how it is placed.</summary>
public sealed record Picture(int Width, int Height, uint[] Pixels)
{
    /// <summary>At this density one pixel of a picture is one pixel of the 1920 x 1080 interface.</summary>
    public const float InterfacePixelsPerUnit = 100;

    /// <summary>A transparent picture with its pivot in the middle.</summary>
    public Picture(int width, int height)
        : this(width, height, new uint[width * height])
    {
    }

    /// <summary>In pixels from the top left corner; it may lie outside the picture.</summary>
    public Vector2 Pivot { get; init; } = new(Width / 2f, Height / 2f);

    public float PixelsPerUnit { get; init; } = InterfacePixelsPerUnit;

    /// <summary>The margins, in pixels, that keep their size when the picture is stretched as a sliced image.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; init; }

    public bool IsBlank => Pixels.AsSpan().IndexOfAnyExcept(0u) < 0;

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>A premultiplied colour with channels from 0 to 1.</summary>
    public Vector4 this[int x, int y]
    {
        get
        {
            uint pixel = Pixels[y * Width + x];
            return new Vector4(pixel & 0xFF, (pixel >> 8) & 0xFF, (pixel >> 16) & 0xFF, pixel >> 24) / 255f;
        }

        set
        {
            var limit = new Vector4(Math.Clamp(value.W, 0, 1));
            Vector4 c = Vector4.Clamp(value, Vector4.Zero, limit) * 255f + new Vector4(0.5f);
            Pixels[y * Width + x] = (uint)c.X | (uint)c.Y << 8 | (uint)c.Z << 16 | (uint)c.W << 24;
        }
    }

    /// <summary>Makes a picture by vector drawing.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw) =>
        new Picture(width, height).DrawOver(draw);

    /// <summary>Makes a picture from a formula of x and y, which run from -1 to 1 with y upwards.</summary>
    public static Picture Compute(int width, int height, Func<float, float, Vector4> colourAt)
    {
        var picture = new Picture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                picture[x, y] = colourAt((2 * x + 1f) / width - 1, 1 - (2 * y + 1f) / height);
            }
        }

        return picture;
    }

    /// <summary>Draws on this very picture and returns it.</summary>
    public Picture DrawOver(Action<SKCanvas> draw)
    {
        using var pin = new PinnedGCHandle<uint[]>(Pixels);
        using var surface = SKSurface.Create(Info, Marshal.UnsafeAddrOfPinnedArrayElement(Pixels, 0), Width * 4);
        draw(surface.Canvas);
        return this;
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Info, MemoryMarshal.AsBytes(Pixels.AsSpan()));

    /// <summary>Draws this picture on a canvas with its pivot at the given point.</summary>
    public void DrawOn(SKCanvas canvas, float x, float y, float scale = 1)
    {
        using SKImage image = ToImage();
        var area = SKRect.Create(x - Pivot.X * scale, y - Pivot.Y * scale, Width * scale, Height * scale);
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    public byte[] ToPng()
    {
        using SKImage image = ToImage();
        using SKPixmap pixels = image.PeekPixels();
        using SKData png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))
            ?? throw new ContentException($"A picture of {Width} x {Height} pixels could not be encoded.");
        return png.ToArray();
    }

    /// <summary>Cuts out a rectangle, which may reach beyond the edges; the pivot stays on its spot.</summary>
    public Picture Crop(int left, int top, int width, int height)
    {
        var cropped = new Picture(width, height)
        {
            Pivot = Pivot - new Vector2(left, top),
            PixelsPerUnit = PixelsPerUnit,
        };
        int from = Math.Max(left, 0);
        int count = Math.Min(left + width, Width) - from;
        for (int y = Math.Max(top, 0); count > 0 && y < Math.Min(top + height, Height); y++)
        {
            Array.Copy(Pixels, y * Width + from, cropped.Pixels, (y - top) * width + from - left, count);
        }

        return cropped;
    }

    /// <summary>Drops the transparent margin: bars and icons in the village sit on a sprite's bounds.</summary>
    public Picture Trim()
    {
        (int left, int top, int right, int bottom) = (Width, Height, -1, -1);
        for (int y = 0; y < Height; y++)
        {
            Span<uint> row = Pixels.AsSpan(y * Width, Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and int first)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
                (top, bottom) = (Math.Min(top, y), y);
            }
        }

        return right < 0 ? Crop(0, 0, 1, 1) : Crop(left, top, right - left + 1, bottom - top + 1);
    }

    public Picture Centred() => this with { Pivot = new Vector2(Width, Height) / 2 };

    /// <summary>Lays this picture over another of the same density, pivot on pivot.</summary>
    public Picture Over(Picture under)
    {
        int left = (int)MathF.Round(under.Pivot.X - Pivot.X);
        int top = (int)MathF.Round(under.Pivot.Y - Pivot.Y);
        (int cropLeft, int cropTop) = (Math.Min(left, 0), Math.Min(top, 0));
        Picture both = under.Crop(cropLeft, cropTop,
            Math.Max(under.Width, left + Width) - cropLeft, Math.Max(under.Height, top + Height) - cropTop);
        both.Stamp(this, left - cropLeft, top - cropTop);
        return both;
    }

    /// <summary>Blends another picture onto this very picture, its top left corner at the given pixel.</summary>
    public void Stamp(Picture other, int left, int top)
    {
        for (int y = Math.Max(0, -top); y < Math.Min(other.Height, Height - top); y++)
        {
            for (int x = Math.Max(0, -left); x < Math.Min(other.Width, Width - left); x++)
            {
                if (other.Pixels[y * other.Width + x] != 0)
                {
                    Vector4 colour = other[x, y];
                    this[left + x, top + y] = colour + this[left + x, top + y] * (1 - colour.W);
                }
            }
        }
    }

    /// <summary>The low-resolution twin: half the pixels each way, the same size on screen.</summary>
    public Picture Halve()
    {
        var half = new Picture((Width + 1) / 2, (Height + 1) / 2)
        {
            Pivot = Pivot / 2,
            PixelsPerUnit = PixelsPerUnit / 2,
            Border = ((Border.Left + 1) / 2, (Border.Top + 1) / 2, (Border.Right + 1) / 2, (Border.Bottom + 1) / 2),
        };
        for (int y = 0; y < Height; y += 2)
        {
            for (int x = 0; x < Width; x += 2)
            {
                (int right, int below) = (Math.Min(x + 1, Width - 1), Math.Min(y + 1, Height - 1));
                half[x / 2, y / 2] = (this[x, y] + this[right, y] + this[x, below] + this[right, below]) / 4;
            }
        }

        return half;
    }
}
