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
        Write(tileIndex, color);
        Map.PushColors();
    }

    /// <summary>Paints a run of tiles and hands the mesh its colours once, however many there are.</summary>
    public void Paint(Vec2Int[] tiles, int startIndex, int length)
    {
        var columns = Map.Tiles.x;
        foreach (var tile in tiles.AsSpan(startIndex, length))
        {
            Write(tile.x + tile.y * columns, Color);
        }

        Map.PushColors();
    }

    private void Write(int tileIndex, Color color) =>
        Map.Colors.AsSpan(tileIndex * TileMap.CornersPerTile, TileMap.CornersPerTile).Fill(color);

    /// <summary>Shows other colours until the next stroke; the map keeps its own.</summary>
    public void SetColorBuffer(Color[] colors) => Map.Mesh.Colors = colors;
}
