/*
 * Checks that CsvDataTableCollection keeps one table per kind in a slot numbered by that kind, and
 * that classes deriving from CsvData through another class are refused. The generic Get and the
 * indexer answer null beyond the slots, while Get with a number throws.
 */
namespace KJGame.Data.Tests;

/// <summary>Tables sit in the slot of their kind, and only direct data classes have a kind.</summary>
public sealed class TableCollectionTests
{
    [Fact]
    public void A_kind_beyond_the_slots_grows_them_and_each_kind_holds_one_table()
    {
        var tables = new CsvDataTableCollection();
        Assert.Null(tables.Get<RegionData>());
        Assert.Null(tables[100]);
        Assert.Throws<IndexOutOfRangeException>(() => tables.Get(34));
        Assert.Equal("-1", Assert.Throws<ArgumentOutOfRangeException>(() => tables[-1]).ParamName);

        var regions = new CsvDataTable<RegionData>("regions");
        tables.Add(regions);
        tables.Add(new CsvDataTable<AvatarSeasonBadgeData>("avatar_season_badges"));

        // Index 34 was out of range before the additions; now 35 answers with null and 36 is the
        // first index refused.
        Assert.Null(tables.Get(35));
        Assert.Throws<IndexOutOfRangeException>(() => tables.Get(36));
        Assert.Same(regions, tables.Get<RegionData>());
        Assert.StartsWith(
            "Already contain a table of same type.",
            Assert.Throws<ArgumentException>(() => tables.Add(new CsvDataTable<RegionData>("other"))).Message);
        Assert.True(tables.Remove(regions));
        Assert.False(tables.Remove(regions));
        // Enumeration passes over empty slots, so the badge table is the single one left.
        Assert.Same(tables.Get<AvatarSeasonBadgeData>(), Assert.Single(tables));
    }

    [Fact]
    public void A_class_that_derives_from_another_data_class_is_refused()
    {
        const string Refusal = "type must be inherited from CsvData";
        var raw = Tables.Parse("Name\nstring\nTower");

        Assert.StartsWith(
            Refusal,
            Assert.Throws<ArgumentException>(() => CsvConvert.Deserialize(raw, typeof(Tower), false)).Message);
        // The parameter name carries the refused class's own name.
        Assert.Equal(
            nameof(Tower),
            Assert.Throws<ArgumentException>(() => new CsvDataTableCollection().Get(typeof(Tower))).ParamName);
        // Deserialize returns the generic table, a subclass of CsvDataTable, so an exact type
        // match would fail.
        Assert.All(GameTables.All, table => Assert.IsType<CsvDataTable>(
            CsvConvert.Deserialize(raw, table.DataType, false), exactMatch: false));
    }

    /// <summary>
    /// Gives Tower a kind, so the refusal can come just from the class standing between it and
    /// CsvData.
    /// </summary>
    private abstract class Tile : CsvData
    {
        [CsvIgnore]
        public override int KindId => 40;
    }

    private sealed class Tower : Tile;
}
