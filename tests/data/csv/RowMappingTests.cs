/*
 * Checks how CsvConvert turns raw lines into items with levels and ids. A line with a name starts
 * an item and a line without one adds a level to it. An id is the kind times 1_000_000 plus the
 * item's index, so levels of one item share an id.
 */
namespace KJGame.Data.Tests;

/// <summary>Raw lines become items, levels and ids.</summary>
public sealed class RowMappingTests
{
    /// <summary>
    /// Column names match properties despite case or underscore, and NoSuchProperty is ignored.
    /// Tower has four levels, and a second item reuses its name.
    /// </summary>
    private const string Buildings = """
        BuildCost,Name,hitpoints,TID_Instructor,NoSuchProperty,LootOnDestruction
        int,string,int,string,int,boolean
        100,Tower,50,TID_HELP,1,true
        ,,60,,,
        0,,,,,
        ,,,,,
        ,Wall,5,,,false
        7,Tower,,,,
        """;

    /// <summary>
    /// Tower's cost cells are 100, blank, 0, blank. With the parent they give 100, 100, 0, 0, since
    /// a written 0 is a value to repeat; without it, blanks become 0.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 100, 100, 0, 0 }, new[] { 50, 60, 60, 60 })]
    [InlineData(false, new[] { 100, 0, 0, 0 }, new[] { 50, 60, 0, 0 })]
    public void Empty_cells_repeat_the_level_above_only_when_asked(bool useParent, int[] costs, int[] hitpoints)
    {
        var rows = Map(Buildings, useParent);
        var tower = rows[0].Levels.ToArray();

        Assert.Equal(costs, tower.Select(level => level.BuildCost));
        Assert.Equal(hitpoints, tower.Select(level => level.Hitpoints));
        Assert.All(tower, level => Assert.Equal(("Tower", 1_000_000), (level.Name, level.Id)));
        Assert.Equal("TID_HELP", tower[0].TIDInstructor);
        // Repeating stops at the item: Wall does not take Tower's text.
        Assert.Null(rows[1].First.TIDInstructor);
        Assert.True(tower[0].LootOnDestruction);
        Assert.False(rows[1].First.LootOnDestruction);
    }

    [Fact]
    public void Rows_are_found_by_name_and_by_id()
    {
        var rows = Map(Buildings);

        // Of two items with the same name, the first is returned.
        Assert.Same(rows[0], rows["Tower"]);
        Assert.Equal(1_000_002, rows[2].Id);
        // GetRowById uses just the index part, 2, and disregards kind 4, whereas Find also wants
        // the kind to match and returns null otherwise.
        Assert.Same(rows[2], rows.GetRowById(4_000_002));
        Assert.Same(rows[2], rows.Find(1_000_002));
        Assert.All([4_000_002, 1_000_003, 2, int.MinValue], id => Assert.Null(rows.Find(id)));
        Assert.Null(rows["Moat"]);
        Assert.Throws<ArgumentOutOfRangeException>(() => rows.GetRowById(999_999));
        Assert.Equal(
            "Name 'Moat' not found in sample.csv",
            Assert.Throws<NullReferenceException>(() => rows.Require("Moat")).Message);
    }

    [Fact]
    public void A_short_item_has_nothing_at_the_higher_levels()
    {
        var first = Map("Name\nstring\nWall\nTower\n\n\n")[0];

        Assert.Equal(1, first.LevelCount);
        // Tower's two blank lines give it three levels, so Wall's array is padded with null to
        // that length.
        Assert.Equal([first.First, null, null], first.DataArray);
        Assert.Null(first[1]);
        Assert.Null(first[9]);
        Assert.Throws<ArgumentOutOfRangeException>(() => first[-1]);
    }

    /// <summary>
    /// The last case begins with a nameless line, which has no item to continue.
    /// </summary>
    [Theory]
    [InlineData("Name,BuildCost\nstring,string\nWall,5", typeof(ArgumentException))]
    [InlineData("Name\nint\n5", typeof(ArgumentException))]
    [InlineData("Name,BuildCost\nstring,int\n,5", typeof(CsvException))]
    public void A_table_that_does_not_fit_its_class_is_refused_by_name(string text, Type failure) =>
        Assert.Contains("'sample'", Assert.Throws(failure, () => Map(text)).Message);

    private static CsvDataRowCollection<BuildingData> Map(string text, bool useParent = true) =>
        ((CsvDataTable<BuildingData>)CsvConvert.Deserialize(Tables.Parse(text), typeof(BuildingData), useParent)).Rows;
}
