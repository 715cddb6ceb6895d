/*
 * Computes the raid's league bonus from the content tables, for a player with a league and for one
 * without.
 */
using KJGame.Client.Battle;

namespace KJGame.Client.Tests;

/// <summary>The league bonus that a finished raid reports and shows.</summary>
public sealed class BattleResultsTests
{
    private static readonly string Content = Path.Combine(GameDriver.RepositoryRoot, "artifacts", "content");

    private readonly AssetManager _tables = GameTables.LoadAll(new FolderFiles(Content));

    [Fact]
    public void APlayerWithoutALeagueEarnsNoBonusRatherThanLosingTheResult()
    {
        var league = _tables.Row<LeagueData>("Iron I");

        // League 0 matches no league and must give zeros instead of failing; the second call
        // changes only the league.
        Assert.Equal((0, 0), BattleResults.LeagueBonus(_tables, league: 0, multiplier: 100, score: 80));
        Assert.True(BattleResults.LeagueBonus(_tables, league.Id, multiplier: 100, score: 80).Gold > 0);
    }
}
