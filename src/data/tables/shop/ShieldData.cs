namespace KJGame.Data;

/// <summary>A shield of the treasure shop.</summary>
public sealed class ShieldData : CsvData
{
    public const int Kind = 15;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    /// <summary>Text id of the shield's info text in the shop.</summary>
    public string? InfoTID { get; set; }

    /// <summary>Hours of protection the shield adds.</summary>
    public int TimeH { get; set; }

    public int Gems { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    /// <summary>Seconds after a purchase before the same shield can be bought again.</summary>
    public int CooldownS { get; set; }

    /// <summary>The shield is locked when the player's trophies exceed this value.</summary>
    public int LockedAboveScore { get; set; }
}
