namespace KJGame.Client.Battlefield;

/// <summary>The tiles of the defender's village on which no troop may be deployed.</summary>
public sealed class PlaceTroopsTilesModel : ObservableModel
{
    public const int SideLength = 50;
    public const int Length = SideLength * SideLength;
    public const string ModeProperty = "Mode";
    public const string ReblockCountProperty = "ReblockCount";

    private readonly int[] _blockTiles = new int[Length];
    private readonly LevelModel _level;

    /// <summary>A tile is blocked from this value up, so raising it frees them all at once.</summary>
    private int _blockValueBase = (int)BlockStatus.Len;

    public PlaceTroopsTilesModel(LevelModel level)
    {
        _level = level ?? throw new NullReferenceException(nameof(LevelModel));
        level.OnEvent += Level_Event;
    }

    public VeyraAssetManager Assets => _level.Assets;

    public BlockState State { get; set => Set(ref field, value, ModeProperty); }

    public byte ReblockCounter { get; private set => Set(ref field, value, ReblockCountProperty); }

    public bool AnyTileBlocked { get; private set; }

    public void OnEnter()
    {
        // The mode of the village before this one must not count: an attack would be taken for a test at home.
        State = BlockState.Reset;
        UpdateMode();
        ReBlock();
    }

    public void OnExit()
    {
        ClearInternal();
        State = BlockState.Reset;
    }

    public bool IsBlocked(int index) => (uint)index < Length && _blockTiles[index] >= _blockValueBase;

    public bool IsBlocked(int x, int y) => (uint)x < SideLength && IsBlocked(x + y * SideLength);

    public BlockStatus Get(int index) => (BlockStatus)(_blockTiles[index] - _blockValueBase);

    public void Set(int index, BlockStatus value) => _blockTiles[index] = _blockValueBase + (int)value;

    /// <summary>Blocks as much of a rectangle as lies on the grid.</summary>
    public void SetArea(int x, int y, int width, int height, BlockStatus status)
    {
        for (var row = Math.Max(0, y); row < Math.Min(SideLength, y + height); row++)
        {
            for (var column = Math.Max(0, x); column < Math.Min(SideLength, x + width); column++)
            {
                Set(column + row * SideLength, status);
                AnyTileBlocked = true;
            }
        }
    }

    /// <summary>Blocks every building with a tile's margin around it, and the obstacles that keep troops off.</summary>
    public void ReBlock()
    {
        ClearInternal();
        foreach (var building in _level.Village.Pkg.GetBuildings())
        {
            Block(building, margin: 1);
        }

        foreach (var obstacle in _level.Village.Pkg.GetObstacles())
        {
            if (obstacle.Data is { SpawnProtectionArea: true })
            {
                Block(obstacle, margin: 0);
            }
        }

        UpdateBlockStatus();
        ReblockCounter++;
    }

    public void Clear()
    {
        ClearInternal();
        ReblockCounter++;
    }

    public void ClearInternal()
    {
        _blockValueBase += (int)BlockStatus.Len;
        AnyTileBlocked = false;
    }

    private void Block(VillageObjectPkg pkg, int margin)
    {
        if (pkg is { IsNullFlag: false, Active: true } and IPlaceablePkg { Placed: true, IsValidTile: true } placeable)
        {
            var (width, height) = (placeable.TileSize.x + 2 * margin, placeable.TileSize.y + 2 * margin);
            SetArea(pkg.TileX - margin, pkg.TileY - margin, width, height, BlockStatus.normal);
        }
    }

    private void UpdateBlockStatus()
    {
        for (var i = 0; i < Length; i++)
        {
            if (IsBlocked(i))
            {
                Set(i, StatusAt(i % SideLength, i / SideLength));
            }
        }
    }

    // Neighbours are looked for within the tile's own row: the last tile of one row lies at the far side of the
    // map from the first tile of the next.
    private BlockStatus StatusAt(int x, int y) =>
        (Left: IsBlocked(x - 1, y), Right: IsBlocked(x + 1, y), Bottom: IsBlocked(x, y - 1), Top: IsBlocked(x, y + 1))
            switch
        {
            (true, true, true, true) => BlockStatus.normal,
            (true, false, true, false) => BlockStatus.topRight,
            (false, true, true, false) => BlockStatus.topLeft,
            (false, true, false, true) => BlockStatus.bottomLeft,
            (true, false, false, true) => BlockStatus.bottomRight,
            { Left: false } => BlockStatus.left,
            { Right: false } => BlockStatus.right,
            { Bottom: false } => BlockStatus.bottom,
            _ => BlockStatus.top,
        };

    private void Level_Event(Pkg sender, KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.LevelState)
        {
            UpdateMode();
        }
    }

    private void UpdateMode() => State = _level.Pkg.State switch
    {
        LevelState.Home or LevelState.Editor => BlockState.Home,
        LevelState.PreAttack => BlockState.PreAttack,
        LevelState.Attack when State != BlockState.Home => BlockState.Attack,
        LevelState.Visit => BlockState.Visit,
        _ => State,
    };
}
