namespace KJGame.Engine;

/// <summary>Unseeded randomness for what is only shown or heard.</summary>
public static class Chance
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Random.Shared.NextSingle();

    public static float Between(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Between(int min, int max) => max <= min ? min : Random.Shared.Next(min, max);

    public static Vector2 InUnitCircle() => Vectors.Direction(Between(0f, 360f)) * MathF.Sqrt(Value);
}
