/*
 * Fights campaign villages without a server. Attack opens one through Campaign.Open, lets a
 * ScriptedAttacker with a fixed seed play it and returns the stars, which the tests hold against
 * what a matching or a starting army should earn.
 */
namespace KJGame.Server.Tests;

public sealed class CampaignTests
{
    private static readonly AssetManager s_assets = GameTables.LoadPresent(ServerTest.Content);

    public static TheoryData<string> Villages => [.. Nodes.Select(node => node.Name)];

    private static IEnumerable<NpcData> Nodes =>
        s_assets.Rows<NpcData>().Select(row => row.First).Where(node => node.NpcInstanceIndex != -1);

    [Theory]
    [MemberData(nameof(Villages))]
    public void APlainAttackWithTheMatchingArmyWins(string name)
    {
        NpcData node = s_assets.Data<NpcData>(name);
        // One below the table's figure, so 5 gives 4, while 0 stays 0 instead of becoming -1.
        int castleLevel = Math.Max(0, node.CompletedAtCastleLevelDebug - 1);

        Assert.InRange(Attack(node, ComputerPlayers.Create(s_assets, TimeProvider.System, 1, castleLevel, 1)), 1, 3);
    }

    [Fact]
    public void TheStartingArmyWinsTheTutorialAndLosesToTheLastVillage()
    {
        NpcData tutorial = s_assets.Rows<NpcData>().Select(row => row.First).First(node => node.Tutorial && node.LevelFile is not null);

        Assert.Equal(3, Attack(tutorial, Newcomer()));
        // Relies on the table's order: the last village is the final row that passes the filter in
        // Nodes.
        Assert.Equal(0, Attack(Nodes.Last(), Newcomer()));
    }

    private static Player Newcomer() => ComputerPlayers.Create(s_assets, TimeProvider.System, 1, castleLevel: 0, maturity: 0);

    private static int Attack(NpcData node, Player attacker)
    {
        var battle = new Battle(s_assets, TimeProvider.System, Campaign.Open(attacker, node, ServerTest.Content, TimeProvider.System));
        new ScriptedAttacker(battle, new Random(1)).Fight();
        return battle.Field.MatchStars;
    }
}
