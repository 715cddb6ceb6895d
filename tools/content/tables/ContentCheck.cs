using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>Finds the mistakes in tables and villages that would otherwise show only in the running game.</summary>
public static class ContentCheck
{
    /// <param name="files">The tables and villages.</param>
    /// <param name="catalog">The pictures and sounds that they may name.</param>
    /// <exception cref="AggregateException">Holds a <see cref="ContentException"/> for each mistake.</exception>
    public static void Run(SourceFiles files, Catalog catalog)
    {
        var mistakes = new Mistakes();
        foreach (GameTable table in GameTables.All)
        {
            LayoutCheck.Run(table, files[table.Path], mistakes);
        }

        // The other checks read the tables through the game's loader, which needs them well formed.
        mistakes.ThrowIfAny();

        using AssetManager assets = GameTables.LoadAll(files);
        var tables = new LoadedTables(assets, files, mistakes);
        new ReferenceCheck(tables, catalog).Run();
        new PictureCheck(tables, catalog).Run();
        new BattleRules(tables).Run();
        new VillageRules(tables).Run();
        new ProgressRules(tables).Run();
        new VillageFileCheck(tables, files, mistakes).Run();
        mistakes.ThrowIfAny();
    }
}
