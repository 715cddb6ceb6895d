/*
 * Turns the taps on one row of a battle log into a popup, a change of scene mode or a message. The
 * constructor ties the row's buttons to their handlers, which take ids from the row's model and
 * reach the scene through the parent log's controller. A tap on the background shows or hides a
 * popup of options, and the options lead to the opponent's profile or home. The popup is kept
 * between taps, and Reset takes it down.
 */
using KJGame.Client.Profile;

namespace KJGame.Client.Battle;

/// <summary>What the buttons of a log entry do: replay, visit, profile, and the two that are not offered yet.</summary>
public sealed class BattleLogEntryItemController
{
    private static readonly Vector2 PopupSize = new(335, 100);

    private readonly Action _profileAction;
    private readonly Action _visitAction;
    private PopupWindowController? _popup;

    public BattleLogEntryItemController(
        BattleLogEntryItemModel model, BattleLogEntryItemView view, BattleLogController parentController)
    {
        (Model, View, Parent) = (model, view, parentController);
        _profileAction = AlertProfileButtonClick;
        _visitAction = AlertVisitButtonClick;
        view.BackgroundButton.onClick.AddListener(BackgroundClicked);
        view.ViewReplayButton.onClick.AddListener(ViewReplayClicked);
        view.ShareButton.onClick.AddListener(ShareClicked);
        view.RevengeButton.onClick.AddListener(RevengeClicked);
    }

    public BattleLogEntryItemModel Model { get; }

    public BattleLogEntryItemView View { get; }

    public BattleLogController Parent { get; }

    public bool Active => Model.Active;

    /// <summary>The options of the row, while they are up.</summary>
    public PopupWindowController? Popup => _popup;

    private GameSceneController Scene => Parent.Scene;

    public void Init()
    {
    }

    public void Reset() => RemovePopup();

    public void BackgroundClicked()
    {
        Scene.PlayTapSound();

        // Something that closes every window may have taken the popup away meanwhile.
        if (_popup is { IsReseted: true } or { IsRemoving: true })
        {
            // Forgotten here so that the next step makes a new popup instead of showing one that
            // is gone.
            _popup = null;
        }

        _popup ??= CreatePopup();
        if (_popup.IsShowingOrShown)
        {
            _popup.Hide();
        }
        else
        {
            // Read afresh on each showing, because the row moves as the list scrolls.
            _popup.SetLocation(View.PopupPosition.Position.XY());
            _popup.Show();
        }
    }

    /// <summary>
    /// Model.LogId throws on a row without a log, so this relies on such rows being hidden.
    /// </summary>
    public void ViewReplayClicked()
    {
        Scene.PlayTapSound();
        Scene.SwitchMode(new ReplayBattleLogClientMessage { BattleLogId = Model.LogId });
    }

    public void ShareClicked() => Unavailable();

    public void RevengeClicked() => Unavailable();

    public void RemovePopup()
    {
        if (_popup is { } popup)
        {
            // Cleared before the removal, so that a call that comes back here meanwhile finds
            // nothing left to remove.
            _popup = null;
            if (!popup.IsReseted)
            {
                popup.RemoveImmediate();
            }
        }
    }

    private PopupWindowController CreatePopup()
    {
        var options = AlertOptionsController.GetInstance(Scene);
        options.SetPositiveButton(_profileAction, Scene.Locales.GetTextTID("TID_PROFILE_BUTTON"));
        // A row whose user is the log's own avatar gets the profile option alone.
        if (Parent.Model.Avatar.Id != Model.UserId)
        {
            options.SetNegativeButton(_visitAction, Scene.Locales.GetTextTID("TID_VISIT_BUTTON"));
        }

        var popup = DialogUtils.GetBubbleInstance(
            View.PopupPosition.Position.XY(), Scene, ContentPlaceFitter.PlaceMode.Vertical);
        popup.SetContent(options);
        popup.SetSize(PopupSize);
        popup.SetFlipX(false);
        popup.HideOnAnyPointerUpEvent();
        popup.DoNothingOnAnyPointerDownEvent();
        // Otherwise the release that ends a tap on the row could hide the popup first, and
        // BackgroundClicked would then show it again instead of hiding it.
        popup.AddIgnorePointerUpEventsFromSource(View.BackgroundButton);
        return popup;
    }

    private void AlertProfileButtonClick()
    {
        Scene.PlayTapSound();

        Parent.Dialog.PushContent(AvatarProfileController.GetInstance(Scene, Parent.Model.Avatar.Id, Model.UserId));
        RemovePopup();
    }

    private void AlertVisitButtonClick()
    {
        Scene.PlayTapSound();
        // Read before anything is taken down or switched, since Model.UserId throws once a reset
        // has cleared the log.
        var home = Model.UserId;
        RemovePopup();
        Scene.SwitchMode(new VisitHomeMessage { HomeId = home });
        Scene.App.Events.OnButtonClickEvent(ButtonID.Visit);
    }

    private void Unavailable()
    {
        Scene.PlayTapSound();
        Scene.Msgs.NegativeMsg(Scene.Locales.GetTextTID("TID_FEATURE_UNAVAILABLE"));
    }
}
