/*
 * Ties each view type to its static Build method, so that UiTemplates.Create, which LeaguesView
 * and LeagueSlotView call in GetInstance, has a builder to use. Register therefore has to run
 * before the first of these views is created.
 */
namespace KJGame.Client.Profile;

/// <summary>Registers the templates of the leagues, the rankings and the season widgets.</summary>
public static class LeagueTemplates
{
    public static void Register()
    {
        UiTemplates.Add<LeaguesView>(LeaguesView.Build);
        UiTemplates.Add<LeagueSlotView>(LeagueSlotView.Build);
        UiTemplates.Add<LeaguePromotionView>(LeaguePromotionView.Build);
        UiTemplates.Add<LeagueDemotionView>(LeagueDemotionView.Build);
        UiTemplates.Add<LeagueSeasonEndView>(LeagueSeasonEndView.Build);
        UiTemplates.Add<TopPlayersView>(TopPlayersView.Build);
        UiTemplates.Add<AvatarRankingAvatarEntryView>(AvatarRankingAvatarEntryView.Build);
        UiTemplates.Add<AvatarRankingSpaceEntryView>(AvatarRankingSpaceEntryView.Build);
    }
}
