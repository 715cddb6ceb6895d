namespace KJGame.Logic.Tests;

/// <summary>The least a cost search can answer: what walls on the way give back.</summary>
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
}
