namespace KJGame.Core;

/// <summary>Float and integer helpers. Outside this project the name needs an alias, as System has one too.</summary>
public static class MathF
{
    private const float SmallestNormal = 1.1754944e-38f;

    /// <summary>The smallest positive float that this processor does not flush to zero.</summary>
    public static float Epsilon { get; } = float.BitIncrement(0f) == 0f ? SmallestNormal : float.Epsilon;

    public static float Sin(float radians) => (float)Math.Sin(radians);

    public static float Cos(float radians) => (float)Math.Cos(radians);

    public static float Sqrt(float value) => (float)Math.Sqrt(value);

    public static int Min(int a, int b) => Math.Min(a, b);

    /// <summary>Unlike the library's clamp, this accepts a minimum above the maximum.</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : Min(value, max);

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpDecceleration(float a, float b, float t) => LerpDeccelerationUnclamped(a, b, Clamp01(t));

    public static float LerpDeccelerationUnclamped(float a, float b, float t) => a + (b - a) * (1 - (1 - t) * (1 - t));
}
