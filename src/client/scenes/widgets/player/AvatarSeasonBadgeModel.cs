namespace KJGame.Client.Scenes;

/// <summary>The badge that a place in a season's ranking has earned.</summary>
public sealed class AvatarSeasonBadgeModel(GameSceneModel scene) : ObservableModel
{
    private AvatarSeasonBadgeData? _badgeData;

    public AvatarSeasonBadgeData? BadgeData => _badgeData;

    /// <param name="enabled">Whether the player took part in the season.</param>
    /// <param name="position">From 0.</param>
    public void SetBadgeData(bool enabled, int position) =>
        Set(ref _badgeData, AvatarSeasonBadgeData.Get(scene.Assets, enabled, position + 1), nameof(BadgeData));

    public void SetBadgeData(SeasonStats season) => SetBadgeData(season.Enabled, season.Position);

    public void OnExit() => _badgeData = null;
}
