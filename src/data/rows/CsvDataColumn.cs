namespace KJGame.Data;

/// <summary>One level position of a typed table: column k holds every item's level k.</summary>
public sealed class CsvDataColumn
{
    /// <summary>The level, or -1 while the column belongs to no table.</summary>
    public int DataLevel { get; internal set; } = -1;

    public CsvDataTable? Table { get; internal set; }
}
