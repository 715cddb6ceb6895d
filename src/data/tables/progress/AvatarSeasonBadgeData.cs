namespace KJGame.Data;

/// <summary>The badge for finishing a season within a range of leaderboard positions.</summary>
public sealed class AvatarSeasonBadgeData : CsvData
{
    public const int Kind = 33;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    /// <summary>First leaderboard position (1-based) the badge covers.</summary>
    public int PositionMin { get; set; }

    /// <summary>Last leaderboard position the badge covers.</summary>
    public int PositionMax { get; set; }

    /// <summary>False: the badge of a player whose season record is not enabled.</summary>
    public bool SeasonEnabled { get; set; }

    /// <summary>The badge for a position counted from 1, or the one of a player without a season record.</summary>
    public static AvatarSeasonBadgeData? Get(AssetManager assets, bool enabled, int position) =>
        assets.Rows<AvatarSeasonBadgeData>()
            .FindFirst(badge => badge.SeasonEnabled == enabled && (!enabled || badge.Covers(position)))?.First;

    private bool Covers(int position) => position >= PositionMin && position <= PositionMax;
}
