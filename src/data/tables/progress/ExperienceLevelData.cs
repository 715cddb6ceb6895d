namespace KJGame.Data;

/// <summary>An experience level, named by its number.</summary>
public sealed class ExperienceLevelData : CsvData
{
    public const int Kind = 11;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Experience points needed to pass from this level to the next.</summary>
    public int ExpPoints { get; set; }
}
