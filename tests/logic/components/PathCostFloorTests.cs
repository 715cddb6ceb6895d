namespace KJGame.Logic.Tests;

/// <summary>
/// The least a cost search can answer, by which a candidate that cannot win is told so without a search: what walls
/// give back and the cheapest cell that a step may pay.
/// </summary>
public sealed class PathCostFloorTests
{
    private const int Paths = 2000;
    private const int MostWalls = 12;

    [Fact]
    public void Walls_never_give_back_more_than_they_cost_above_the_ground()
    {
        // Walls from broken down to intact, with ground and dearer cells between them; every step onto a cell pays its
        // cost, or more on the diagonal.
        ushort[] wallCosts = [Map.GroundCost, 101, 1050, 1999, Map.WallCost, 60];
        var random = new Random(Paths);
        for (int path = 0; path < Paths; path++)
        {
            int walls = random.Next(1, MostWalls + 1);
            int wallsCost = 0;
            int floor = 0;
            for (int wall = 0; wall < walls; wall++)
            {
                int cost = wallCosts[random.Next(wallCosts.Length)];
                wallsCost += cost;
                floor += Math.Min(cost, Map.GroundCost);
            }

            int ground = random.Next(0, 40) * Map.GroundCost;
            int paid = wallsCost + ground;
            int answered = paid - PathPlannerComponent.WallDiscount(walls, wallsCost);

            Assert.True(
                answered >= floor + ground - PathPlannerComponent.WallDiscountRounding,
                $"{walls} walls costing {wallsCost} and {ground} of ground answer {answered}");
        }
    }

    [Fact]
    public void The_cell_costs_bound_every_cell_that_can_be_entered_until_the_map_is_cleared()
    {
        var map = new Map();
        var costs = new CellCostRange(map);
        var hut = new Decoration();
        Assert.Equal((Map.GroundCost, Map.GroundCost), (costs.Cheapest, costs.Dearest));

        map.Place(7, 5, 2, 2, 4, 4, 0, Map.NotWalkableCost, hut);
        Assert.Equal((Map.GroundCost, Map.GroundCost), (costs.Cheapest, costs.Dearest));

        map.Place(7, 5, 2, 2, 4, 4, 0, 40, hut);
        Assert.Equal((40, Map.GroundCost), (costs.Cheapest, costs.Dearest));

        // Two changes between reads, the first over cells that were the cheapest.
        map.Place(7, 5, 2, 2, 4, 4, 0, Map.WallCost, hut);
        map.Place(30, 30, 1, 1, 2, 2, 0, 1500, new Decoration());
        Assert.Equal((40, Map.WallCost), (costs.Cheapest, costs.Dearest));

        map.Clear();
        Assert.Equal((Map.GroundCost, Map.GroundCost), (costs.Cheapest, costs.Dearest));
    }
}
