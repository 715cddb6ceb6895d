/*
 * Runs the promotion page and the bubble behind its info button. GetInstance fills the model, then
 * the view that reads it, and then makes a bubble for this use of the page. OnInfoClicked shows or
 * hides that bubble until ResetContent removes it.
 */
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Profile;

/// <summary>Tells of a promotion once; its info button explains a challenger league's rules in a bubble.</summary>
public sealed class LeaguePromotionController
    : LeagueNewsController<LeaguePromotionModel, LeaguePromotionView>
{
    /// <summary>
    /// Set from CreatePopup until ResetContent; a click on the info button counts on it being
    /// there.
    /// </summary>
    private PopupWindowController? _popup;

    /// <summary>
    /// The listener is added in the constructor and not in GetInstance, so preparing a page again
    /// does not add a second one.
    /// </summary>
    public LeaguePromotionController(LeaguePromotionModel model, LeaguePromotionView view, GameSceneController scene)
        : base(model, view, scene) => view.InfoButton.onClick.AddListener(OnInfoClicked);

    public static LeaguePromotionController GetInstance(GameSceneController gameScene, AvatarModel avatar)
    {
        var page = Obtain(ContentKind.LeaguePromotion, gameScene,
            () => new LeaguePromotionModel(gameScene.Model),
            (model, view) => new LeaguePromotionController(model, view, gameScene));
        page.Model.InitLeaguePromotionModel(avatar);
        page.View.InitLeaguePromotionView();
        page.CreatePopup();
        return page;
    }

    public void OnInfoClicked()
    {
        Scene.PlayTapSound();
        var popup = _popup.Bound();
        if (popup.IsShowingOrShown)
        {
            popup.Hide();
            return;
        }

        // The button's position is read anew for each showing, so the bubble appears where the
        // button is now.
        popup.SetLocation(View.InfoButton.Node.Position.XY());
        popup.SetFlipX(false);
        popup.Show();
    }

    public override void ResetContent()
    {
        base.ResetContent();
        // A bubble that has already been reset is not removed a second time, only forgotten.
        if (_popup is { IsReseted: false })
        {
            _popup.RemoveImmediate();
        }

        _popup = null;
    }

    /// <summary>
    /// The bubble is made for every promotion, but the view hides its button unless the league is a
    /// challenger league.
    /// </summary>
    private void CreatePopup()
    {
        var rules = TextPopupController.GetInstance(Model.ChallengerRulesText, Scene.Windows);
        _popup = DialogUtils.GetBubbleInstance(
            View.InfoButton.Node.Position.XY(), Scene, ContentPlaceFitter.PlaceMode.Vertical);
        _popup.HideOnAnyPointerDownEvent();

        // The info button's own press must not hide the bubble that its click then shows again.
        _popup.AddIgnorePointerDownEventsFromSource(View.InfoButton);
        _popup.AddContent(rules);
    }
}
