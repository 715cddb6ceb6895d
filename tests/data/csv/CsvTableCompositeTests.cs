/*
 * Checks files that hold several named sub-tables, from raw parsing up to typed rows. A filled
 * first cell opens a sub-table, and the lines after it, with that cell blank, give its names,
 * types and rows.
 */
namespace KJGame.Data.Tests;

/// <summary>Files of named sub-tables.</summary>
public sealed class CsvTableCompositeTests
{
    /// <summary>
    /// The first line stands before any sub-table name and is skipped, and the column without a
    /// name drops "ignored". The blank line under "run" is a second level of that item.
    /// </summary>
    private const string Animations = """
        ,skipped,,
        Walk,,,
        ,Name,FPS,
        ,string,int,
        ,run,8,ignored
        ,,,
        Attack,,,
        ,Name,ExportName,HasDirections
        ,string,string,boolean
        ,swing,axe,true
        """;

    [Fact]
    public void Each_sub_table_has_its_own_columns_and_rows()
    {
        var tables = Tables.Load<AnimationData>(Animations).DataTables;
        var run = tables.Get<AnimationData>("Walk").Rows.Require("run");
        var swing = tables.Get<AnimationData>("Attack").Rows.Require("swing");

        // The blank second level repeats the 8 above it.
        Assert.Equal([8, 8], run.Levels.ToArray().Select(variation => variation.FPS));
        Assert.Equal("axe_se", swing.First.GetExportName(AnimationData.DirSE));
        // Row numbers restart in each sub-table, so both items get 2_000_000 and an id alone does
        // not tell them apart.
        Assert.Equal((2_000_000, 2_000_000), (run.Id, swing.Id));
        Assert.Throws<KeyNotFoundException>(() => tables.Get<AnimationData>("Swim"));
    }

    [Fact]
    public void Its_text_reads_back_the_same()
    {
        var composite = Parse(Animations);

        Assert.Equal(composite.RawTable, Parse(composite.RawText).RawTable);
        // Walk's names row is the third line of the text but sits at index 1, with its blank outer
        // cells kept.
        Assert.Equal(["", "Name", "FPS", ""], composite.RawTable[1]);
    }

    /// <summary>
    /// In turn: blank names, a new name straight after Walk, the end of the text, no types row, and
    /// a repeated name.
    /// </summary>
    [Theory]
    [InlineData("Walk,\n,\n,int", "Subtable 'Walk' does not have columns ")]
    [InlineData("Walk,\nRun,\n,A\n,int", "Subtable 'Walk' does not have columns ")]
    [InlineData("Walk,", "Subtable 'Walk' does not have columns ")]
    [InlineData("Walk,\n,A", "types row")]
    [InlineData("Walk,\n,A\n,int\nWalk,\n,A\n,int", "twice")]
    public void A_bad_sub_table_fails_the_file(string text, string cause)
    {
        var error = Assert.Throws<CsvException>(() => Parse(text));

        Assert.StartsWith("Error parsing csv table.. moves", error.Message);
        Assert.Contains(cause, error.Message);
    }

    private static CsvTableComposite Parse(string text) =>
        new("moves", Tables.StreamOf(text), CsvTableCompression.Auto);
}
