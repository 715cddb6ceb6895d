namespace KJGame.UI;

/// <summary>Maps between the logic's flat grid, a hundred points to the tile, and the isometric world.</summary>
public static class Transformation
{
    public const float SCALE = 0.0014099708f;
    public const float TILE_WIDTH = 0.5639883f;
    public const float TILE_HEIGHT = 0.42299125f;
    public const float TILE_WIDTH_HALF = TILE_WIDTH / 2;
    public const float TILE_HEIGHT_HALF = TILE_HEIGHT / 2;
    public const float POINT_WIDTH = 0.0056398832f;

    /// <summary>Also the world height of one point of logic height.</summary>
    public const float POINT_HEIGHT = 0.0042299125f;

    public const float A = POINT_WIDTH / 2;
    public const float B = POINT_HEIGHT / 2;
    public const float SQUARE_ROOT_2 = 1.4142135f;
    public const float POINT_HOR_AXIS_WIDTH = POINT_WIDTH * SQUARE_ROOT_2;
    public const float POINT_VER_AXIS_HEIGHT = POINT_HEIGHT * SQUARE_ROOT_2;
    public const float MAP_OFFSET_X = 15.36f;
    public const float MAP_OFFSET_Y = 3.43f;

    private const int PointsPerTile = 100;

    private static readonly Vector3 MapOffset = new(MAP_OFFSET_X, MAP_OFFSET_Y, 0);

    public static Vector3 TwoDToIso(float px, float py) => TwoDToIsoDistance(px, py) + MapOffset;

    /// <summary>A point at a height. Unlike the other forms, this one returns the world height as z too.</summary>
    public static Vector3 TwoDToIso(float px, float py, float z) =>
        (TwoDToIsoDistance(px, py, z) + MapOffset).WithZ(POINT_HEIGHT * z);

    public static Vector3 TwoDToIso(Vector3 p) => LocalTwoDToIso(p) + MapOffset;

    public static Vector3 LocalTwoDToIso(Vector3 p) => TwoDToIsoDistance(p.X, p.Y, p.Z);

    public static Vector3 LocalTwoDToIso(int x, int y, int z) => TwoDToIsoDistance(x, y, z);

    /// <summary>For offsets and sizes rather than positions.</summary>
    public static Vector3 TwoDToIsoDistance(float px, float py, float z = 0) =>
        new(A * (px - py), B * (px + py) + POINT_HEIGHT * z, 0);

    /// <summary>The world position of a tile's centre.</summary>
    public static Vector3 TwoDTileToIso(int tilex, int tiley) => TwoDToIso(TileToPoints(tilex), TileToPoints(tiley));

    public static Vector3 IsoTo2D(float x, float y) => IsoTo2DDistance(x - MAP_OFFSET_X, y - MAP_OFFSET_Y);

    public static Vector3 IsoTo2D(Vector3 position) => IsoTo2D(position.X, position.Y);

    public static Vector3 LocalIsoTo2D(Vector3 position) => IsoTo2DDistance(position);

    public static Vector3 IsoTo2DDistance(Vector3 position) => IsoTo2DDistance(position.X, position.Y);

    public static Vector3 IsoTo2DDistance(float x, float y)
    {
        var (u, v) = (x / POINT_WIDTH, y / POINT_HEIGHT);
        return new Vector3(u + v, v - u, 0);
    }

    /// <summary>Cuts toward zero, so the first tile outside the grid's near edges still counts as tile 0.</summary>
    public static Vector3 IsoTo2DTile(float x, float y)
    {
        var point = IsoTo2D(x, y);
        return new Vector3((int)(point.X / PointsPerTile), (int)(point.Y / PointsPerTile), 0);
    }

    public static Vector3 IsoTo2DTile(Vector3 position) => IsoTo2DTile(position.X, position.Y);

    /// <summary>The point at a tile's centre.</summary>
    public static int TileToPoints(int tile) => tile * PointsPerTile + PointsPerTile / 2;

    public static int PointsToTile(int points) => points / PointsPerTile;

    /// <summary>The centre of an area of tiles, in logic points.</summary>
    public static Vector3 TwoDCenter(int tilex, int tiley, int numHorTiles, int numVerTiles) =>
        new Vector3(tilex + numHorTiles / 2f, tiley + numVerTiles / 2f, 0) * PointsPerTile;

    public static float PointToSizeX(float px) => px * POINT_WIDTH;

    public static float PointToSizeY(float py) => py * POINT_HEIGHT;
}
