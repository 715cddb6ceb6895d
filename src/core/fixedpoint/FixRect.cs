namespace KJGame.Core;

/// <summary>An axis-aligned rectangle given by its lower-left corner and its size.</summary>
public record struct FixRect(Fix x, Fix y, Fix width, Fix height)
{
    public FixRect(FixVec2 lowerLeft, FixVec2 size)
        : this(lowerLeft.X, lowerLeft.Y, size.X, size.Y)
    {
    }

    public readonly Fix xMin => x;

    public readonly Fix yMin => y;

    public readonly Fix xMax => width + x;

    public readonly Fix yMax => height + y;

    public readonly FixVec2 min => new(xMin, yMin);

    public readonly FixVec2 max => new(xMax, yMax);

    public readonly FixVec2 center => new(x + width / 2, y + height / 2);

    public void Set(Fix x, Fix y, Fix width, Fix height) => this = new FixRect(x, y, width, height);

    /// <summary>Grows the rectangle by <paramref name="value"/> on every side.</summary>
    public void Scale(Fix value) => Set(x - value, y - value, width + value * 2, height + value * 2);

    /// <summary>The right and top edges are outside.</summary>
    public readonly bool Contains(FixVec2 point) =>
        xMin <= point.X && point.X < xMax && yMin <= point.Y && point.Y < yMax;

    public readonly bool ContainsOrOverEdge(FixVec2 point) =>
        xMin <= point.X && point.X <= xMax && yMin <= point.Y && point.Y <= yMax;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public readonly bool Overlaps(FixRect other) =>
        xMin < other.xMax && other.xMin < xMax && yMin < other.yMax && other.yMin < yMax;

    public override readonly int GetHashCode() => x.Raw ^ (width.Raw << 2) ^ (y.Raw >> 2) ^ (height.Raw >> 1);

    public override readonly string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
}
