/*
 * Pins down editor rules that can be called without opening the editor. Nearly all are static
 * functions from plain values to a result, so the tests need no set-up and merely compare outputs.
 * Only the palette test reads the packaged tables, through Content.Assets, and it derives its
 * expected count from them.
 */
namespace KJGame.DevTools.Tests;

/// <summary>The level editor's small decisions: names, neighbours, titles and menu entries.</summary>
public sealed class EditorRulesTests
{
    /// <summary>
    /// Full paths, whereas the current level is given as a bare file name.
    /// </summary>
    private static readonly string[] Files = ["level/test/a.json", "level/test/b.json", "level/test/c.json"];

    /// <summary>
    /// With three files, a step past index 2 lands on 0 and a step before 0 lands on 2. An unknown
    /// or null name starts from outside the list: forwards gives the first file, backwards the
    /// last.
    /// </summary>
    [Theory]
    [InlineData("b.json", 1, 2)]
    [InlineData("c.json", 1, 0)]
    [InlineData("a.json", -1, 2)]
    [InlineData("b.json", -1, 0)]
    [InlineData("other.json", 1, 0)]
    [InlineData(null, -1, 2)]
    public void The_neighbouring_level_wraps_around(string? current, int step, int expected) =>
        Assert.Equal(expected, EditorController.NeighbourIndex(Files, current, step));

    [Fact]
    public void Without_level_files_there_is_no_neighbour() =>
        Assert.Null(EditorController.NeighbourIndex([], "a.json", 1));

    /// <summary>
    /// Both kinds of slash are refused, whatever the platform's own separator is.
    /// </summary>
    [Theory]
    [InlineData("castle", true)]
    [InlineData("castle.json", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../castle", false)]
    [InlineData("test/castle", false)]
    [InlineData("..\\castle", false)]
    public void A_typed_level_name_may_not_lead_out_of_the_level_folder(string name, bool accepted) =>
        Assert.Equal(accepted, EditorController.IsPlainFileName(name));

    /// <summary>
    /// A different extension is replaced, not added to.
    /// </summary>
    [Theory]
    [InlineData("castle", "castle.json")]
    [InlineData("castle.txt", "castle.json")]
    [InlineData("castle.json", "castle.json")]
    public void A_saved_name_ends_in_json(string name, string saved) =>
        Assert.Equal(saved, LevelManager.FixExtension(name));

    /// <summary>
    /// Levels count from 0 inside, so 4 is shown as 5.
    /// </summary>
    [Theory]
    [InlineData(null, "TH ???")]
    [InlineData(4, "TH 5")]
    public void The_attacker_button_names_the_castle_level_from_1(int? level, string title) =>
        Assert.Equal(title, EditorStandardView.TownHallTitle(level));

    /// <summary>
    /// The last number has 20 digits, while the largest signed 64-bit value has 19.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("-12", true)]
    [InlineData("", false)]
    [InlineData("1.5", false)]
    [InlineData("abc", false)]
    [InlineData("99999999999999999999", false)]
    public void Login_as_takes_a_signed_64_bit_whole_number(string text, bool accepted) =>
        Assert.Equal(accepted, HomeMenuController.IsUserId(text));

    [Fact]
    public void The_menus_offer_their_entries_in_order()
    {
        Assert.Equal(["Empty Player", "Empty Npc ", "Castle 1", "Castle 2"], EditorNewTownhallMenuController.Entries(2));
        // The two empty levels come first, so entry 2 is town hall 1 and entry 9 is town hall 8.
        Assert.Equal(
            ["empty-player.json", "empty-npc.json", "townhall-1.json", "townhall-8.json"],
            new[] { 0, 1, 2, 9 }.Select(EditorNewTownhallMenuController.FileNameOf));
        Assert.Equal(["Town Hall 1", "Town Hall 2"], EditorAttackerTownHallMenuController.Entries(2));
        string[] amounts = [.. EditorAttackerResourcesMenuController.Entries()];
        Assert.Equal((101, "Amount: 0", "Amount: 100"), (amounts.Length, amounts[0], amounts[^1]));
    }

    [Fact]
    public void The_palette_holds_every_level_of_every_buildable_in_table_order_and_each_obstacle_once()
    {
        List<VillageObjectPkg> prototypes = [];

        EditorShopController.CollectPrototypes(Content.Assets, prototypes);

        // A row with three levels counts three times here, while obstacles are counted by row.
        int levels<T>() where T : CsvData => Content.Assets.Rows<T>().Sum(row => row.LevelCount);
        Assert.Equal(
            levels<BuildingData>() + levels<TrapData>() + levels<DecorationData>()
                + Content.Assets.Rows<ObstacleData>().Count,
            prototypes.Count);
        var first = Assert.IsType<BuildingPkg>(prototypes[0]);
        Assert.Equal(("Castle", 0), (first.CurrentData.Name, first.UpgradeLevel));
        Assert.Equal(1, ((BuildingPkg)prototypes[1]).UpgradeLevel);
        Assert.IsType<ObstaclePkg>(prototypes[^1]);
    }
}
