namespace KJGame.UI;

/// <summary>Colours single tiles, which must lie within the map.</summary>
public sealed class BrushTool : TileTool
{
    public Color[] ColorBuffer => Map.Colors;

    public void Paint(int x, int y) => Paint(x + y * Map.Tiles.x);

    public void Paint(Vec2Int tile) => Paint(tile.x, tile.y);

    public void Paint(int tileIndex) => Paint(tileIndex, Color);

    public void Paint(int tileIndex, Color color)
    {
        Map.Colors.AsSpan(tileIndex * TileMap.CornersPerTile, TileMap.CornersPerTile).Fill(color);
        Map.PushColors();
    }

    public void Paint(Vec2Int[] tiles, int startIndex, int length)
    {
        foreach (var tile in tiles.AsSpan(startIndex, length))
        {
            Paint(tile);
        }

        Map.PushColors();
    }

    /// <summary>Shows other colours until the next stroke; the map keeps its own.</summary>
    public void SetColorBuffer(Color[] colors) => Map.Mesh.Colors = colors;
}
