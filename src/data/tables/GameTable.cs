namespace KJGame.Data;

/// <summary>One table file of the game, and how it is read.</summary>
/// <param name="Path">The file's content path.</param>
/// <param name="DataType">The data class of its rows.</param>
/// <param name="UseParentValue">Whether an empty cell repeats the value above it within its item.</param>
/// <param name="IsComposite">Whether the file holds named sub-tables.</param>
public sealed record GameTable(string Path, Type DataType, bool UseParentValue = true, bool IsComposite = false)
{
    public void Load(AssetManager assets, CsvTableCompression compression)
    {
        var tableDefinition = IsComposite ? typeof(CsvDataTableComposite<>) : typeof(CsvDataTable<>);
        assets.Load(tableDefinition.MakeGenericType(DataType), Path, UseParentValue, compression);
    }
}
