namespace KJGame.Server.Tests;

public sealed class GeneratedBattleTests
{
    [Fact]
    public void BattlesFoughtSideBySideEndWithoutAFailureAndReplayExactly()
    {
        AssetManager assets = GameTables.LoadPresent(ServerTest.Content);

        var battles = Enumerable.Range(0, 36).AsParallel().WithDegreeOfParallelism(3)
            .Select(seed => RandomBattle.Run(ServerTest.Content, assets, seed))
            .ToList();

        Assert.All(battles, battle => Assert.Equal(battle.Fought, battle.Replayed));
        Assert.Contains(battles, battle => battle.Fought.StartsWith('3'));
    }
}
