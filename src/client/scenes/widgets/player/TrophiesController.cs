using KJGame.Client.Profile;

namespace KJGame.Client.Scenes;

/// <summary>At home, makes the trophies widget the button for the leagues and the top players.</summary>
public sealed class TrophiesController : WidgetController<TrophiesModel, TrophiesView>
{
    public TrophiesController(TrophiesModel model, TrophiesView view, GameSceneController scene, bool home)
        : base(model, view, scene)
    {
        view.Button.Interactable = home;
        view.Button.IsEnabled = true; // Away from home it is a picture, and keeps its colours.
        view.LeaderboardImage.Enabled = home;
        scene.OnTap(home ? view.Button : null, ShowLeagues, ButtonID.Trophies);
    }

    public override bool Active => Model.Active;

    private void ShowLeagues() => LeagueNotices.ShowTrophiesDialog(Scene, Model.LevelModel);
}
