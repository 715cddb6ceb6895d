/*
 * Queues the pointer events of the wall buttons and replays them in Update, where they drive a
 * WallRowDrag. Show offers buttons around a single selected wall if the palette slot for its kind
 * still has walls. A press then starts a row, drags lengthen, shorten or turn it, and the release
 * selects the newest wall and offers the buttons again around it. The view's buttons must exist
 * before the constructor runs, since it subscribes to those it finds.
 */
namespace KJGame.Client.Editing;

/// <summary>
/// Offers the wall buttons in the layout editor and turns drags on them into rows of walls. Pointer events are queued,
/// so that a fast drag is applied step by step as the snapshots catch up.
/// </summary>
public sealed class WallEditButtonsController
{
    private readonly WallEditButtonsModel _model;
    private readonly WallEditButtonsView _view;
    private readonly VillageObjectsGroupController _group;
    private readonly WallRowDrag _drag;
    private readonly List<PointerDataExt> _pending = new(16);
    /// <summary>
    /// Null while no buttons are offered; Update takes nothing from the queue then.
    /// </summary>
    private LayoutEditorSlotController? _slot;

    public WallEditButtonsController(
        WallEditButtonsModel model, WallEditButtonsView view, VillageObjectsGroupController group)
    {
        _model = model;
        _view = view;
        _group = group;
        _drag = new WallRowDrag(group);
        foreach (WallEditButtonView button in view.Buttons)
        {
            button.Button.OnPointerDownEvent += OnPointerDown;
            button.Button.OnDragEvent += OnPointerDrag;
            button.Button.OnPointerUpEvent += OnPointerUp;
        }
    }

    private enum PointerKind
    {
        Down,
        Drag,
        Up,
    }

    public bool IsEditingWall { get; private set; }

    public static bool IsActive(VillageObjectPkg obj) =>
        obj is BuildingPkg { IsWall: true, VillagePkg.EditLayoutEnabled: true };

    public void Show()
    {
        // Starting from the hidden state means that each early return below leaves no button or
        // old drag behind.
        Hide();
        if (_group.Count != 1 || !IsActive(_group.First))
        {
            return;
        }

        var wall = (BuildingPkg)_group.First;
        _slot = _group.LayoutEditor.FindSlotController(wall.DataId, wall.UpgradeLevel);
        if (_slot is not { Amount: > 0 })
        {
            return;
        }

        // With one wall left only the first four buttons are shown, those beside the selected
        // wall; with two or more, all eight.
        int shown = _slot.Amount == 1 ? WallEditButtonsModel.AdjacentButtonsAmount : _model.Walls.Length;
        foreach (WallEditButtonModel button in _model.Walls.AsSpan(0, shown))
        {
            button.Show();
        }

        _view.Show();
    }

    public void Hide()
    {
        _slot = null;
        IsEditingWall = false;
        _pending.Clear();
        _drag.Reset();
        Array.ForEach(_model.Walls, static button => button.Hide());
        _view.Hide();
    }

    public void OnPointerDown(PointerEvent pointer) => _pending.Add(new(PointerKind.Down, pointer.Position));

    public void OnPointerUp(PointerEvent pointer) => _pending.Add(new(PointerKind.Up, pointer.Position));

    public void OnPointerDrag(PointerEvent pointer)
    {
        // Neighbouring drags collapse into the newest: Down, Drag A, Drag B becomes Down, Drag B.
        // No tile is lost, as WallRowDrag walks every tile up to its target.
        if (_pending is [.., { Kind: PointerKind.Drag }])
        {
            _pending.RemoveAt(_pending.Count - 1);
        }

        _pending.Add(new(PointerKind.Drag, pointer.Position));
    }

    public void Update(float dt)
    {
        while (!_drag.IsWaiting() && _pending is [var next, ..] && _slot is { } slot)
        {
            // A refused drag stays at the head of the queue. If a row of three turns from
            // horizontal to vertical, the first try takes back the three walls and returns false;
            // once that has finished, the same position lays the vertical row.
            if (next.Kind == PointerKind.Drag && IsEditingWall && !Drag(next.Position))
            {
                continue;
            }

            _pending.RemoveAt(0);
            if (next.Kind == PointerKind.Down && !IsEditingWall && _group.Count == 1)
            {
                Down(slot);
            }
            else if (next.Kind == PointerKind.Up && IsEditingWall)
            {
                Up(slot);
            }
        }
    }

    private void Down(LayoutEditorSlotController slot)
    {
        // The origin is read from the group now, because the drag later refills the group with the
        // walls it lays.
        _drag.Begin(_group.First, slot);
        _group.UnSelect();
        _group.Buttons.HideImmediate();
        Array.ForEach(_model.Walls, static button => button.Enabled = false);
        IsEditingWall = true;
    }

    private bool Drag(Vector2 screenPosition)
    {
        Vector2 worldPosition = _group.BattleField.WorldCamera.ScreenToWorld(screenPosition);
        return _drag.DragTo(VillageObjectsGroupController.TileAt(worldPosition));
    }

    private void Up(LayoutEditorSlotController slot)
    {
        // LastWall must be read before Hide, which resets the drag and empties its stack. Hide
        // also clears _slot, so the amount below comes from the parameter.
        _group.SelectAlone(_drag.LastWall);
        _group.BattleField.PlaceTroops.ReBlock();
        Hide();
        if (slot.Amount < 1)
        {
            slot.ReachedZeroAmount();
        }
        else
        {
            Show();
        }
    }

    private readonly record struct PointerDataExt(PointerKind Kind, Vector2 Position);
}
