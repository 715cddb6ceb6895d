/*
 * Turns pointer events from one palette card into one of three outcomes: a cancelled lift, a
 * scroll of the strip, or an object on the map. GetInstance binds a pooled controller to a slot
 * and its card, and ResetSlot undoes that. In between, OnBeginDrag takes the palette's shared
 * finger lock, OnDrag advances State, and OnEndDrag closes whatever the state has open. The step
 * onto the map is asynchronous: LineTest sends the request, OnWorldItemArrived marks the object
 * ready, and the next drag event starts the touch on the map.
 */
namespace KJGame.DevTools;

/// <summary>
/// Follows a drag on a palette slot: sideways it scrolls the strip; upwards it lifts a ticket, which at the
/// transformation line asks the simulation for the slot's object under the finger. Once that object has arrived,
/// the same finger carries it on across the map.
/// </summary>
public sealed class EditorShopSlotController : IPoolable
{
    private static readonly KindPool<EditorShopSlotController> Pool = new(1);

    /// <summary>
    /// True only while this controller holds the palette's finger lock; the drag handlers ignore
    /// events without it.
    /// </summary>
    private bool _accepted;
    private EditorShopSlotTicketView? _ticket;

    /// <summary>
    /// The numbers do not follow the order of a drag. A lift runs 0, 4, 3, 1, and a drag that
    /// scrolls first runs 0, 2, 4, 3, 1.
    /// </summary>
    public enum DragState
    {
        DragScreenItem = 0,
        DragWorldItem = 1,
        DragScroll = 2,
        WorldItemReady = 3,
        WaitingForWorldItem = 4,
    }

    public EditorShopSlot Slot { get => field.Bound(); private set; }

    public EditorShopSlotView View { get => field.Bound(); private set; }

    public EditorShopController Palette { get => field.Bound(); private set; }

    public EditorController Editor => Palette.EditorToolsController;

    public DragState State { get; private set; }

    /// <summary>What the slot creates; its tile is set when a drag leaves the strip.</summary>
    public VillageObjectPkg? Prototype { get; set; }

    private BattleFieldController BattleField => Editor.BattleField;

    private VillageObjectsGroupController Group => BattleField.VillageObjectsGroup;

    private ScrollArea Scroll => Palette.View.Scroll;

    public static EditorShopSlotController GetInstance(
        EditorShopSlot slot, EditorShopSlotView view, EditorShopController palette)
    {
        EditorShopSlotController controller = Pool.Pop(0) ?? new EditorShopSlotController();
        (controller.Slot, controller.View, controller.Palette) = (slot, view, palette);
        // An empty slot gets no handlers, so it can never take the lock; ResetSlot makes the same
        // test to stay symmetrical.
        if (slot is not EmptyEditorShopSlot)
        {
            view.Button.OnBeginDragEvent += controller.OnBeginDrag;
            view.Button.OnDragEvent += controller.OnDrag;
            view.Button.OnEndDragEvent += controller.OnEndDrag;
        }

        return controller;
    }

    /// <summary>Unbinds the controller and returns it to its pool.</summary>
    public void ResetSlot()
    {
        if (Slot is not EmptyEditorShopSlot)
        {
            View.Button.OnBeginDragEvent -= OnBeginDrag;
            View.Button.OnDragEvent -= OnDrag;
            View.Button.OnEndDragEvent -= OnEndDrag;
        }

        // A controller can be reset in mid-drag. It frees the lock only if it holds it, since
        // another slot's drag may be the owner.
        if (_accepted)
        {
            Palette.IsLockForNewFingers = false;
        }

        DropTicket();
        (_accepted, Prototype, State) = (false, null, DragState.DragScreenItem);
        Pool.Push(0, this);
    }

    public void ClearedFromPool() => Prototype = null;

    internal void OnBeginDrag(PointerEvent pointer)
    {
        // The lock is shared through the palette, so a second finger on another card is refused
        // until the first drag ends.
        if (Palette.IsLockForNewFingers)
        {
            return;
        }

        View.Button.PropagateEventsToParentScroll = false;
        Slot.Enabled = false;
        Palette.IsLockForNewFingers = true;
        _accepted = true;
        _ticket = EditorShopSlotTicketView.GetInstance(Slot, Palette.View);
        _ticket.SetStartPosition(View.Node.WorldRect.Center);
        State = DragState.DragScreenItem;
    }

    internal void OnDrag(PointerEvent pointer)
    {
        if (!_accepted)
        {
            return;
        }

        switch (State)
        {
            case DragState.DragScreenItem:
                _ticket?.FollowFinger(pointer.Position.Y);
                // LineTest runs first, and when it succeeds the sideways test is skipped;
                // otherwise DragScroll could overwrite WaitingForWorldItem. The distance is
                // measured from the press, not from the last event: with a threshold of 10 and a
                // press at x = 400, 410 still lifts and 411 scrolls.
                if (!LineTest(pointer) && Math.Abs(pointer.Position.X - pointer.PressPosition.X) > Controls.DragThreshold)
                {
                    DropTicket();
                    State = DragState.DragScroll;
                    Slot.Enabled = true;
                }

                break;
            case DragState.DragScroll:
                // Set before LineTest, which turns it off again if this same event reaches the
                // line.
                View.Button.PropagateEventsToParentScroll = true;
                LineTest(pointer);
                break;
            case DragState.WorldItemReady:
                // This event is spent on beginning the touch; movement is passed on from the next
                // event.
                BattleField.HoldExternal(pointer);
                BattleField.TouchBeganExternal(pointer);
                State = DragState.DragWorldItem;
                break;
            case DragState.DragWorldItem:
                BattleField.TouchMoveExternal(pointer);
                break;
        }
    }

    internal void OnEndDrag(PointerEvent pointer)
    {
        if (!_accepted)
        {
            return;
        }

        Palette.IsLockForNewFingers = false;
        _accepted = false;
        // The two waiting states have no case because no touch has begun on the map yet, so there
        // is none to end.
        switch (State)
        {
            case DragState.DragScreenItem:
                DropTicket();
                break;
            case DragState.DragWorldItem:
                BattleField.TouchEndedExternal(pointer);
                break;
            case DragState.DragScroll:
                Scroll.OnDragEnd(pointer);
                break;
        }

        View.Button.PropagateEventsToParentScroll = true;
        Slot.Enabled = true;
    }

    /// <summary>At or above the line, the slot's object is asked for on the tile under the finger.</summary>
    private bool LineTest(PointerEvent pointer)
    {
        // Screen y grows upwards, and a finger exactly on the line counts as having reached it.
        // OnDrag calls this only while lifting or scrolling, so one drag makes at most one
        // request.
        if (pointer.Position.Y < Palette.View.TransformationLine.Position.Y)
        {
            return false;
        }

        Scroll.OnDragEnd(pointer);
        View.Button.PropagateEventsToParentScroll = false;
        Slot.Enabled = true;
        DropTicket();
        pointer.Delta = Vector2.Zero;
        Group.SmarthClearImmediate();
        RequestWorldItem(pointer.Position);
        return true;
    }

    private void RequestWorldItem(Vector2 screen)
    {
        VillageObjectPkg prototype = Prototype ?? throw new InvalidOperationException("The slot has no prototype.");
        // The casts cut towards zero: a tile position of 12.8 becomes 12, and -0.5 becomes 0.
        Vector3 tile = Transformation.IsoTo2DTile(new Vector3(BattleField.WorldCamera.ScreenToWorld(screen), 0));
        (prototype.TileX, prototype.TileY) = ((int)tile.X, (int)tile.Y);
        Editor.Scene.Scheduler.ScheduleNextTick(
            VillageObjectCommandUtils.CreatePrototypeCmd(prototype), sendMsgOverNetwork: false);
        // Set before Await, so that a callback arriving at once would not have its WorldItemReady
        // overwritten.
        State = DragState.WaitingForWorldItem;
        Group.Arrivals.Await(prototype.KindId, OnWorldItemArrived);
    }

    private void OnWorldItemArrived(VillageObjectPkg item)
    {
        // No pointer event is at hand here, so the touch itself is left to the next OnDrag.
        State = DragState.WorldItemReady;
        Group.Add(item);
        Group.Select();
        Group.UnPlace();
        Group.IsFromEditorShopSlot = true;
        Group.Buttons.ShowImmediate();
    }

    private void DropTicket()
    {
        // Harmless when no ticket is held. Clearing the field keeps a later call from pushing the
        // same ticket to the pool twice.
        _ticket?.PushToPool();
        _ticket = null;
    }
}
