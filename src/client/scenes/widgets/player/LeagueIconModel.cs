/*
 * Keeps a league together with the icon resolved from it. Setting the league by object, id or
 * trophy count ends in the LeagueData setter, which looks up the icon and announces it.
 */
namespace KJGame.Client.Scenes;

/// <summary>A league and its icon.</summary>
public sealed class LeagueIconModel(VeyraAssetManager assets) : ObservableModel
{
    private LeagueData? _leagueData;
    private ExportSprite? _leagueIcon;

    public ExportSprite? LeagueIcon => _leagueIcon;

    public LeagueData? LeagueData
    {
        get => _leagueData;
        set
        {
            // Stored before the announcement, so that a handler for LeagueIcon already reads the
            // new league. With no league or no bundle the icon becomes null.
            _leagueData = value;
            var icon = assets.BundleTable.Get(value?.IconSWF)?.ExportSprite(value?.IconExportName);
            Set(ref _leagueIcon, icon, nameof(LeagueIcon));
        }
    }

    /// <summary>0 for no league; setting 0 keeps the league there is.</summary>
    public int LeagueId
    {
        get => LeagueData?.Id ?? 0;
        set => LeagueData = value == 0 ? LeagueData : assets.Data<LeagueData>(value);
    }

    public void CalculateFromTrophies(int trophies, bool ascendingOrder) =>
        LeagueData = LogicUtils.CalculateLeagueDataFromTrophies(assets, trophies, ascendingOrder);

    public void Reset()
    {
        // Writes the fields directly, so no change is announced and a listening view keeps its
        // picture.
        _leagueData = null;
        _leagueIcon = null;
    }
}
