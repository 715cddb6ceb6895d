using System.Numerics;
using SkiaSharp;

namespace KJGame.Content;

/// <summary>An opaque colour with channels from 0 to 1, usually written as a hexadecimal number.</summary>
public readonly record struct Rgb(Vector3 Channels)
{
    public static implicit operator Rgb(int hex) =>
        new(new Vector3((hex >> 16) & 0xFF, (hex >> 8) & 0xFF, hex & 0xFF) / 255f);

    public Rgb Mix(Rgb other, double share) =>
        new(Vector3.Lerp(Channels, other.Channels, (float)Math.Clamp(share, 0, 1)));

    public Rgb Shade(double factor) => new(Channels * (float)factor);

    /// <summary>The premultiplied form that pictures store.</summary>
    public Vector4 WithAlpha(double alpha) => new Vector4(Channels, 1) * (float)Math.Clamp(alpha, 0, 1);

    public SKColor ToSkia(double alpha = 1) =>
        (SKColor)new SKColorF(Channels.X, Channels.Y, Channels.Z, (float)alpha).Clamp();
}
