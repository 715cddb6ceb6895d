/*
 * Obtains the season's end page and fills it for one avatar; the shared behaviour of the news
 * pages comes from its base.
 */
namespace KJGame.Client.Profile;

/// <summary>Tells once how the last season ended.</summary>
public sealed class LeagueSeasonEndController(LeagueSeasonEndModel model, LeagueSeasonEndView view, GameSceneController scene)
    : LeagueNewsController<LeagueSeasonEndModel, LeagueSeasonEndView>(model, view, scene)
{
    public static LeagueSeasonEndController GetInstance(GameSceneController gameScene, AvatarModel avatar)
    {
        var page = Obtain(ContentKind.LeagueSeasonEnd, gameScene,
            () => new LeagueSeasonEndModel(gameScene.Model),
            (model, view) => new LeagueSeasonEndController(model, view, gameScene));
        // The model goes first, because the view copies its medals, crown and texts straight away.
        page.Model.InitLeagueSeasonEndModel(avatar);
        page.View.InitLeagueSeasonEndView();
        return page;
    }
}
