/*
 * Blocks tiles on a fresh map and asks a WalkableReach whether one tile can be walked to from
 * another. Each test keeps a single instance through all its questions, so an answer must follow
 * the map as trees are added and must not be coloured by what was asked before.
 */
using KJGame.Logic.Components;

namespace KJGame.Logic.Tests;

/// <summary>Which doors a villager can walk to: none inside a glade that trees close off.</summary>
public sealed class WalkableReachTests
{
    [Fact]
    public void A_closed_glade_is_out_of_reach_until_a_gap_opens_even_a_diagonal_one()
    {
        var map = new Map();
        var reach = new WalkableReach();
        Vec2Int outside = new(5, 5), glade = new(20, 20);
        Assert.True(reach.Reaches(map, outside, glade));

        // The corner (21, 21) is left open, so the only way into the glade at (20, 20) is a
        // diagonal step.
        foreach (var tree in MapCells.Ring(glade).Where(tile => tile != new Vec2Int(21, 21)))
        {
            MapCells.Block(map, tree);
        }

        Assert.True(reach.Reaches(map, outside, glade), "A diagonal step between two trees is a way in.");

        MapCells.Block(map, new(21, 21));
        Assert.False(reach.Reaches(map, outside, glade));
        // Closing the ring cuts both directions, yet a walker inside still reaches its own tile.
        Assert.True(reach.Reaches(map, glade, glade));
        Assert.False(reach.Reaches(map, glade, outside));
        Assert.False(reach.Reaches(map, outside, Map.NoTile));
    }

    [Fact]
    public void Standing_in_a_wall_that_parts_the_map_does_not_join_its_two_sides_for_the_next_walker()
    {
        var map = new Map();
        const int wallX = 10;
        for (int y = 0; y < Map.TILES_Y; y++)
        {
            MapCells.Block(map, new(wallX, y));
        }

        var reach = new WalkableReach();
        Vec2Int inTheWall = new(wallX, 20), west = new(5, 5), east = new(15, 5);
        // These two questions come first on purpose: each starts in the wall and touches one side,
        // and nothing kept from them may link west to east below.
        Assert.True(reach.Reaches(map, inTheWall, west), "A walker stuck in the wall steps off to either side.");
        Assert.True(reach.Reaches(map, inTheWall, east));

        Assert.False(reach.Reaches(map, west, east));
        Assert.False(reach.Reaches(map, east, west));
        Assert.True(reach.Reaches(map, west, new(0, 0)));
    }
}
