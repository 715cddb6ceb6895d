/*
 * Shows two ranking lists under two radio buttons, with a turning wheel laid over them during a
 * load. The constructor method binds the view and both lists to their models, and
 * InitTopPlayersView then copies in what the model holds, so it must come second. From then on the
 * view follows the model through Model_PropertyChanged, while updates and resets are passed on to
 * both lists. Clicks on the tabs are not handled here.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>Two tabs, the world and the region, over their ranking lists, and a wheel while they load.</summary>
public sealed class TopPlayersView : KJGameDialogContentView<TopPlayersModel>
{
    private const float TabsHeight = 100;
    private const float WheelSide = 140;
    /// <summary>
    /// Degrees. At 360 each one-second action ends at the angle where it began, so the endless
    /// repeat shows no jump.
    /// </summary>
    private const float WheelTurnPerSecond = 360;

    public RadioButton GlobalButton { get; } = Kit.Radio("GlobalButton").Size(360, TabsHeight - Theme.TightGap);

    public RadioButton LocalButton { get; } = Kit.Radio("LocalButton").Size(360, TabsHeight - Theme.TightGap);

    public AvatarRankingsView GlobalRankingsView { get; } =
        Embed<AvatarRankingsView>(AvatarRankingsView.Build).Named("GlobalRankings");

    public AvatarRankingsView LocalRankingsView { get; } =
        Embed<AvatarRankingsView>(AvatarRankingsView.Build).Named("LocalRankings");

    public Image LoadingWheel { get; } =
        Image("LoadingWheel", "gui_loading_wheel").Size(WheelSide, WheelSide).PassThrough();

    /// <summary>
    /// The lists begin 100 below the top, under the tab strip. The wheel is shifted by half of
    /// that, 50, which centres it on the list area instead of on the whole panel.
    /// </summary>
    public static Node Build(TopPlayersView view) =>
        Panel("TopPlayersView",
            Row("Tabs", Theme.Gap, view.GlobalButton, view.LocalButton)
                .Dock(Edge.Top, TabsHeight).With(new ButtonGroup()),
            Panel("Lists", view.GlobalRankingsView, view.LocalRankingsView).Stretch(0, TabsHeight, 0, 0),
            view.LoadingWheel.Anchor(Edge.Center, 0, -TabsHeight / 2));

    public override void Constructor(TopPlayersModel model, GameSceneView scene) =>
        TopPlayersViewConstructor(model, scene);

    public void TopPlayersViewConstructor(TopPlayersModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        GlobalRankingsView.AvatarRankingsViewConstructor(model.GlobalRankingsModel, this);
        LocalRankingsView.AvatarRankingsViewConstructor(model.LocalRankingsModel, this);
    }

    public void InitTopPlayersView()
    {
        GlobalRankingsView.InitAvatarRankingsView();
        LocalRankingsView.InitAvatarRankingsView();
        GlobalButton.SetBackground(Model.RadioButtonBG);
        GlobalButton.SetTitle(Model.GlobalButtonText);
        GlobalButton.SetIcon(Model.GlobalButtonIcon);
        LocalButton.SetBackground(Model.RadioButtonBG);
        UpdateLocalButtonText();
        LocalButton.SetIcon(Model.LocalButtonIcon);
        // The model may have reached its state before this call, and that change would not be
        // announced again, so the state is read once here.
        UpdateStatus();
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        GlobalRankingsView.UpdateView(dt);
        LocalRankingsView.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        GlobalRankingsView.ResetAvatarRankingsView();
        LocalRankingsView.ResetAvatarRankingsView();
        // The wheel's action repeats forever, so it has to be stopped here in case the page is
        // reset in the middle of a load.
        HideLoadingMarker();
    }

    public void ShowLoadingMarker()
    {
        // The turn is relative, so without this the wheel would start from whatever angle the last
        // stop left it at.
        LoadingWheel.Node.Rotation = 0;
        LoadingWheel.Enabled = true;
        Scene.Director.ActionManager.Restart(
            LoadingWheel, CCRepeatForever.GetInstance(CCRotateBy.GetInstance(1, -WheelTurnPerSecond)));
    }

    public void HideLoadingMarker()
    {
        LoadingWheel.Enabled = false;
        Scene.Director.ActionManager.RemoveAllActionsFromTarget(LoadingWheel);
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        switch (args.PropertyName)
        {
            // The change is announced under the name LoadState, while the value itself is read
            // from LoadStatus.
            case nameof(TopPlayersModel.LoadState):
                UpdateStatus();
                break;
            case nameof(TopPlayersModel.LocalButtonText):
                UpdateLocalButtonText();
                break;
        }
    }

    /// <summary>
    /// Any state besides Loaded and Loading leaves the wheel as it is.
    /// </summary>
    private void UpdateStatus()
    {
        switch (Model.LoadStatus)
        {
            case TopPlayersModel.LoadState.Loaded:
                HideLoadingMarker();
                break;
            case TopPlayersModel.LoadState.Loading:
                ShowLoadingMarker();
                break;
        }
    }

    private void UpdateLocalButtonText() => LocalButton.SetTitle(Model.LocalButtonText);
}
