namespace KJGame.Logic.Simulation;

/// <summary>Tests the sight lines, moves and circles of ground units against the objects standing on a map.</summary>
/// <remarks>Only the object registered on a position's own tile counts. Nothing stands outside the map.</remarks>
internal static class MapCollision
{
    private const int MaxSightTiles = 12;
    private const int MaxWalkSteps = 10_001;

    /// <summary>Of a longer line only twelve tiles are tested, at the end with the smaller coordinate.</summary>
    public static bool IsLOSOkay(Map map, FixVec2 a, FixVec2 b)
    {
        Vec2Int from = Map.PosToTile(a);
        Vec2Int to = Map.PosToTile(b);
        Span<int> line = stackalloc int[MaxSightTiles * 2];
        int length = Bresenham.Line(from.x, from.y, to.x, to.y, line);
        for (int i = 0; i < length; i += 2)
        {
            var tile = new Vec2Int(line[i], line[i + 1]);
            if (SolidAt(map, tile) is { } solid && solid.AABBox2DEnclosesTile(tile))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Walks from A to B in steps of half the radius, testing the first point on each tile.</summary>
    public static bool IsPathObstructed(Map map, FixVec2 a, FixVec2 b, int radius, bool jumpWalls)
    {
        if (radius < 1)
        {
            return false;
        }

        FixVec2 step = (b - a).Normalized * radius / 2;
        Fix arrived = radius * radius;
        Fix previous = (b - a).GetSqrMagnitude();
        Vec2Int lastTile = Map.NoTile;
        for (int i = 0; i < MaxWalkSteps; i++)
        {
            a += step;
            Fix remaining = (b - a).GetSqrMagnitude();
            if (remaining > previous)
            {
                break;
            }

            Vec2Int tile = Map.PosToTile(a);
            if (tile != lastTile)
            {
                lastTile = tile;
                if (IntersectsPos(map, a, jumpWalls))
                {
                    return true;
                }
            }

            if (remaining <= arrived)
            {
                break;
            }

            previous = remaining;
        }

        return Map.PosToTile(b) != lastTile && IntersectsCircle(map, b, radius, jumpWalls);
    }

    public static bool IntersectsPos(Map map, FixVec2 pos, bool jumpWalls) =>
        BlockerAt(map, pos, jumpWalls) is { } blocker && blocker.AABBox2D.Contains(pos);

    public static bool IntersectsCircle(Map map, FixVec2 pos, int radius, bool jumpWalls) =>
        BlockerAt(map, pos, jumpWalls) is { } blocker
        && FixGeometry.CircleRectangleOverlap(pos, radius, blocker.AABBox2D);

    /// <summary>Tests the corners of the circle's bounding square, which may lie on neighbouring tiles.</summary>
    public static bool IntersectsCorners(Map map, FixVec2 pos, int radius, bool jumpWalls)
    {
        Fix r = radius;
        return IntersectsCircle(map, pos + new FixVec2(-r, -r), 1, jumpWalls)
            || IntersectsCircle(map, pos + new FixVec2(r, -r), 1, jumpWalls)
            || IntersectsCircle(map, pos + new FixVec2(r, r), 1, jumpWalls)
            || IntersectsCircle(map, pos + new FixVec2(-r, r), 1, jumpWalls);
    }

    /// <summary>Moves a circle out of the object on its tile, to the nearest ground.</summary>
    public static FixVec2 ClampCircleOutside(Map map, FixVec2 position, int radius)
    {
        Vec2Int tile = Map.PosToTile(position);
        if (SolidAt(map, tile) is not { } solid)
        {
            return position;
        }

        if (!solid.AABBox2DEnclosesTile(tile))
        {
            FixRect box = Grow(solid.AABBox2D, radius);
            return FixGeometry.ClossestRectangleEdgePointToInnerPoint(box, position, 1, 0, false);
        }

        Vec2Int ground = map.FindGroundCostTileArround(tile);
        if (SolidAt(map, ground) is { } neighbour)
        {
            return FixGeometry.ClossestRectangleEdgePointToPoint(Grow(neighbour.AABBox2D, radius), position, 1, 0);
        }

        FixVec2 centre = Map.TileToPos(ground);
        Fix reach = Map.HalfTile - radius;
        Fix side = Map.POINTS_PER_TILE - 2 * radius;
        var standingRoom = new FixRect(centre.X - reach, centre.Y - reach, side, side);
        return FixGeometry.ClossestRectanglePointToPoint(standingRoom, position);
    }

    // Lopsided by one unit, towards the left and the bottom. Recorded battles depend on it.
    private static FixRect Grow(FixRect box, int radius)
    {
        Fix shift = radius + 1;
        Fix growth = 2 * radius;
        return new FixRect(box.xMin - shift, box.yMin - shift, box.width + growth, box.height + growth);
    }

    private static VillageObject? BlockerAt(Map map, FixVec2 pos, bool jumpWalls)
    {
        VillageObject? solid = SolidAt(map, Map.PosToTile(pos));
        return jumpWalls && solid is Building { IsWall: true } ? null : solid;
    }

    private static VillageObject? SolidAt(Map map, Vec2Int tile) =>
        map.GetVillageObjectAt(tile) is { AABBox2DPassable: false } solid ? solid : null;
}
