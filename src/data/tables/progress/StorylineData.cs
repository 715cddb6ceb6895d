namespace KJGame.Data;

/// <summary>A chapter of achievements. Rows stand in play order.</summary>
public sealed class StorylineData : CsvData
{
    public const int Kind = 28;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    /// <summary>Premium currency paid when the storyline is claimed.</summary>
    public int GemsReward { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    /// <summary>
    /// Name of the storyline that must have been claimed before this storyline's achievements are shown.
    /// </summary>
    public string? Dependencies { get; set; }
}
