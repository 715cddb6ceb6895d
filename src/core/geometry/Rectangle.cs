/*
 * Stores a corner and a size and derives the far edges on each read, so changing x or y moves the
 * rectangle without resizing it.
 */
namespace KJGame.Core;

/// <summary>A floating-point rectangle given by its lower-left corner and its size.</summary>
public record struct Rectangle(float x, float y, float width, float height)
{
    public readonly float xMin => x;

    public readonly float yMin => y;

    public readonly float xMax => width + x;

    public readonly float yMax => height + y;

    /// <summary>
    /// The parameters hide the properties of the same names, so the whole value is replaced at
    /// once.
    /// </summary>
    public void Set(float x, float y, float width, float height) => this = new Rectangle(x, y, width, height);

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public readonly bool Overlaps(Rectangle other) =>
        xMin < other.xMax && other.xMin < xMax && yMin < other.yMax && other.yMin < yMax;

    /// <summary>
    /// Replaces only the generated hash; equality still compares all four components.
    /// </summary>
    public override readonly int GetHashCode() =>
        x.GetHashCode() ^ (width.GetHashCode() << 2) ^ (y.GetHashCode() >> 2) ^ (height.GetHashCode() >> 1);

    public override readonly string ToString() =>
        FormattableString.Invariant($"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
