/*
 * Adds, hashes and prints integer cell coordinates.
 */
namespace KJGame.Core;

/// <summary>A cell of a grid.</summary>
public record struct Vec2Int(int x, int y)
{
    public static Vec2Int zero => default;

    public static Vec2Int operator +(Vec2Int a, Vec2Int b) => new(a.x + b.x, a.y + b.y);

    /// <summary>
    /// The shift separates mirrored cells: (1, 2) gives 9, (2, 1) gives 6.
    /// </summary>
    public override readonly int GetHashCode() => x ^ (y << 2);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y})");
}
