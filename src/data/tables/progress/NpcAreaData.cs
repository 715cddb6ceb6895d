namespace KJGame.Data;

/// <summary>An area of the campaign map. Rows stand in unlock order.</summary>
public sealed class NpcAreaData : CsvData
{
    public const int Kind = 23;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    /// <summary>Name of the area's map template in its asset bundle.</summary>
    public string? AreaInstanceName { get; set; }

    public string? PortraitExportName { get; set; }

    public string? PortraitSWF { get; set; }

    /// <summary>
    /// The area is open whatever the progress; otherwise an area opens when the area before it in table order is
    /// completed (the first area never opens that way).
    /// </summary>
    public bool AlwaysUnlocked { get; set; }
}
