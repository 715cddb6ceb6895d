using System.Numerics;

namespace KJGame.Content;

/// <summary>A place in a model, usually written as a tuple: x forward, y to the left, z up, in tiles.</summary>
public readonly record struct Point(double X, double Y, double Z)
{
    public Vector3 Vector => new((float)X, (float)Y, (float)Z);

    public static implicit operator Point((double X, double Y, double Z) p) => new(p.X, p.Y, p.Z);

    public static implicit operator Point(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Point operator +(Point a, Point b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Point operator -(Point a, Point b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Point operator *(Point a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    /// <summary>The point at a distance from the vertical axis, in degrees anticlockwise from +x.</summary>
    public static Point Polar(double degrees, double radius, double z = 0) =>
        new(double.CosPi(degrees / 180) * radius, double.SinPi(degrees / 180) * radius, z);
}
