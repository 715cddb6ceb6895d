namespace KJGame.UI;

/// <summary>How a tile map's quads are arranged.</summary>
public enum TileLayout
{
    Rectangle,
    Isometric,
}

/// <summary>One mesh with a coloured quad for each tile, drawn by the <see cref="WorldMesh"/> on its node.</summary>
public sealed class TileMap : NodeComponent
{
    public const int CornersPerTile = 4;

    private static readonly int[] QuadTriangles = [0, 3, 1, 1, 3, 2];
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>Columns and rows.</summary>
    public Vec2Int Tiles { get; private set; }

    public Vector2 TileSize { get; private set; }

    public TileLayout TileLayout { get; private set; }

    public Mesh Mesh { get => field.Bound(); private set; }

    public WorldMesh MeshRenderer => Node.Get<WorldMesh>();

    /// <summary>The colours of the corners, tile by tile and row by row.</summary>
    public Color[] Colors { get => field.Bound(); private set; }

    /// <summary>Builds a new mesh, in which every tile is invisible.</summary>
    public void Create(int tilesX, int tilesY, float tileSizeX, float tileSizeY, TileLayout layout)
    {
        Tiles = new Vec2Int(tilesX, tilesY);
        TileSize = new Vector2(tileSizeX, tileSizeY);
        TileLayout = layout;
        CreateMesh();
    }

    /// <summary>Has the mesh show <see cref="Colors"/>.</summary>
    internal void PushColors() => Mesh.Colors = Colors;

    private void CreateMesh()
    {
        var (tilesX, tilesY) = (Tiles.x, Tiles.y);
        var tiles = Enumerable.Range(0, tilesX * tilesY);
        Colors = new Color[tilesX * tilesY * CornersPerTile];
        MeshRenderer.Mesh = Mesh = new Mesh
        {
            Vertices = [.. tiles.SelectMany(_ => Corners, (t, at) => At(at + new Vector2(t % tilesX, t / tilesX)))],
            Triangles = [.. tiles.SelectMany(_ => QuadTriangles, (t, index) => t * CornersPerTile + index)],
            Colors = Colors,
        };
    }

    private Vector2 At(Vector2 grid) =>
        TileSize * (TileLayout == TileLayout.Isometric ? new Vector2(grid.X - grid.Y, grid.X + grid.Y) / 2 : grid);
}
