using System.Collections;

namespace KJGame.Client.Battlefield;

/// <summary>Touches in a village: they drag the selection where they hold it, and the camera everywhere else.</summary>
public class BuildableBehaviour(BattleFieldController battleField) : BattleFieldBehaviour(battleField)
{
    private bool _refreshButtonsOnMoveFromMapsTile;

    public override int MaxConcurrentTouches => 2;

    /// <summary>Objects may be selected, but not dragged.</summary>
    public bool VillageObjectsMoveLocked { get; set; }

    /// <summary>An object that is not the village's yet stays selected until it is confirmed or given up.</summary>
    internal bool IsGroupPending => Group.IsPurchasing || Group.IsFromEditorShopSlot;

    /// <summary>
    /// The tick at which the last tombstone sent off is cleared. Until the views have shown that tick, the tombstone
    /// (and, when tombstones go together, its whole group) still stands there: a second tap must wait, for clearing
    /// it twice is refused by the rules.
    /// </summary>
    internal int TombstoneClearedAtTick { get; set; } = -1;

    private VillageObjectsGroupController Group => VillageObjectsGroup;

    private bool IsGroupDragged =>
        !VillageObjectsMoveLocked && Group is { Count: > 0, IsHovered: true, IsLocked: false, MoveLocked: false };

    public override void Update(float dt)
    {
        if (!_refreshButtonsOnMoveFromMapsTile || Group.IsPlaced)
        {
            return;
        }

        _refreshButtonsOnMoveFromMapsTile = false;
        if (Group.Buttons.ActiveOrActivating)
        {
            Group.Buttons.Refresh();
            Group.WallEditButtons.Hide();
        }
    }

    public override void TouchBegan(PointerEventDataExt touch)
    {
        base.TouchBegan(touch);
        var point = WorldCamera.ScreenToWorld(touch.Position);
        if (Group.Count == 0 || Group.IsHovered || !Group.IsGroupAtPosition(point))
        {
            return;
        }

        var isOnNeighbour = ObjectUnder(touch) is { } touched && !Group.Contains(touched);
        if (!isOnNeighbour || IsGroupPending || !Group.IsOverValidTile)
        {
            Group.Hover(touch.Slot);
            Group.CalculateTileOffsetFromCenter(point);
        }
    }

    public override void TouchMoved(PointerEventDataExt touch)
    {
        if (TouchCount == 0 || TouchCount > MaxConcurrentTouches)
        {
            throw new InvalidOperationException(TouchCount == 0
                ? "TouchCount was 0. That means that probably this 'PointerEventDataExt' did not do TouchBegan."
                : $"More than 2 fingers not allowed. Read: {TouchCount}");
        }

        if (IsGroupDragged && Group.HoveredPointerId == touch.Slot)
        {
            MoveGroup(WorldCamera.ScreenToWorld(touch.Position));
        }
        else if (!IsGroupDragged || TouchCount == 1)
        {
            base.TouchMoved(touch);
        }
    }

    public override IEnumerator? TouchEnded(PointerEventDataExt touch) => new VillageTouchEnd(this, touch).Run();

    public override void OnExit()
    {
        base.OnExit();
        _refreshButtonsOnMoveFromMapsTile = false;
    }

    /// <summary>Lifts the selection and moves it on this client alone: the server hears only of the drop.</summary>
    public void MoveGroup(Vector2 worldPoint)
    {
        if (!Group.TileWillChange(worldPoint))
        {
            return;
        }

        if (Group.IsPlaced)
        {
            Group.UnPlace();
            if (Group.Count == 1)
            {
                Group.WallEditButtons.Hide();
            }
        }

        _refreshButtonsOnMoveFromMapsTile |= Group.IsFirstVillageObjectAtMapsTile;
        Group.MoveToWidthOffset(worldPoint, save: false);
    }

    internal VillageObjectPkg? ObjectUnder(PointerEventDataExt touch)
    {
        var point = Transformation.IsoTo2D(WorldCamera.ScreenToWorld(touch.Position).WithZ());
        return PkgLogicUtils.GetVillageObjectAtPosition(Defender.Model.Village.Pkg, point.X, point.Y);
    }
}
