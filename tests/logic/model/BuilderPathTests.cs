/*
 * Sends a builder to clear a tree and looks at where he ends up. The tree's near sides are
 * blocked, in one case by other trees and in the other by the corner of the map. The test waits
 * until the builder's state machine reaches the building state and then asks the map whether his
 * tile can be walked on.
 */
namespace KJGame.Logic.Tests;

/// <summary>Where a builder stands to work, and whether he can get there.</summary>
public sealed class BuilderPathTests
{
    // Trees as the game has them: nothing walks through any of their tiles.
    private static readonly AssetManager s_assets = StandardTables.Create()
        .Change<ObstacleData>("Tree", d => (d.ObstacleW, d.ObstacleH) = (4, 4))
        .Load();

    [Theory]
    [InlineData(10, 10, "8,8 8,10 8,12 10,8 12,8")]
    [InlineData(0, 0, "")]
    public void ABuilderClearingATreeWhoseFrontIsBlockedWorksFromItsBack(int x, int y, string thicket)
    {
        var village = new LevelBuilder(s_assets).Castle().Obstacle("Tree", x, y).Resources(gold: 10_000);
        foreach (string tile in thicket.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int[] at = Array.ConvertAll(tile.Split(','), int.Parse);
            village.Obstacle("Tree", at[0], at[1]);
        }

        using TestHome home = village.Home();
        home.RunTicks(1);
        // Found by its tile, as the thicket is made of trees of the same kind.
        Obstacle tree = home.Village.All<Obstacle>("Tree").First(each => each.MapTile == new Vec2Int(x, y));
        tree.BeginClearing(home.Tick);
        Character builder = Assert.Single(home.Village.All<Character>("Builder"));

        home.RunUntil(() => StateOf(builder) is Builder_BuildTarget, maxSeconds: 10);
        // Reaching the state is not enough, since a builder sent into a blocked tile could get
        // there too.
        Vec2Int stand = Map.PosToTile(builder.Transform.Pos);
        Assert.NotEqual(Map.NotWalkableCost, home.Field.Map.Grid[stand.x, stand.y].Cost);
    }

    private static KJState<Character>? StateOf(Character figure) =>
        figure.RequireComponent<CharacterStateMachineComponent>().CurrentState;
}
