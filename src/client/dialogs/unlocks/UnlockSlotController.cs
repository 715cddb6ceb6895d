/*
 * Opens a text bubble above an unlock card when its button is tapped, and tracks that bubble until
 * it is removed. The constructor attaches the tap listener and ResetSlot detaches it, so a card's
 * button does not keep calling a controller that has been let go.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Answers a tap on an unlock's card with a bubble that names and describes it.</summary>
public sealed class UnlockSlotController
{
    private const ContentPlaceFitter.PlaceMode Stacked = ContentPlaceFitter.PlaceMode.Vertical;

    private static readonly Vector2 BubbleSize = new(600, 160);

    private readonly UnlockSlotView _view;
    private readonly GameSceneController _scene;
    private PopupWindowController? _bubble;

    public UnlockSlotController(UnlockSlotView view, GameSceneController gameScene)
    {
        _view = view;
        _scene = gameScene;
        view.Button.onClick.AddListener(ButtonClick);
    }

    public void ResetSlot()
    {
        _view.Button.onClick.RemoveListener(ButtonClick);
        // Kept in a local because ForgetBubble clears the field; unsubscribing first also keeps
        // the removal below from calling back into this controller.
        PopupWindowController? bubble = _bubble;
        ForgetBubble();
        if (bubble is { IsReseted: false })
        {
            bubble.RemoveImmediate();
        }
    }

    private void ButtonClick()
    {
        _scene.PlayTapSound();
        // Read before the reference is dropped. A tap that arrives while the bubble is already on
        // its way out only forgets it, so the bubble closes instead of opening again.
        bool isClosing = _bubble is { IsRemoving: true };
        ForgetBubble();
        if (!isClosing)
        {
            ShowBubble();
        }
    }

    private void ShowBubble()
    {
        var text = KeyValuePairTextPopupController.GetInstance(_scene.Windows, Stacked);
        text.SetKeyText(_scene.Locales.GetTextTID(_view.UnlockSlot.TID));
        text.SetValueText(_scene.Locales.GetTextTID(_view.UnlockSlot.InfoTID));
        _bubble = DialogUtils.GetBubbleInstance(_view.PopupPosition.Position.XY(), _scene, Stacked);
        _bubble.SetFlipY(true);
        _bubble.SetSize(BubbleSize);
        _bubble.SetContent(text);
        _bubble.SetBackgroundBlocksRayCasts(true);
        _bubble.WindowRemoved += Bubble_WindowRemoved;
        _bubble.Show();
    }

    private void Bubble_WindowRemoved(object? sender, EventArgs args) => ForgetBubble();

    /// <summary>
    /// Unsubscribes before dropping the reference, so a late removal event from an old bubble
    /// cannot clear a newer one. Does nothing when there is no bubble.
    /// </summary>
    private void ForgetBubble()
    {
        _bubble?.WindowRemoved -= Bubble_WindowRemoved;
        _bubble = null;
    }
}
