namespace KJGame.Logic.Objects;

/// <summary>The tiles from one corner to the other, both included.</summary>
public readonly record struct TileBox(int MinX, int MinY, int MaxX, int MaxY)
{
    /// <summary>Every tile, on the map or off it.</summary>
    public static readonly TileBox Everything = new(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue);

    /// <summary>No tile: it overlaps no box, and including a tile makes the box of that tile.</summary>
    public static readonly TileBox None = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    public static TileBox Of(int x, int y) => new(x, y, x, y);

    public bool Overlaps(TileBox other) =>
        MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    public TileBox Including(int x, int y) => new(Math.Min(MinX, x), Math.Min(MinY, y), Math.Max(MaxX, x), Math.Max(MaxY, y));

    public TileBox Including(TileBox other) =>
        new(Math.Min(MinX, other.MinX), Math.Min(MinY, other.MinY), Math.Max(MaxX, other.MaxX), Math.Max(MaxY, other.MaxY));

    /// <summary>Grown by a tile on every side.</summary>
    public TileBox Widened() => new(MinX - 1, MinY - 1, MaxX + 1, MaxY + 1);
}
