namespace KJGame.Data;

/// <summary>A hint of the loading screen, for a range of castle levels.</summary>
public sealed class HintData : CsvData
{
    public const int Kind = 0;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    /// <summary>Lowest castle level (1-based) at which the hint may show.</summary>
    public int CastleLevelMin { get; set; }

    /// <summary>Highest castle level (1-based) at which the hint may show.</summary>
    public int CastleLevelMax { get; set; }

    /// <summary>Text id used when <c>TID</c> is empty.</summary>
    public string? AndroidTID { get; set; }

    // The table carries this column, but nothing reads it.
    public string? iOSTID { get; set; }
}
