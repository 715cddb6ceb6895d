/*
 * Connects one ability slot, its view and the row that owns them. A tap shows the lock message,
 * opens the bubble or lets go of one that is closing. The bubble's equip button comes back to
 * SetSelected, which updates the slot at once, informs the row, closes the bubble and schedules
 * the equip command. Instances are pooled, so whatever binding attaches has to be undone by
 * ResetSlot.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Opens the bubble that describes an ability, and equips the ability when the bubble asks.</summary>
public sealed class AbilitySlotController : IAbilityRowMember, IAbilitySlotController
{
    /// <summary>
    /// There is only one kind of controller, so a single key serves the whole pool.
    /// </summary>
    private const int PoolKind = 0;

    private static readonly Vector2 BubbleSize = new(550, 160);
    private static readonly KindPool<AbilitySlotController> Pool = new(1);

    private AbilitySlot? _slot;
    private AbilitySlotView? _view;
    private AbilityController? _row;

    public event Action? PopupOpen;

    public event Action? PopupClose;

    public int Id { get; set; } = SlotIds.NoColumn;

    public AbilitySlot AbilitySlot => _slot.Bound();

    public AbilitySlotView AbilitySlotView => _view.Bound();

    public AbilityController AbilityController => _row.Bound();

    /// <summary>The bubble, until it has been removed.</summary>
    public PopupWindowController? Popup { get; private set; }

    public bool IsSelected => AbilitySlot.IsSelected;

    public bool IsSelectable => AbilitySlot.IsSelectable;

    public int GetSlotId => AbilitySlot.SlotId;

    IAbilitySlot IAbilitySlotController.AbilitySlot => AbilitySlot;

    private GameSceneController Scene => AbilityController.GameScene;

    public static AbilitySlotController GetInstance(AbilitySlot slot, AbilitySlotView view, AbilityController parent)
    {
        AbilitySlotController controller = Pool.Pop(PoolKind) ?? new AbilitySlotController();
        controller.InitAbilitySlotController(slot, view, parent);
        return controller;
    }

    public void InitAbilitySlotController(AbilitySlot armySlot, AbilitySlotView armySlotview, AbilityController armyController)
    {
        (_slot, _view) = (armySlot, armySlotview);
        _row = armyController ?? throw new NullReferenceException(nameof(AbilityController));
        // Adding to the row assigns the Id that SetSelected later hands back to it.
        armyController.AbilitySlotControllerCollection.Add(this);
        armySlotview.Button.onClick.AddListener(OnClick);
    }

    /// <summary>Selecting equips the ability. The other one loses its frame when a snapshot confirms it.</summary>
    public void SetSelected(bool selected)
    {
        // A locked or empty slot ignores the request in both directions.
        if (!IsSelectable)
        {
            return;
        }

        AbilitySlot.IsSelected = selected;
        // The row acts only in button group mode. If slot 0 was selected and slot 1 is chosen, it
        // unselects 0, selects 1 and remembers 1.
        AbilityController.SetSelected(Id, selected);
        Popup?.Remove();
        // Unselecting sends no command; it changes only what is shown.
        if (selected)
        {
            Scene.ScheduleFor(AbilitySlot.AvatarModel, AbilitySlot.EquipCommand);
        }
    }

    /// <summary>
    /// The row calls this rather than SetSelected, which would call the row again and could
    /// schedule a command.
    /// </summary>
    public void OnSelected(bool selected) => AbilitySlot.IsSelected = selected;

    public void SetSelectable(bool selectable) => AbilitySlot.IsSelectable = selectable;

    public void ResetSlot()
    {
        // The listener has to go while the view is still bound, so the references are cleared
        // last.
        AbilitySlotView.Button.onClick.RemoveListener(OnClick);
        // A bubble that has already been reset is not removed a second time.
        if (Popup is { IsReseted: false } popup)
        {
            popup.RemoveImmediate();
        }

        // Does nothing if the removal has already led here through the window's event.
        ForgetPopup();
        (_slot, _view, _row) = (null, null, null);
    }

    public void PushToPool() => Pool.Push(PoolKind, this);

    /// <summary>
    /// The lock is checked first, so a locked ability never opens a bubble. A tap while the bubble
    /// is open and not closing only plays the sound.
    /// </summary>
    private void OnClick()
    {
        Scene.PlayTapSound();
        if (AbilitySlot.IsLocked)
        {
            Scene.Msgs.NegativeMsg(AbilitySlot.LockText(Scene.Locales));
        }
        else if (Popup is null)
        {
            OpenPopup();
        }
        else if (Popup.IsRemoving)
        {
            // The press of this very tap closed it: a second tap puts the bubble away.
            ForgetPopup();
        }
    }

    private void OpenPopup()
    {
        Vector2 anchor = AbilitySlotView.PopupPosition.Position.XY();
        Popup = DialogUtils.GetBubbleInstance(anchor, Scene, ContentPlaceFitter.PlaceMode.Vertical);
        Popup.SetFlipY(false);
        Popup.SetSize(BubbleSize);
        // Passing this controller lets the equip button reach the slot that was tapped.
        Popup.SetContent(AbilityInfoController.GetInstance(this, Scene));
        Popup.SetBackgroundBlocksRayCasts(true);
        // Subscribed before showing, so that a removal at any later moment is noticed.
        Popup.WindowRemoved += Popup_Removed;
        Popup.Show();
        OnPopupOpen();
    }

    private void OnPopupOpen() => PopupOpen?.Invoke();

    private void OnPopupClose() => PopupClose?.Invoke();

    private void Popup_Removed(object? sender, EventArgs args) => ForgetPopup();

    /// <summary>
    /// Runs from a tap, a reset or the window's own event. The null check makes PopupClose fire
    /// once for each bubble, and unsubscribing keeps an old bubble from clearing a newer one.
    /// </summary>
    private void ForgetPopup()
    {
        if (Popup is not null)
        {
            Popup.WindowRemoved -= Popup_Removed;
            Popup = null;
            OnPopupClose();
        }
    }
}
