/*
 * Turns a tap on a player's cell into a bubble with a profile button and, when the row is not the
 * viewer's own, a visit button. A tap comes from the scroll list, is filtered by the cell's tag,
 * and stores the tapped home id, which the button handlers read later. The bubble and its options
 * are created together on first need and used again for later taps. Init must supply the viewer's
 * id before the first tap, since the comparison with it decides on the visit button.
 */
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Profile;

/// <summary>A tap on a player's row offers a look at the profile and, for someone else, a visit.</summary>
public sealed class AvatarRankingAvatarEntryController
{
    public const int InvalidPosition = -1;

    private static readonly Vector2 PopupSize = new(335, 100);

    private readonly AvatarRankingsController _rankings;
    private readonly Action _onProfileClick;
    private readonly Action _onVisitClick;
    private PopupWindowController? _popup;
    private AlertOptionsController? _options;
    private int _lastTappedPosition = InvalidPosition;
    private long _homeId;
    private long _tappedId;

    /// <summary>
    /// The list handler is attached here once, not in Init, so opening the page repeatedly does not
    /// make one tap count twice.
    /// </summary>
    public AvatarRankingAvatarEntryController(AvatarRankingsController rankings)
    {
        _rankings = rankings;
        _onProfileClick = AlertProfileButtonClick;
        _onVisitClick = AlertVisitButtonClick;
        var list = rankings.View.ScrollList;
        list.Interactable = true;
        list.ItemClick += OnScrollItemClick;
    }

    private GameSceneController Scene => _rankings.TopPlayers.Scene;

    public void Init() => _homeId = _rankings.TopPlayers.Model.HomeId;

    public void OnScrollItemClick(Node cell, int position)
    {
        // The header and the gaps share this list, and EntryClicked expects a cell that carries an
        // AvatarRankingAvatarEntryView.
        if (cell.Tag == AvatarRankingAvatarEntryView.EntryTag)
        {
            EntryClicked(cell, position);
        }
    }

    public void EntryClicked(Node cell, int position)
    {
        Scene.PlayTapSound();

        // The bubble outlives the page, but not a change of mode, which takes every window away.
        if (_popup is null or { IsReseted: true })
        {
            CreatePopup();
        }

        var popup = _popup.Bound();
        // A second tap on the same row while its bubble is up changes nothing; the same tap once
        // the bubble is gone opens it again.
        if ((position != _lastTappedPosition || !popup.IsShowingOrShown)
            && _rankings.Model.Entries[position] is AvatarRankingAvatarEntry entry)
        {
            _tappedId = entry.HomeId;
            var options = _options.Bound();
            // The options object is shared between taps, so the buttons of the last row must go
            // before new ones are added.
            options.ClearButtons();
            options.SetPositiveButton(_onProfileClick, Scene.Locales.GetTextTID("TID_PROFILE_BUTTON"));
            if (_homeId != _tappedId)
            {
                options.SetPositiveButton(_onVisitClick, Scene.Locales.GetTextTID("TID_VISIT_BUTTON"));
            }

            popup.SetLocation(cell.Get<AvatarRankingAvatarEntryView>().PopupAnchor.Position.XY());
            popup.Show();
        }

        _lastTappedPosition = position;
    }

    public void CreatePopup()
    {
        _options = AlertOptionsController.GetInstance(Scene);
        _popup = DialogUtils.GetBubbleInstance(Vector2.Zero, Scene, ContentPlaceFitter.PlaceMode.Vertical);
        _popup.AddContent(_options);
        _popup.SetSize(PopupSize);
        _popup.DoNothingOnAnyPointerDownEvent();
        _popup.HideOnAnyPointerUpEvent();
        _popup.SetFlipX(false);
    }

    public void AlertProfileButtonClick()
    {
        Scene.PlayTapSound();

        _rankings.TopPlayers.Dialog.PushContent(AvatarProfileController.GetInstance(Scene, _homeId, _tappedId));
        RemovePopup();
    }

    public void AlertVisitButtonClick()
    {
        Scene.PlayTapSound();
        Scene.SwitchMode(new VisitHomeMessage { HomeId = _tappedId });
        RemovePopup();
        Scene.App.Events.OnButtonClickEvent(ButtonID.Visit);
    }

    /// <summary>
    /// Both references go together, so the next tap builds a fresh pair. A window already reset is
    /// not removed a second time, which matters after SwitchMode in the visit handler.
    /// </summary>
    public void RemovePopup()
    {
        if (_popup is not null)
        {
            if (!_popup.IsReseted)
            {
                _popup.RemoveImmediate();
            }

            _popup = null;
            _options = null;
        }
    }

    /// <summary>
    /// Clears the ids and the last position but leaves the bubble; Init must set the home id again
    /// before the next use.
    /// </summary>
    public void Reset()
    {
        _lastTappedPosition = InvalidPosition;
        _homeId = _tappedId = 0;
    }
}
