namespace KJGame.Logic.Tests;

/// <summary>Small moves on a map's cells for tests of what a search can reach.</summary>
internal static class MapCells
{
    /// <summary>The eight tiles around a centre.</summary>
    public static IEnumerable<Vec2Int> Ring(Vec2Int centre) =>
        from dx in Enumerable.Range(-1, 3)
        from dy in Enumerable.Range(-1, 3)
        where dx != 0 || dy != 0
        select new Vec2Int(centre.x + dx, centre.y + dy);

    /// <summary>Makes one tile a cell that no step enters.</summary>
    public static void Block(Map map, Vec2Int tile) =>
        map.Place(tile.x, tile.y, 1, 1, 2, 2, 0, Map.NotWalkableCost, null);
}
