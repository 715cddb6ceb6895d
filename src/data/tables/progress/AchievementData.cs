namespace KJGame.Data;

/// <summary>An achievement: an action, how often it must happen, and the reward.</summary>
public sealed class AchievementData : CsvData
{
    public const int Kind = 27;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Place of the achievement in its chain, 0 first.</summary>
    public int Level { get; set; }

    /// <summary>Number of levels of the chain.</summary>
    public int LevelCount { get; set; }

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    /// <summary>Action string the game rules report.</summary>
    public string? Action { get; set; }

    public int ActionCount { get; set; }

    /// <summary>Datum the report must carry (a data row name); empty: any.</summary>
    public string? ActionData { get; set; }

    /// <summary>Premium currency paid when the achievement is claimed.</summary>
    public int GemsReward { get; set; }

    public string? CompletedTID { get; set; }

    /// <summary>
    /// The storyline entry of this achievement shows a check box, ticked when complete, instead of a progress bar.
    /// </summary>
    public bool Checkbox { get; set; }

    /// <summary>Name of the storyline row the achievement belongs to; empty: a plain achievement.</summary>
    public string? Storyline { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    /// <summary>The icon is shown at its own size scaled to one fifth instead of filling its frame.</summary>
    public bool IsISOIcon { get; set; }
}
