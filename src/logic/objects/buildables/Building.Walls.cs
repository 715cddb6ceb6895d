namespace KJGame.Logic.Objects;

// A wall's shape follows its neighbours; its path cost follows its health and whether it is under attack.
public sealed partial class Building
{
    private WallState _wallState;
    private int _wallTargetedCount;

    public bool IsWall { get; private set; }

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
        foreach (Building? other in Village.GetBuildings())
        {
            if (other is not { IsWall: true, Active: true, IsDead: false })
            {
                continue;
            }

            bool canJoin = other.Placed == Placed && other.IsValidTile == IsValidTile;
            switch (other.Tile.x - Tile.x, other.Tile.y - Tile.y)
            {
                case (1, 0):
                    joinsRight |= canJoin;
                    break;
                case (0, 1):
                    joinsTop |= canJoin;
                    break;
                case (-1, 0):
                    left = other;
                    break;
                case (0, -1):
                    bottom = other;
                    break;
            }
        }

        State = (joinsRight, joinsTop) switch
        {
            (true, true) => WallState.Corner,
            (true, false) => WallState.Right,
            (false, true) => WallState.Top,
            (false, false) => WallState.One,
        };
        if (updateLeftBottom)
        {
            left?.UpdateWallState(updateLeftBottom: false);
            bottom?.UpdateWallState(updateLeftBottom: false);
        }
    }

    /// <summary>A damaged wall, and one that others already attack, is cheaper: troops gather at one breach.</summary>
    public ushort CalculateWallCost()
    {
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
        UpdateWallState(updateLeftBottom: false);
    }

    private void UpdateWallCost()
    {
        if (IsOnGrid)
        {
            PlaceInMap();
        }
    }

    private void OnWallTargetedChanged(object? sender, EventArgs args)
    {
        if (TargetedComp is not null)
        {
            _wallTargetedCount = TargetedComp.TargetedCount;
            UpdateWallCost();
        }
    }

    private void ResetWall()
    {
        TargetedComp?.BeginTargeted -= OnWallTargetedChanged;
        TargetedComp?.EndTargeted -= OnWallTargetedChanged;
        _wallState = WallState.One;
        _wallTargetedCount = 0;
        IsWall = false;
    }
}
