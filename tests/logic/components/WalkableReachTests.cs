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

        foreach (var tree in MapCells.Ring(glade).Where(tile => tile != new Vec2Int(21, 21)))
        {
            MapCells.Block(map, tree);
        }

        Assert.True(reach.Reaches(map, outside, glade), "A diagonal step between two trees is a way in.");

        MapCells.Block(map, new(21, 21));
        Assert.False(reach.Reaches(map, outside, glade));
        Assert.True(reach.Reaches(map, glade, glade));
        Assert.False(reach.Reaches(map, glade, outside));
        Assert.False(reach.Reaches(map, outside, Map.NoTile));
    }
}
