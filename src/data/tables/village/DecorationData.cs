namespace KJGame.Data;

/// <summary>A decoration that the player can buy and place.</summary>
public sealed class DecorationData : CsvData
{
    public const int Kind = 18;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    /// <summary>Text id of the shop's info text; empty: no info text.</summary>
    public string? InfoTID { get; set; }

    public string? SWF { get; set; }

    public string? ExportName { get; set; }

    /// <summary>Sprite used instead in a campaign village; empty: <c>ExportName</c>.</summary>
    public string? ExportNameNpc { get; set; }

    /// <summary>Sprite while the decoration is being placed for the first time.</summary>
    public string? ExportNameConstruction { get; set; }

    /// <summary>Name of the resource paid for the decoration.</summary>
    public string? BuildResource { get; set; }

    public int BuildCost { get; set; }

    /// <summary>Most decorations of this kind in one village.</summary>
    public int MaxCount { get; set; }

    /// <summary>Footprint width in tiles; must equal <c>Height</c>.</summary>
    public int Width { get; set; }

    /// <summary>Footprint height in tiles.</summary>
    public int Height { get; set; }

    public string? ExportNameBase { get; set; }

    /// <summary>Base sprite used instead in a campaign village; empty: <c>ExportNameBase</c>.</summary>
    public string? ExportNameBaseNpc { get; set; }

    /// <summary>Effect played when the decoration is picked up in editing.</summary>
    public string? PickUpEffect { get; set; }

    public string? PlacingEffect { get; set; }

    // The table carries the columns below, but nothing reads them.
    public int RequiredExpLevel { get; set; }

    public string? Icon { get; set; }

    public string? ExportNameBaseWar { get; set; }
}
