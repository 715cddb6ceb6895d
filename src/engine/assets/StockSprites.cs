namespace KJGame.Engine;

/// <summary>The few pictures the engine draws for itself, so that it needs no bundle. They share one texture.</summary>
public static class StockSprites
{
    private const int Size = 128;
    private const int Gap = 8;
    private const int Pitch = Size + 2 * Gap;
    private const float PixelsPerUnit = Sprite.DesignPixelsPerUnit;
    private const float Radius = Size / 2f;

    private static readonly Texture Sheet = new("stock", 3 * Pitch, Pitch, DrawSheet);

    /// <summary>A white disc, nine-sliced into a rectangle with round corners.</summary>
    public static Sprite RoundedBox { get; } = Cut("stock_rounded_box", 0, Radius - 1);

    /// <summary>A white dot that fades towards its rim.</summary>
    public static Sprite SoftDot { get; } = Cut("stock_soft_dot", 1, 0);

    /// <summary>A magenta chequer that stands in for a sprite no bundle holds.</summary>
    public static Sprite Missing { get; } = Cut("stock_missing", 2, 0);

    private static Sprite Cut(string name, int cell, float border) => new(Sheet, new SpriteRecord(
        name, Sheet.Name, new Rect(cell * Pitch + Gap, Gap, Size, Size), new(Radius), PixelsPerUnit, border));

    private static Bitmap DrawSheet()
    {
        var sheet = new Bitmap(Sheet.Width, Sheet.Height);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var inside = Radius - new Vector2(x + 0.5f - Radius, y + 0.5f - Radius).Length();
                var glow = Maths.Clamp01(inside / Radius);
                sheet[Gap + x, Gap + y] = Color.White.WithAlpha(inside + 0.5f);
                sheet[Pitch + Gap + x, Gap + y] = Color.White.WithAlpha(glow * glow * (3 - 2 * glow));
                sheet[2 * Pitch + Gap + x, Gap + y] = x < Radius == y < Radius ? new Color(1, 0, 1) : Color.Black;
            }
        }

        return sheet;
    }
}
