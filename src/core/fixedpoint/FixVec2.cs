using System.Runtime.CompilerServices;

namespace KJGame.Core;

/// <summary>A position, direction or velocity on the village plane, where a tile is 100 units.</summary>
public record struct FixVec2(Fix X, Fix Y)
{
    public static FixVec2 Zero => default;

    public static FixVec2 One => new(1, 1);

    public static FixVec2 UnitX => new(1, 0);

    public static FixVec2 UnitY => new(0, 1);

    public readonly FixVec2 Normalized => this == Zero ? Zero : this / GetMagnitude();

    /// <summary>Whether the vector is so short that its squared length rounds to zero.</summary>
    public readonly bool IsZeroAprox => GetSqrMagnitude() < Fix.Epsilon;

    public static FixVec2 operator -(FixVec2 v) => new(-v.X, -v.Y);

    // The sums, differences and squared lengths run in the inner loops of sensing, steering and targeting, where a
    // call apiece would cost more than the arithmetic; the compiler is told to expand them in place.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixVec2 operator +(FixVec2 a, FixVec2 b) => new(a.X + b.X, a.Y + b.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static FixVec2 operator -(FixVec2 a, FixVec2 b) => new(a.X - b.X, a.Y - b.Y);

    public static FixVec2 operator *(FixVec2 v, Fix scalar) => v.ScalarMultiply(scalar);

    public static FixVec2 operator *(Fix scalar, FixVec2 v) => v.ScalarMultiply(scalar);

    public static FixVec2 operator /(FixVec2 v, Fix scalar) => new(v.X / scalar, v.Y / scalar);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Fix GetSqrMagnitude(Fix x, Fix y) => x * x + y * y;

    public static FixVec2 Lerp(FixVec2 a, FixVec2 b, Fix t) => a + (b - a) * FixMath.Clamp01(t);

    /// <summary>The signed angle in degrees. Throws when both products round to zero.</summary>
    public static Fix Angle(FixVec2 from, FixVec2 to) => FixMath.Atan2(from.Cross(to), from.Dot(to));

    public readonly FixVec2 ScalarMultiply(Fix scalar) => new(X * scalar, Y * scalar);

    public readonly Fix Dot(FixVec2 rhs) => X * rhs.X + Y * rhs.Y;

    public readonly Fix Cross(FixVec2 rhs) => X * rhs.Y - Y * rhs.X;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Fix GetSqrMagnitude() => GetSqrMagnitude(X, Y);

    /// <summary>The length, capped at 4,096.</summary>
    public readonly Fix GetMagnitude() => FixMath.RoundedRoot(RawSquare(X) + RawSquare(Y));

    public void Normalize() => this = Normalized;

    /// <summary>-1 when <paramref name="other"/> lies clockwise of this vector, otherwise 1.</summary>
    public readonly int Sign(FixVec2 other) => X * other.Y < Y * other.X ? -1 : 1;

    public readonly FixVec2 Rotate(Fix degress)
    {
        Fix cos = FixMath.Cos(degress);
        Fix sin = FixMath.Sin(degress);
        return new FixVec2(cos * X - sin * Y, sin * X + cos * Y);
    }

    public readonly bool Equals(FixVec2 other) => X == other.X && Y == other.Y;

    public override readonly int GetHashCode() => X.Raw ^ (Y.Raw << 2);

    public override readonly string ToString() => $"({X}, {Y})";

    internal static ulong RawSquare(Fix value) => (ulong)((long)value.Raw * value.Raw);
}
