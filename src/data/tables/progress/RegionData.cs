namespace KJGame.Data;

/// <summary>A region of the local rankings.</summary>
public sealed class RegionData : CsvData
{
    public const int Kind = 32;

    [CsvIgnore]
    public override int KindId => Kind;

    // The table carries the columns below, but nothing reads them.
    public string? TID { get; set; }

    public string? DisplayName { get; set; }

    public bool IsCountry { get; set; }

    public bool HS { get; set; }

    public string? ChinaDisplayName { get; set; }

    public string? ChinaCountryCode { get; set; }
}
