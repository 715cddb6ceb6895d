/*
 * Gives a wall one of four shapes, depending on which walls join it on the right and above, and
 * works out its path cost. Placing, deselecting, activating, deactivating and loading all lead to
 * UpdateWallState, which does nothing for other buildings. Changes in attackers arrive as events
 * of TargetedComp and end in TakeTargetedCount, which stores the count that CalculateWallCost
 * reads and places the wall in the map again.
 */
namespace KJGame.Logic.Objects;

// A wall's shape follows its neighbours; its path cost follows its health and whether it is under attack.
public sealed partial class Building
{
    private const int MaxWallNeighbours = 4;

    private static readonly Vec2Int RightOfWall = new(1, 0);
    private static readonly Vec2Int AboveWall = new(0, 1);
    private static readonly Vec2Int LeftOfWall = new(-1, 0);
    private static readonly Vec2Int BelowWall = new(0, -1);

    private WallState _wallState;
    private int _wallTargetedCount;

    public bool IsWall
    {
        get;
        private set
        {
            field = value;
            MarkPackedStateChanged();
            OnReclassified();
        }
    }

    /// <summary>The wall's shape. For life and death see <see cref="VillageObject.IsAlive"/>.</summary>
    public new WallState State
    {
        get => _wallState;
        set => SetProperty(ref _wallState, value, KJProperty.WallState);
    }

    /// <summary>Chooses the wall's shape, and optionally those of the two walls that may join up with it.</summary>
    public void UpdateWallState(bool updateLeftBottom)
    {
        if (!IsWall)
        {
            return;
        }

        bool joinsRight = false;
        bool joinsTop = false;
        Building? left = null;
        Building? bottom = null;
        int neighboursFound = 0;
        foreach (Building? other in Village.GetBuildings())
        {
            if (neighboursFound == MaxWallNeighbours)
            {
                break;
            }

            // Dead and inactive buildings are passed over, so a neighbour updated after a wall has
            // gone drops its join with it.
            if (other is not { Active: true, IsDead: false } || ReferenceEquals(other, this))
            {
                continue;
            }

            // Any building next to the wall counts towards the four it can have; only walls join up with it.
            var offset = new Vec2Int(other.Tile.x - Tile.x, other.Tile.y - Tile.y);
            bool isBeside = offset == RightOfWall || offset == AboveWall;
            bool isBehind = updateLeftBottom && (offset == LeftOfWall || offset == BelowWall);
            if (!isBeside && !isBehind)
            {
                continue;
            }

            neighboursFound++;
            if (!other.IsWall)
            {
                continue;
            }

            // Both walls must agree on being placed and on having a valid tile, so a placed wall
            // does not join one that is not.
            bool canJoin = other.Placed == Placed && other.IsValidTile == IsValidTile;
            if (offset == RightOfWall)
            {
                joinsRight |= canJoin;
            }
            else if (offset == AboveWall)
            {
                joinsTop |= canJoin;
            }
            else if (offset == LeftOfWall)
            {
                // Kept even when the two cannot join, because that wall may have to give up a join
                // it showed before.
                left = other;
            }
            else
            {
                bottom = other;
            }
        }

        // With walls at (5,5), (6,5) and (5,6) that can join, the first becomes Corner and the
        // other two One, since a wall shows only its joins to the right and above.
        State = (joinsRight, joinsTop) switch
        {
            (true, true) => WallState.Corner,
            (true, false) => WallState.Right,
            (false, true) => WallState.Top,
            (false, false) => WallState.One,
        };
        // This wall is the right neighbour of the left one and the upper neighbour of the bottom
        // one, so their shapes depend on it. Passing false ends the update there instead of
        // letting it run along the whole row.
        left?.UpdateWallState(updateLeftBottom: false);
        bottom?.UpdateWallState(updateLeftBottom: false);
    }

    /// <summary>A damaged wall, and one that others already attack, is cheaper: troops gather at one breach.</summary>
    public ushort CalculateWallCost()
    {
        // At 300 of 400 hit points a quarter of WallCostDecreaseIfDamaged comes off. The reduction
        // for attackers is flat, the same for one as for five. The maximum must not be zero, and
        // both reductions together must stay within WallCost, as a ushort holds no negative cost.
        Fix health = (Fix)StatsComp.Get(Stat.Hitpoints_now) / StatsComp.Get(Stat.Hitpoints_max);
        int forDamage = (int)((Fix.One - health) * Map.WallCostDecreaseIfDamaged);
        int forAttackers = _wallTargetedCount > 0 ? Map.WallCostDecreaseIfTargeted : 0;
        return (ushort)(Map.WallCost - forDamage - forAttackers);
    }

    public override void SetPlaced(bool placed)
    {
        base.SetPlaced(placed);
        UpdateWallState(updateLeftBottom: true);
    }

    public override void SetSelected(bool select, int index)
    {
        base.SetSelected(select, index);
        if (!select)
        {
            UpdateWallState(updateLeftBottom: true);
        }
    }

    public override void OnActive()
    {
        base.OnActive();
        UpdateWallState(updateLeftBottom: true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        UpdateWallState(updateLeftBottom: true);
    }

    public override void OnVillageWasLoaded()
    {
        base.OnVillageWasLoaded();
        // Neighbours are left out, as a loaded wall gets its shape from its own call of this
        // method.
        UpdateWallState(updateLeftBottom: false);
    }

    private void UpdateWallCost()
    {
        if (IsOnGrid)
        {
            PlaceInMap();
        }
    }

    private void TargetedComp_BeginTargeted(object? sender, EventArgs args) => TakeTargetedCount();

    private void TargetedComp_EndTargeted(object? sender, EventArgs args) => TakeTargetedCount();

    private void TakeTargetedCount()
    {
        if (TargetedComp is not null)
        {
            // The count is copied, not stepped up or down, so both events can share this method.
            // It has to be stored before the wall is placed again, because the cost depends on it.
            _wallTargetedCount = TargetedComp.TargetedCount;
            UpdateWallCost();
        }
    }

    /// <summary>
    /// Has to run before ForgetComponents, which clears TargetedComp: after that the null checks
    /// would skip the unsubscribing and leave the handlers attached.
    /// </summary>
    private void ResetWall()
    {
        TargetedComp?.BeginTargeted -= _targetedComp_BeginTargeted;
        TargetedComp?.EndTargeted -= _targetedComp_EndTargeted;
        // Written to the field, so no property change is announced; the IsWall setter below moves
        // the pack stamp once the rest is cleared.
        _wallState = WallState.One;
        _wallTargetedCount = 0;
        IsWall = false;
    }
}
