/*
 * Exercises the checks on tables, levels and texts by taking the shipped source files, breaking
 * one thing and reading the complaints. MistakesIn runs ContentCheck against the shared catalog
 * and turns its outcome into a list of messages, empty when all is well. The tests with a broken
 * file expect exactly one message, so a mistake must not set off others. Two tests go round it:
 * one loads the packaged tables as the game's asset manager does, the other merges text files.
 */
using KJGame.Content.Tables;

namespace KJGame.Content.Tests;

/// <summary>The table step of the content build: what it lets through, what it refuses and what it writes.</summary>
public sealed class ContentCheckTests
{
    private static readonly Catalog Everything = Manifest.Create();

    [Fact]
    public void TheShippedContentHasNoMistakes() => Assert.Empty(MistakesIn(Shipped.Files()));

    [Fact]
    public void AllTablesLoadFromWhatTheBuildPackages()
    {
        var packaged = new MemoryFiles();
        foreach (LooseFile file in Everything.Files.Where(file => file.Path.EndsWith(".csv", StringComparison.Ordinal)))
        {
            // Make produces the content as the build packages it, which is why the tables are
            // loaded as compressed below.
            packaged.Add(file.Path, file.Make());
        }

        using var assets = new AssetManager(packaged);
        foreach (GameTable table in GameTables.All)
        {
            table.Load(assets, CsvTableCompression.Compressed);
        }

        // Follows a link between two tables: the building row gives a TID, and the text row of
        // that id gives the English name.
        Assert.Equal("Castle", assets.Data<TextData>(assets.Data<BuildingData>("Castle").TID).EN);
    }

    /// <summary>
    /// Some values pass one rule to reach the next. For FOOD_PRODUCTION_PER_HOUR, 1000 does not
    /// divide 3600, while 16 does, giving 225, and so meets the limit on seconds instead.
    /// </summary>
    [Theory]
    [InlineData("buildings", "Ground Turret", "Projectile", "Cannonbal", "not in csv_logic/projectiles.csv")]
    [InlineData("buildings", "Castle", "InfoTID", "TID_UNWRITTEN", "not in any file of texts/")]
    [InlineData("buildings", "Gold Vault", "ExportName", "gold_vault_lvl99", "has no picture")]
    [InlineData("buildings", "Gold Vault", "Hitpoints", "lots", "is no int")]
    [InlineData("buildings", "Mortar", "CastleLevelReq", "1", "allow it from level 2")]
    [InlineData("buildings", "Mortar", "AttackRange", "2900", "at most 2895")]
    [InlineData("buildings", "Mortar", "AltDefenderCount", "0", "above 0")]
    [InlineData("characters", "Slinger", "HitEffect", "Thud", "not in csv_logic/effects.csv")]
    [InlineData("spells", "Statue", "TroopAliveDurationMS", "40000", "at most 32767")]
    [InlineData("spells", "Statue", "SpawnTroopLevel", "0", "must be from 1")]
    [InlineData("effects", "Level Up", "Sound", "sfx/ogg/silence.ogg", "no sound")]
    [InlineData("leagues", "Peasant", "DemoteEnabled", "true", "no league lies below")]
    [InlineData("spells", "Freeze", "OpponentBuff", "", "must be set at every level")]
    [InlineData("buildings", "Stone Tower", "AmmoCooldown", "60", "a tick for each of the 4 charges")]
    [InlineData("globals", "MATCHMAKING_TROPHIES_LOSE_ADJUSMENT_END", "NumberValue", "0", "above 0")]
    [InlineData("globals", "FOOD_PRODUCTION_PER_HOUR", "NumberValue", "1000", "must divide 3600")]
    [InlineData("globals", "FOOD_PRODUCTION_PER_HOUR", "NumberValue", "16", "in more than 32767 seconds")]
    [InlineData("achievements", "Deep Pockets 3", "LevelCount", "4", "its chain of 'upgrade' Gold Vault has 3 rows")]
    [InlineData("achievements", "Deep Pockets 3", "Level", "1", "an earlier row of its chain has this level")]
    public void AWrongCellIsNamedOnceByFileRowAndColumn(
        string table, string item, string column, string value, string problem)
    {
        string path = $"csv_logic/{table}.csv";
        SourceFiles files = Shipped.Files();
        // The parts are joined again with the same separators, so all but the changed cell return
        // as they were.
        string[][] rows = [.. files[path].Split('\n').Select(line => line.Split(','))];
        // Finds the first row of that name, which is the first level of an item with several. An
        // unknown name gives -1 and the next line throws, so a misspelt case cannot pass.
        int row = Array.FindIndex(rows, cells => cells[0] == item);
        rows[row][Array.IndexOf(rows[0], column)] = value;
        files[path] = string.Join('\n', rows.Select(cells => string.Join(',', cells)));

        string mistake = Assert.Single(MistakesIn(files));

        // The index counts from 0 with the header first, while messages count the header as row 1;
        // index 4 is reported as row 5.
        Assert.StartsWith($"{path}, row {row + 1} ({item}), column {column}: ", mistake);
        Assert.Contains(problem, mistake);
    }

    [Theory]
    [InlineData("csv_logic/traps.csv", ",RearmCost,", ",ReloadCost,", "row 1, column ReloadCost")]
    [InlineData("csv_logic/shields.csv", "Long Truce,", "Long Truce,,", "row 4: ")]
    [InlineData("csv_logic/animations.csv", ",build,", ",hammer,", "'Builder' must have an animation 'build'")]
    [InlineData("level/starting_village.json", "\"x\": 23, \"y\": 23", "\"x\": 17, \"y\": 26", "overlaps the Castle")]
    [InlineData("level/starting_village.json", ", \"res_time\": 0", "", "(Gold Extractor), key res_time")]
    [InlineData("csv_logic/globals.csv", "\n,,,50,70", "", "(LEAGUE_BONUS_PERCENTAGES), column Name: needs a row")]
    [InlineData("csv_client/client_globals.csv", "\n,,,,100,", "\n,,,,5,", "NumberArray: must be from 11 to 199")]
    public void AMalformedFileIsRefused(string path, string right, string wrong, string problem)
    {
        SourceFiles files = Shipped.Files();
        // Replaces each occurrence. If the text is not found the file stays correct, no mistake is
        // reported and Assert.Single fails, which exposes an outdated case.
        files[path] = files[path].Replace(right, wrong);

        string mistake = Assert.Single(MistakesIn(files));

        Assert.StartsWith(path, mistake);
        Assert.Contains(problem, mistake);
    }

    [Fact]
    public void TextsKeepTheirCommasAndAnIdMayStandInOnlyOneFile()
    {
        // The comma inside the greeting is not quoted, and the lines end in a carriage return and
        // line feed; neither may damage the text.
        var source = new MemoryFiles { ["texts/a.csv"] = "TID,EN\r\nTID_HELLO,Well met, chief!\r\n" };
        var merged = new MemoryFiles { [GameTables.For<TextData>().Path] = TextMerge.Merge(source) };
        Assert.Equal("Well met, chief!", GameTables.LoadPresent(merged).Data<TextData>("TID_HELLO").EN);

        source["texts/b.csv"] = "TID,EN\nTID_BYE,Farewell\nTID_HELLO,Hello\n";
        // Merging fails as a whole instead of letting one file win, and the message points to both
        // places, counting the header as row 1.
        Assert.Contains(
            "texts/b.csv, row 3 (TID_HELLO), column TID: the id is already in texts/a.csv, row 2",
            Assert.Throws<AggregateException>(() => TextMerge.Merge(source)).Message);
    }

    /// <summary>
    /// An exception other than the collected mistakes becomes a single entry with its full text. It
    /// starts with the exception's type and not a file path, so a crash cannot pass for an expected
    /// mistake.
    /// </summary>
    private static string[] MistakesIn(SourceFiles files) =>
        Record.Exception(() => ContentCheck.Run(files, Everything)) switch
        {
            null => [],
            AggregateException mistakes => [.. mistakes.InnerExceptions.Select(mistake => mistake.Message)],
            var fault => [fault.ToString()],
        };
}
