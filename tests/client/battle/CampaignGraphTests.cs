/*
 * Builds the campaign graph from village tables and applies player records to it. InitFromAssets
 * creates nodes and dependency edges for one area; UpdateFromAvatar then sets unlocking, stars and
 * remaining gold, and may be called again on the same graph. Two tests use the shipped tables,
 * while the dependency test writes its own small table in memory.
 */
using KJGame.Client.Battle;

namespace KJGame.Client.Tests;

/// <summary>The campaign map's graph of villages against the shipped tables.</summary>
public sealed class CampaignGraphTests
{
    private static readonly string Content = Path.Combine(GameDriver.RepositoryRoot, "artifacts", "content");
    /// <summary>
    /// Static initialisers run in textual order, so this field must stay below Content, whose path
    /// it reads.
    /// </summary>
    private static readonly AssetManager Tables = GameTables.LoadAll(new FolderFiles(Content));

    private static CsvDataRowCollection<NpcData> Villages => Tables.Rows<NpcData>();

    [Fact]
    public void A_won_village_opens_the_next_and_a_reused_graph_closes_it_again_for_a_player_who_has_not()
    {
        var graph = FirstArea();
        graph.UpdateFromAvatar(Player(stars: [1, 1, 2]));
        // Stars on the first three villages open those and the fourth, since a win unlocks the
        // next one; the fifth still waits for a win on the fourth.
        Assert.Equal([true, true, true, true, false], Unlocked(graph, 5));
        Assert.True(graph.EdgesFrom(2).Single().Enabled);

        graph.UpdateFromAvatar(Player(stars: []));

        // An update must also undo earlier state: with no stars, only the village without a
        // dependency stays open and no edge remains enabled.
        Assert.Equal([true, false, false, false, false], Unlocked(graph, 5));
        Assert.DoesNotContain(graph.Edges, edge => edge.Enabled);
    }

    [Fact]
    public void Each_village_holds_what_has_not_been_taken_from_it_and_the_map_leaves_out_those_not_on_it()
    {
        var graph = FirstArea();
        var first = Villages[0].First;
        var avatar = Player(stars: [1]);
        avatar.NpcGold = new() { Slots = [new NpcGoldSlotPkg { Id = first.Id, Gold = 250 }] };

        graph.UpdateFromAvatar(avatar);

        // The player has already taken 250 from the first village, so that much is subtracted; the
        // second has no record and keeps its full amount.
        Assert.Equal((first.Gold - 250, 1), (graph.GetNode(0).AvailableGold, graph.GetNode(0).Stars));
        Assert.Equal(Villages[1].First.Gold, graph.GetNode(1).AvailableGold);
        // One edge fewer than nodes: in this area one village starts the chain and the others hang
        // from a dependency.
        Assert.Equal(graph.NodeCount - 1, graph.EdgeCount);
        Assert.DoesNotContain(graph.Nodes, node => node.Data.NpcInstanceIndex == -1);
        Assert.Equal(Enumerable.Range(1, graph.NodeCount), graph.Nodes.Select(node => node.Number));
    }

    [Fact]
    public void A_dependency_opens_a_village_only_from_its_own_area_and_one_on_no_village_fails_by_name()
    {
        // The second line gives the column types, and the placeholder is Tower's dependency,
        // filled in by each case below.
        const string villages = "Name,NpcInstanceIndex,NpcDependency,Area\nstring,int,string,string\n"
            + "Camp,0,,North\nFort,1,Camp,North\nTower,2,{0},North\nOutpost,0,,South";
        var north = new NpcAreaData { Name = "North" };
        var graph = new NpcGraph();

        graph.InitFromAssets(NpcTables(string.Format(villages, "Outpost")), north);
        var failure = Assert.Throws<InvalidOperationException>(
            () => new NpcGraph().InitFromAssets(NpcTables(string.Format(villages, "Ghost")), north));

        // Outpost exists but lies in the South, so Tower gets a node without an edge, leaving only
        // Camp to Fort. Ghost names no village anywhere, which is an error instead.
        Assert.Equal((3, 1), (graph.NodeCount, graph.EdgeCount));
        Assert.Equal(1, graph.EdgesFrom(0).Single().getTo());
        Assert.Equal("Error creating npcs graph. Node 'Tower' has an invalid dependencie 'Ghost'", failure.Message);
    }

    private static AssetManager NpcTables(string villages) =>
        GameTables.LoadPresent(new MemoryFiles { [GameTables.For<NpcData>().Path] = villages });

    private static NpcGraph FirstArea()
    {
        var graph = new NpcGraph();
        graph.InitFromAssets(Tables, Tables.Rows<NpcAreaData>()[0].First);
        return graph;
    }

    /// <summary>
    /// Star i goes to row i of the village table, so the tests rely on the first area's nodes
    /// following the order of those rows.
    /// </summary>
    private static AvatarPkg Player(int[] stars) => new()
    {
        NpcStars = new()
        {
            Slots = [.. stars.Select((star, i) => new NpcStarSlotPkg { Id = Villages[i].First.Id, Star = star })],
        },
    };

    private static bool[] Unlocked(NpcGraph graph, int count) =>
        [.. Enumerable.Range(0, count).Select(i => graph.GetNode(i).Unlocked)];
}
