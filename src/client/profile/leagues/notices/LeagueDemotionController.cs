/*
 * Opens the demotion notice for a player, while the inherited confirm button handles closing it.
 */
namespace KJGame.Client.Profile;

/// <summary>Tells of a demotion once.</summary>
public sealed class LeagueDemotionController(LeagueDemotionModel model, LeagueDemotionView view, GameSceneController scene)
    : LeagueNewsController<LeagueDemotionModel, LeagueDemotionView>(model, view, scene)
{
    public static LeagueDemotionController GetInstance(GameSceneController gameScene, AvatarModel avatar)
    {
        var page = Obtain(ContentKind.LeagueDemotion, gameScene,
            () => new LeagueDemotionModel(gameScene.Model),
            (model, view) => new LeagueDemotionController(model, view, gameScene));
        // The model goes first: the view's init reads the league title, which needs the league
        // looked up here.
        page.Model.InitLeagueDemotionModel(avatar);
        page.View.InitLeagueDemotionView();
        return page;
    }
}
