/*
 * Binds one slot and its card to a tap handler, and recycles the controllers through one static
 * pool divided by kind. GetInstance pops or creates a controller, then InitUnlockSlot stores the
 * slot, view and parent and listens to the card's button. The generic class answers a tap with a
 * bubble filled from the slot's texts and remembers it until its removal is reported. PushToPool
 * clears nothing itself, so ResetSlot has to run before a controller is used again.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Answers the taps on one card of the strip.</summary>
public abstract class UnlockSlotController : IUnlockStripPiece, IPoolable
{
    private static readonly KindPool<UnlockSlotController> Pool = new(UnlockSlot.KindCapacity);

    private UnlocksComponentController? _parent;
    private UnlockSlot? _unlockSlot;
    private UnlockSlotView? _unlockSlotView;

    public UnlocksComponentController UnlocksComponent => _parent.Bound();

    public UnlockSlot UnlockSlot => _unlockSlot.Bound();

    public UnlockSlotView UnlockSlotView => _unlockSlotView.Bound();

    public abstract int KindId { get; }

    public void InitUnlockSlot(UnlockSlot unlockSlot, UnlockSlotView unlockSlotView, UnlocksComponentController parent)
    {
        (_unlockSlot, _unlockSlotView) = (unlockSlot, unlockSlotView);
        SetParentInternal(parent);
        // Listeners add up, so a controller reused without ResetSlot would go on answering its
        // former card as well.
        unlockSlotView.Button.onClick.AddListener(ButtonClick);
        parent.Collection.Add(this);
    }

    /// <summary>Attaches the controller to another component's controller.</summary>
    public void SetParentInternal(UnlocksComponentController unlocksComp) =>
        _parent = unlocksComp ?? throw new NullReferenceException(nameof(UnlocksComponentController));

    public abstract void ButtonClick();

    public virtual void ResetSlot()
    {
        // Comes before the fields are cleared, because the button is reached through the view. A
        // controller that was never bound skips it.
        _unlockSlotView?.Button.onClick.RemoveAllListeners();
        (_parent, _unlockSlot, _unlockSlotView) = (null, null, null);
    }

    public void PushToPool() => Pool.Push(KindId, this);

    public virtual void ClearedFromPool()
    {
    }

    protected static TController GetInstance<TController>(
        int kind, UnlockSlot slot, UnlockSlotView slotView, UnlocksComponentController compController)
        where TController : UnlockSlotController, new()
    {
        // Kind and type argument must agree: a pooled controller of another type fails the cast
        // and a new one takes its place.
        TController controller = Pool.Pop(kind) as TController ?? new TController();
        controller.InitUnlockSlot(slot, slotView, compController);
        return controller;
    }
}

/// <summary>Answers a tap on a card with a bubble that names and describes what it unlocks.</summary>
public abstract class UnlockSlotController<TCsvData> : UnlockSlotController
    where TCsvData : CsvData, new()
{
    private const ContentPlaceFitter.PlaceMode Stacked = ContentPlaceFitter.PlaceMode.Vertical;

    private static readonly Vector2 BubbleSize = new(600, 160);

    private readonly EventHandler _onBubbleRemoved;
    private PopupWindowController? _bubble;
    private KeyValuePairTextPopupController? _content;

    protected UnlockSlotController() => _onBubbleRemoved = Bubble_WindowRemoved;

    /// <summary>
    /// The cast holds only while the controller is bound to a slot of the same table.
    /// </summary>
    private UnlockSlot<TCsvData> Slot => (UnlockSlot<TCsvData>)UnlockSlot;

    /// <summary>A tap while the bubble is closing only lets it go; the next tap opens a new one.</summary>
    public override void ButtonClick()
    {
        GameSceneController scene = UnlocksComponent.GameScene;
        scene.PlayTapSound();
        if (_bubble is { IsRemoving: true } bubble)
        {
            // The removal event has not arrived yet, so its handler is called by hand to
            // unsubscribe and forget the bubble. The next tap then finds no bubble and opens one.
            _onBubbleRemoved(bubble, EventArgs.Empty);
            return;
        }

        _content = KeyValuePairTextPopupController.GetInstance(scene.Windows, Stacked);
        _content.SetKeyText(Slot.GetNameText);
        _content.SetValueText(Slot.GetInfoText);
        _bubble = DialogUtils.GetBubbleInstance(UnlockSlotView.PopupPosition.Position.XY(), scene, Stacked);
        _bubble.SetFlipY(true);
        _bubble.SetSize(BubbleSize);
        _bubble.SetContent(_content);
        _bubble.SetBackgroundBlocksRayCasts(true);
        _bubble.WindowRemoved += _onBubbleRemoved;
        _bubble.Show();
    }

    /// <summary>A bubble that is still up goes at once with its card.</summary>
    public override void ResetSlot()
    {
        if (_bubble is { } bubble)
        {
            // Unsubscribing first keeps the removal below from calling back into a controller that
            // is being reset.
            bubble.WindowRemoved -= _onBubbleRemoved;
            if (!bubble.IsReseted)
            {
                bubble.RemoveImmediate();
            }
        }

        (_bubble, _content) = (null, null);
        base.ResetSlot();
    }

    private void Bubble_WindowRemoved(object? sender, EventArgs args)
    {
        // Reached from the window's event or straight from ButtonClick. With no bubble remembered
        // it does nothing.
        _bubble?.WindowRemoved -= _onBubbleRemoved;
        (_bubble, _content) = (null, null);
    }
}
