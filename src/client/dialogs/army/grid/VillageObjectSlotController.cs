/*
 * Links one slot model, its view and the grid's controller from InitArmySlotController until
 * ResetSlot, after which it can be pooled and used for another entry. A tap on the view's button
 * runs OnClick, which passes the entry's id to the grid. SetSelected stores a change and reports
 * it to the grid, which answers through OnSelected on the entries concerned.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Hands the taps on one entry to its grid, and keeps the entry's selection.</summary>
public abstract class VillageObjectSlotController : ISlotTableMember
{
    private VillageObjectSlot? _slot;
    private VillageObjectSlotView? _view;
    private BaseController? _grid;

    public virtual VillageObjectSlot ArmySlot => _slot.Bound();

    public virtual VillageObjectSlotView ArmySlotView => _view.Bound();

    public virtual BaseController ArmyController => _grid.Bound();

    public int KindId => ArmySlot.KindId;

    public int ColumnIndex { get; set; } = SlotIds.NoColumn;

    public int Id => SlotIds.Of(this);

    public int GetSlotId => ArmySlot.SlotId;

    public bool IsSelected => ArmySlot.Selected;

    public bool IsSelectable => ArmySlot.IsSelectable;

    protected GameSceneController Scene => ArmyController.Scene;

    protected LevelPkg Level => ArmySlot.AvatarModel.Level.Pkg;

    /// <summary>Ended when the controller is reset.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    public virtual void InitArmySlotController(
        VillageObjectSlot armySlot, VillageObjectSlotView armySlotview, BaseController armyController)
    {
        // The slot must be set before the controller joins the grid, because the table reads
        // KindId through it to choose the row.
        _slot = armySlot;
        _view = armySlotview;
        SetArmyControllerInternal(armyController);
        Subscriptions.Add(armySlotview.Button, OnClick);
    }

    public void SetArmyControllerInternal(BaseController armyController)
    {
        _grid = armyController ?? throw new NullReferenceException(nameof(ArmyController));
        armyController.Collection.Add(this);
    }

    public void SetSelected(bool selected)
    {
        // Entries that are not selectable, or already in the wanted state, are left alone and the
        // grid is not told. With one selection at a time, choosing B while A is selected sets B
        // here, then the grid turns A off and makes B the SelectedId.
        if (IsSelectable && IsSelected != selected)
        {
            ArmySlot.Selected = selected;
            ArmyController.SetSelected(Id, selected);
        }
    }

    /// <summary>The grid's own way to change the selection, of which it need not be told.</summary>
    public void OnSelected(bool selected) => ArmySlot.Selected = selected;

    public void SetSelectable(bool selectable) => ArmySlot.IsSelectable = selectable;

    public void SetInteractuable(bool interactuable) => ArmySlot.IsInteractuable = interactuable;

    public virtual void ResetSlot()
    {
        // The button's handler must go first: the view may be reused for another entry, whose taps
        // would otherwise reach this controller too.
        Subscriptions.Clear();
        (_slot, _view, _grid) = (null, null, null);
    }

    protected virtual void OnClick()
    {
        Scene.PlayTapSound();
        ArmyController.OnClick(Id);
    }
}
