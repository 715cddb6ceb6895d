/*
 * Provides float vector arithmetic in which operators return new values and only Normalize or a
 * property setter changes a vector in place. Length feeds normalisation, which treats very short
 * vectors as having no direction.
 */
namespace KJGame.Core;

/// <summary>A floating-point vector for views and debug drawing; it never decides a battle.</summary>
public record struct Vec2(float x, float y)
{
    public const float kEpsilon = 0.00001f;
    public const float kEpsilonNormalSqrt = 1e-15f;

    public static readonly Vec2 zeroVector = new(0, 0);
    public static readonly Vec2 oneVector = new(1, 1);
    public static readonly Vec2 upVector = new(0, 1);
    public static readonly Vec2 downVector = new(0, -1);
    public static readonly Vec2 leftVector = new(-1, 0);
    public static readonly Vec2 rightVector = new(1, 0);
    public static readonly Vec2 positiveInfinityVector = new(float.PositiveInfinity, float.PositiveInfinity);
    public static readonly Vec2 negativeInfinityVector = new(float.NegativeInfinity, float.NegativeInfinity);

    public static Vec2 zero => zeroVector;

    public readonly float magnitude => MathF.Sqrt(x * x + y * y);

    /// <summary>
    /// A length of kEpsilon or less, or NaN, fails the test and gives zero, which avoids dividing
    /// by zero. For (3, 4) the length is 5 and the result (0.6, 0.8).
    /// </summary>
    public readonly Vec2 normalized => magnitude is var length and > kEpsilon ? this / length : zero;

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.x + b.x, a.y + b.y);

    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.x - b.x, a.y - b.y);

    public static Vec2 operator *(Vec2 v, float scalar) => new(v.x * scalar, v.y * scalar);

    public static Vec2 operator *(float scalar, Vec2 v) => v * scalar;

    public static Vec2 operator /(Vec2 v, float scalar) => new(v.x / scalar, v.y / scalar);

    public void Normalize() => this = normalized;

    /// <summary>
    /// Without the shift, (1, 2) and (2, 1) would hash alike, and vectors with equal components
    /// would all hash to 0.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2);

    public override readonly string ToString() => FormattableString.Invariant($"({x:F1}, {y:F1})");
}
