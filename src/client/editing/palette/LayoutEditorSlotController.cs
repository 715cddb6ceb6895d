/*
 * Ties one slot to its card and turns a touch on that card into a scroll or a placed object.
 * OnBeginDrag lifts a ticket, OnDrag moves it and chooses between the two outcomes, and OnEndDrag
 * finishes whichever is running. Once an object is out, the touch is forwarded to the battlefield.
 * Slot, view and controller are pooled together, and a slot emptied during a drag stays in the
 * palette, on hold, until the drag ends.
 */
namespace KJGame.Client.Editing;

/// <summary>
/// Follows a drag on a slot: sideways it scrolls the strip; upwards it lifts a ticket, which at the transformation
/// line becomes an object that the same touch carries on across the map.
/// </summary>
public sealed class LayoutEditorSlotController : IPoolable
{
    private static readonly StackPool<LayoutEditorSlotController> Pool = new(LayoutEditorSlot.KindCapacity);

    private State _state;
    private PointerEvent? _pointer;
    private LayoutEditorSlotTicketView? _ticket;

    private enum State
    {
        NoDrag,
        DragScreenItem,
        DragWorldItem,
        DragScroll,
    }

    public LayoutEditorSlot Model { get => field.Bound(); private set; }

    public LayoutEditorSlotView View { get => field.Bound(); private set; }

    public int Amount => Model.Amount;

    private LayoutEditorController Editor { get => field.Bound(); set; }

    private BattleFieldController BattleField => Editor.BattleField;

    private VillageObjectsGroupController Group => BattleField.VillageObjectsGroup;

    private ScrollArea Scroll => Editor.View.Scroll;

    public static LayoutEditorSlotController GetInstance(
        LayoutEditorSlot slot, LayoutEditorSlotView view, LayoutEditorController editor)
    {
        LayoutEditorSlotController controller = Pool.Pop() ?? new LayoutEditorSlotController();
        (controller.Model, controller.View, controller.Editor) = (slot, view, editor);
        // The view of an empty slot never sets its Button, so handlers are attached, and later
        // detached, for object slots only.
        if (slot is ObjectLayoutEditorSlot)
        {
            view.Button.OnBeginDragEvent += controller.OnBeginDrag;
            view.Button.OnDragEvent += controller.OnDrag;
            view.Button.OnEndDragEvent += controller.OnEndDrag;
        }

        return controller;
    }

    public bool Contains(VillageObjectPkg obj) => Model.Contains(obj.Id);

    /// <summary>
    /// Takes the id pushed last and looks its object up in the village. The slot must hold at least
    /// one id, since popping an empty stack throws.
    /// </summary>
    public VillageObjectPkg Pop()
    {
        VillageObjectPkg obj = Editor.Village.VillageObjects[Model.Pop()];
        SetOnHold(Amount == 0);
        return obj;
    }

    public void Push(VillageObjectPkg obj)
    {
        Model.Push(obj.Id);
        SetOnHold(false);
    }

    public void ReachedZeroAmount() => Editor.Palette.SlotAmountZero(this);

    /// <summary>Returns the controller to its pool, and its slot and view to theirs.</summary>
    public void PushToPool()
    {
        if (Model is ObjectLayoutEditorSlot)
        {
            View.Button.OnBeginDragEvent -= OnBeginDrag;
            View.Button.OnDragEvent -= OnDrag;
            View.Button.OnEndDragEvent -= OnEndDrag;
            ForgetDrag();
        }

        // The view goes first: it needs its slot's kind to find its pool, and it must stop
        // listening before the slot resets its flags, or that reset would redraw and perhaps
        // reparent a pooled card.
        View.PushToPool();
        Model.PushToPool();
        Pool.Push(this);
    }

    public void ClearedFromPool() => _pointer = null;

    private void SetOnHold(bool onHold)
    {
        if (Model.OnHold != onHold)
        {
            // Set before the palette check, which counts only slots not on hold. If 6 slots fit
            // and one of 6 goes on hold, 5 are counted and a filler is added.
            Model.OnHold = onHold;
            Model.Enabled = !onHold;
            Editor.Palette.CheckEmptySlotsAndScrollConfig();
        }
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        // While one finger holds the slot, a second one is ignored.
        if (_pointer is null)
        {
            _pointer = pointer;
            View.Button.PropagateEventsToParentScroll = false;
            // Hides the card's level and amount while the ticket is up.
            Model.Enabled = false;
            _ticket = LayoutEditorSlotTicketView.GetInstance(View);
            _state = State.DragScreenItem;
        }
    }

    private void OnDrag(PointerEvent pointer)
    {
        // Also true when no drag is under way, because an id never equals null.
        if (pointer.PointerId != _pointer?.PointerId)
        {
            return;
        }

        _ticket?.MoveUpDown(pointer.Position.Y);
        if (_state == State.DragWorldItem)
        {
            BattleField.TouchMoveExternal(pointer);
        }
        else if (CanSwapViewToVillageObject(pointer))
        {
            // Reached from a scroll as well as from a lifted ticket, so a finger that first went
            // sideways can still pull an object out.
            ViewToVillageObject(pointer);
        }
        else if (_state == State.DragScreenItem
            && Math.Abs(pointer.Position.X - pointer.PressPosition.X) > Controls.DragThreshold)
        {
            DropTicket();
            View.Button.PropagateEventsToParentScroll = true;
            _state = State.DragScroll;
        }
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != _pointer?.PointerId)
        {
            return;
        }

        if (_state == State.DragWorldItem)
        {
            BattleField.TouchEndedExternal(pointer);
        }
        else
        {
            Scroll.OnDragEnd(pointer);
        }

        ForgetDrag();
        // Only now can an emptied slot be removed: its button was carrying the drag. Removal pools
        // this controller, so nothing may follow it.
        if (Amount == 0)
        {
            ReachedZeroAmount();
        }
    }

    private void ForgetDrag()
    {
        DropTicket();
        View.Button.PropagateEventsToParentScroll = true;
        _pointer = null;
        _state = State.NoDrag;
    }

    private void DropTicket()
    {
        _ticket?.PushToPool();
        _ticket = null;
        Model.Enabled = true;
    }

    /// <summary>
    /// The field must be free of touches and accepting them, so a second slot cannot release an
    /// object while another touch is on the map.
    /// </summary>
    private bool CanSwapViewToVillageObject(PointerEvent pointer) =>
        pointer.Position.Y >= Editor.View.TransformationLine.Position.Y
        && BattleField is { TouchCount: 0, IsTouchEnabled: true }
        && Group is { IsHovered: false, WallEditButtons.IsEditingWall: false };

    private void ViewToVillageObject(PointerEvent pointer)
    {
        Scroll.OnDragEnd(pointer);
        View.Button.PropagateEventsToParentScroll = false;
        // Must precede Pop, because dropping the ticket enables the slot again, while Pop disables
        // it if that was the last object.
        DropTicket();
        // The group has to be empty before the new object is added. Objects collected here may
        // even return to this same slot.
        EndPreviousSelection();

        Vector2 worldPosition = BattleField.WorldCamera.ScreenToWorld(pointer.Position);
        Group.Add(Pop());
        Editor.SetExistVillageObjectsToRemove(true);
        Group.Select();
        Group.UnPlace();
        Group.MoveTo(worldPosition, save: false);
        Group.Activate();
        Group.IsFromSlot = true;

        BattleField.HoldExternal(pointer);
        BattleField.TouchBeganExternal(pointer);
        EndOtherDrags();
        _state = State.DragWorldItem;
    }

    /// <summary>
    /// A selection that came from a slot is handed back to the palette before the group is cleared;
    /// any other selection is only cleared.
    /// </summary>
    private void EndPreviousSelection()
    {
        if (Group.IsFromSlot)
        {
            List<VillageObjectPkg> unplaced = [];
            Group.CopyTo(unplaced);
            Editor.Collect(unplaced);
        }

        Group.SmarthClearImmediate();
    }

    private void EndOtherDrags()
    {
        // Works on a copy, since ending a drag can remove an emptied slot and re-sort the list.
        foreach (LayoutEditorSlotController other in Editor.Palette.Slots.ToArray())
        {
            if (other != this && other._pointer is { } pointer)
            {
                other.OnEndDrag(pointer);
            }
        }
    }
}
