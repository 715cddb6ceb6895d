namespace KJGame.Engine;

/// <summary>Short forms for moving between two and three dimensions and for changing one coordinate.</summary>
public static class Vectors
{
    private const float Tolerance = 1e-5f;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    public static Vector2 WithX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 WithY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>Equality that forgives rounding.</summary>
    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.Distance(a, b) < Tolerance;

    /// <summary>Equality that forgives rounding.</summary>
    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.Distance(a, b) < Tolerance;

    /// <summary>The unit vector at an angle in degrees, counter-clockwise from +x.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>The angle of a vector in degrees, counter-clockwise from +x.</summary>
    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    internal static float On(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    internal static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector.WithX(value) : vector.WithY(value);
}
