namespace KJGame.Core;

/// <summary>A position on the village plane with a height above it.</summary>
public record struct FixVec3(Fix X, Fix Y, Fix Z)
{
    public static FixVec3 Zero => default;

    public static FixVec3 One => new(1, 1, 1);

    public static FixVec3 UnitX => new(1, 0, 0);

    public static FixVec3 UnitY => new(0, 1, 0);

    public static FixVec3 UnitZ => new(0, 0, 1);

    public static implicit operator FixVec3(FixVec2 v) => new(v.X, v.Y, Fix.Zero);

    /// <summary>The length, capped at 4,096.</summary>
    public readonly Fix GetMagnitude() =>
        FixMath.RoundedRoot(FixVec2.RawSquare(X) + FixVec2.RawSquare(Y) + FixVec2.RawSquare(Z));

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
