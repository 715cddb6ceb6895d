namespace KJGame.Client.Profile;

/// <summary>What the league notices do alike: their confirm button closes them and brings back the leagues tab.</summary>
public abstract class LeagueNewsController<TModel, TView> : KJGameDialogContentController<TModel, TView>
    where TModel : KJGameDialogContentModel
    where TView : LeagueNewsView<TModel>
{
    protected LeagueNewsController(TModel model, TView view, GameSceneController scene)
        : base(model, view, scene) => view.ConfirmButton.onClick.AddListener(OnConfirmClicked);

    public void OnConfirmClicked() => LeagueNotices.Close(Scene, this);
}
