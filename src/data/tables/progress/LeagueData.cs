namespace KJGame.Data;

/// <summary>A league with its trophy range and battle bonus. Rows stand in ascending order of trophies.</summary>
public sealed class LeagueData : CsvData
{
    public const int Kind = 31;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Text id of the league's full title (leagues list).</summary>
    public string? TID { get; set; }

    /// <summary>Text id of the short league name (promotion, demotion and league info).</summary>
    public string? TIDShort { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    /// <summary>
    /// Lowest trophy count of the league: at or below it the player falls to the previous row when
    /// <c>DemoteEnabled</c>.
    /// </summary>
    public int DemoteLimit { get; set; }

    /// <summary>
    /// Highest trophy count of the league: at or above it the player rises to the next row when <c>PromoteEnabled</c>.
    /// </summary>
    public int PromoteLimit { get; set; }

    /// <summary>Demotion out of this league is possible.</summary>
    public bool DemoteEnabled { get; set; }

    /// <summary>Promotion out of this league is possible.</summary>
    public bool PromoteEnabled { get; set; }

    /// <summary>
    /// Gold of the league's battle bonus before the avatar's league bonus multiplier (percent added) and the bonus
    /// curve.
    /// </summary>
    public int GoldBattleBonus { get; set; }

    /// <summary>Stones of the league's battle bonus, the same way.</summary>
    public int StoneBattleBonus { get; set; }

    /// <summary>
    /// 0: no reset; above 0: at season end, trophies above this value become prestige trophies and the trophies are set
    /// to it; a league with a reset above 0 is shown as a challenger league.
    /// </summary>
    public int SeasonReset { get; set; }

    /// <summary>The lowest trophy count that the interface prints for this league.</summary>
    public int FromMedal() => DemoteLimit + 1;

    /// <summary>The highest trophy count that the interface prints for this league.</summary>
    public int ToMedal() => PromoteLimit - 1;
}
