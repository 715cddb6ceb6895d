/*
 * Places footprints on a bare Map, without a village, and reads back costs, heights, occupants,
 * the version and the reported changes. The other tests pin how positions turn into tiles and in
 * which order free tiles are tried. A placement gives the tile, the size, the collision size, the
 * height, the cost and the occupant, in that order.
 */
namespace KJGame.Logic.Tests;

/// <summary>Footprints, tile conversions and the search for free tiles.</summary>
public sealed class MapTests
{
    [Theory]
    [InlineData(3, 6, "###/###/###")]
    [InlineData(3, 4, ".../.#./...")]
    [InlineData(2, 2, "../..")]
    [InlineData(2, 4, "##/##")]
    [InlineData(4, 6, "..../.##./.##./....")]
    public void A_footprint_blocks_a_centred_core(int size, int collision, string picture)
    {
        var map = new Map();

        // Collision counts in half tiles, and only tiles that the centred square covers whole are
        // blocked. Size 3 with collision 4 is a square of 2 tiles that starts half a tile in, so
        // just the middle tile is covered; size 2 with collision 2 covers none.
        map.Place(10, 20, size, size, collision, collision, 0, Map.NotWalkableCost, null);

        IEnumerable<string> rows = Enumerable.Range(20, size).Select(y =>
            string.Concat(Enumerable.Range(10, size).Select(x => map.Grid[x, y].Cost == 0 ? '#' : '.')));
        Assert.Equal(picture, string.Join('/', rows));
    }

    [Fact]
    public void Beyond_the_edge_nothing_is_written_and_nothing_stands()
    {
        var map = new Map();
        var occupant = new Decoration();

        // The map ends at tile 49, so three of the four tiles fall outside and have to be skipped
        // without an exception.
        map.Place(49, 49, 2, 2, 4, 4, Map.WallHeight, Map.WallCost, occupant);

        Assert.Same(occupant, map.GetVillageObjectAt(49, 49));
        Assert.All<Vec2Int>([new(50, 49), new(49, 50), Map.NoTile], tile =>
        {
            Assert.Null(map.GetVillageObjectAt(tile));
            Assert.Equal(0, map.GetTileZ(tile));
        });
        // Adding the width to int.MaxValue would wrap round to a negative number and seem to lie
        // inside.
        Assert.False(Map.InsideMap(int.MaxValue, 10, 3, 3));
    }

    [Fact]
    public void The_version_rises_only_when_a_placement_leaves_a_cell_otherwise()
    {
        var map = new Map();
        var wall = new Decoration();
        map.Place(10, 10, 3, 3, 2, 2, Map.WallHeight, Map.WallCost, wall);
        int placed = map.Version;

        map.Place(10, 10, 3, 3, 2, 2, Map.WallHeight, Map.WallCost, wall);
        Assert.Equal(placed, map.Version);

        (int X, int Y, int Size, int Collision, ushort Z, ushort Cost, VillageObject? Occupant)[] changes =
        [
            (10, 10, 3, 2, Map.WallHeight, (ushort)(Map.WallCost - 1), wall),
            (10, 10, 3, 2, 0, Map.WallCost, wall),
            (10, 10, 3, 2, Map.WallHeight, Map.WallCost, new Decoration()),
            (10, 10, 3, 0, Map.WallHeight, Map.WallCost, wall),
            (11, 10, 3, 2, Map.WallHeight, Map.WallCost, wall),
        ];
        var told = new List<TileBox>();
        map.Changed += told.Add;
        foreach ((int x, int y, int size, int collision, ushort z, ushort cost, VillageObject? occupant) in changes)
        {
            // Each change differs from this placement in one respect: cost, height, occupant,
            // collision or position. Restoring it may raise Changed as well, so the list is
            // cleared afterwards.
            map.Place(10, 10, 3, 3, 2, 2, Map.WallHeight, Map.WallCost, wall);
            int before = map.Version;
            told.Clear();
            map.Place(x, y, size, size, collision, collision, z, cost, occupant);
            Assert.True(map.Version > before, $"{x} {collision} {z} {cost}");
            // One report covers the whole footprint with inclusive corners: size 3 at 10 ends at
            // 12.
            Assert.Equal([new TileBox(x, y, x + size - 1, y + size - 1)], told);
        }
    }

    [Fact]
    public void Positions_truncate_toward_zero_into_tiles()
    {
        // A tile is 100 units wide. Flooring would turn -50 into tile -1 and -150 into -2.
        Assert.Equal(new Vec2Int(0, 2), Map.PosToTile(new FixVec2(-50, 250)));
        Assert.Equal(new Vec2Int(-1, 49), Map.PosToTile(new FixVec2(-150, 4999)));
        // The result is the centre of the footprint: 10 * 100 + 150 and 20 * 100 + 100.
        Assert.Equal(new FixVec2(1150, 2100), Map.TilesToPos(10, 20, 3, 2));
    }

    [Fact]
    public void Free_tiles_are_looked_for_in_spiral_order()
    {
        var map = new Map();
        // Occupies (0, 0) and (1, 0). Radius 0 tries only the starting tile and so finds nothing.
        map.Place(0, 0, 2, 1, 0, 0, 0, 0, new Decoration());

        Assert.True(map.TryGetRandomFreeTileArround(new Vec2Int(0, 0), 1, out Vec2Int free));
        Assert.Equal(new Vec2Int(1, 1), free);
        Assert.False(map.TryGetRandomFreeTileArround(new Vec2Int(0, 0), 0, out _));
        Assert.Equal(new Vec2Int(9, 16), Spiral.Values[^1]);

        // Collision 100 covers all 50 tiles each way, so no cell is left at the ground's cost.
        map.Place(0, 0, 50, 50, 100, 100, 0, Map.WallCost, null);
        Assert.Equal(Map.NoTile, map.FindGroundCostTileArround(new Vec2Int(25, 25)));
    }
}
