namespace KJGame.Logic.Objects;

/// <summary>
/// Base of what the player places and has built level by level. A new object starts at level -1, and its first
/// construction is an upgrade like any other.
/// </summary>
public abstract partial class Buildable<T> : Placeable<T>, IBuildable
    where T : CsvData
{
    public const int NotConstructedLevel = -1;

    private CsvDataRow<T>? _rowCache;
    private int _upgradeLevel;
    private bool _isUpgradeable;
    private bool _hasResourcesToUpgrade;
    private byte _rotateCount;
    private Vec2Int _mapTile = NotPlacedInMapVec;
    private ResourceAmountSlot? _watchedResource;
    private Avatar? _watchedAvatar;
    private VillageObjectCollection? _watchedTable;

    /// <summary>The data of the level that stands; null until the first construction ends.</summary>
    public new T? Data => DataOrNull;

    /// <summary>The data of the level that the next construction produces; null at the last level.</summary>
    public T? NextUpgrade
    {
        get;
        private set
        {
            field = value;
            MarkPackedStateChanged();
        }
    }

    /// <summary>The level that stands or, before there is one, the level being built.</summary>
    public T CurrentData => DataOrNull ?? NextUpgrade ?? throw new InvalidOperationException("Buildable has no data.");

    public CsvDataRow<T> RowCache => _rowCache ?? throw new NullReferenceException("RowCache needs to be set!");

    public int UpgradeLevel => _upgradeLevel;

    public bool IsUpgradeable => _isUpgradeable;

    public bool HasResourcesToUpgrade
    {
        get => _hasResourcesToUpgrade;
        set => SetProperty(ref _hasResourcesToUpgrade, value, KJProperty.HasResourcesToUpgrade);
    }

    public byte RotateCount
    {
        get => _rotateCount;
        set => SetProperty(ref _rotateCount, value, KJProperty.RotateCount);
    }

    public override Vec2Int MapTile
    {
        get => _mapTile;
        set => SetProperty(ref _mapTile, value, KJProperty.MapTile);
    }

    public int NextUpgradeBuildCost =>
        GetBuildCost(RequireUpgrade("Can't get next upgrade cost. Buildable is not upgradable"));

    public string NextUpgradeBuildResource =>
        GetBuildResource(RequireUpgrade("Can't get next upgrade resource. Buildable is not upgradable"));

    /// <summary>The footprint in world units.</summary>
    public FixRect AreaRect => new(
        _mapTile.x * Map.POINTS_PER_TILE,
        _mapTile.y * Map.POINTS_PER_TILE,
        Size.x * Map.POINTS_PER_TILE,
        Size.y * Map.POINTS_PER_TILE);

    /// <summary>While the object is carried or stands on an invalid tile, its box stays with its footprint.</summary>
    public override FixRect AABBox2D
    {
        get
        {
            if (IsOnGrid)
            {
                return base.AABBox2D;
            }

            int width = GetWidthCollision(CurrentData) * Map.HalfTile;
            int height = GetHeightCollision(CurrentData) * Map.HalfTile;
            FixVec2 centre = Map.TilesToPos(_mapTile, Size);
            return new FixRect(centre.X - width / 2, centre.Y - height / 2, width, height);
        }
    }

    internal override bool BoxFollowsPosition => IsOnGrid;

    protected override Vec2Int Size => new(GetWidth(CurrentData), GetHeight(CurrentData));

    protected override int EdgeMargin => LogicConstants.BuildablePaddingTilesInMap;

    /// <summary>How many of its kind the village may hold.</summary>
    public virtual int GetMaxCount(T data) =>
        LogicUtils.CalculateDataMaxCount(Assets, Village.Castle?.UpgradeLevel ?? 0, GetName(data));

    public abstract TimeSpan GetBuildTime(T data);

    public abstract int GetBuildCost(T data);

    public abstract string GetBuildResource(T data);

    public abstract int ConstructionExp(T data);

    /// <summary>The castle level needed, counted from 1.</summary>
    public abstract int GetTownHallLevelReq(T data);

    public abstract int GetExpLevelReq(T data);

    public abstract int GetWidth(T data);

    public abstract int GetHeight(T data);

    /// <summary>In half tiles.</summary>
    public virtual int GetWidthCollision(T data) => GetWidth(data);

    /// <summary>In half tiles.</summary>
    public virtual int GetHeightCollision(T data) => GetHeight(data);

    /// <summary>The path cost of the footprint's core.</summary>
    public abstract ushort GetCollisionCost(T data);

    /// <summary>The height of the footprint's tiles.</summary>
    public virtual ushort GetZ() => 0;

    public void SetRowCache(int dataId) => _rowCache ??= ObjectRecord.RequireRow<T>(Assets, dataId);

    public void SetUpgradeLevel(int level)
    {
        if (level < NotConstructedLevel)
        {
            throw new ArgumentOutOfRangeException($"{level}level cannot be less than NotConstructedLevel.");
        }

        DataOrNull = level == NotConstructedLevel
            ? null
            : RowCache[level] ?? throw new InvalidOperationException(
                $"Could not find CsvData with ID '{RowCache.Id}' and with level '{level}'.");
        NextUpgrade = RowCache[level + 1];
        SetProperty(ref _upgradeLevel, level, KJProperty.UpgradeLevel);
    }

    public void UpdateIsUpgradable()
    {
        bool isUpgradeable = NextUpgrade is { } next
            && (Village.Castle is not { } castle || castle.UpgradeLevel >= GetTownHallLevelReq(next) - 1)
            && Level.Avatar.ExpLevels >= GetExpLevelReq(next);
        SetProperty(ref _isUpgradeable, isUpgradeable, KJProperty.IsUpgradable);
    }

    public void UpdateHasResourcesToUpgrade()
    {
        if (_isUpgradeable)
        {
            HasResourcesToUpgrade = FindAmountSlot(NextUpgradeBuildResource)?.Amount >= NextUpgradeBuildCost;
        }
    }

    public override void PlaceInMap()
    {
        if (Level.IsNetworkClient)
        {
            T data = CurrentData;
            map.Place(
                _mapTile.x, _mapTile.y, GetWidth(data), GetHeight(data), GetWidthCollision(data),
                GetHeightCollision(data), GetZ(), GetCollisionCost(data), this);
        }
    }

    public override void UnplaceFromMap()
    {
        if (Level.IsNetworkClient && _mapTile != NotPlacedInMapVec)
        {
            map.Place(_mapTile.x, _mapTile.y, Size.x, Size.y, 0, 0, 0, 0, null);
        }
    }

    public override void OnActive()
    {
        base.OnActive();
        if (IsOnGrid)
        {
            PlaceInMap();
        }
    }

    public override void OnInactive()
    {
        base.OnInactive();
        if (IsOnGrid)
        {
            UnplaceFromMap();
        }
    }

    public override void OnVillageWasLoaded()
    {
        base.OnVillageWasLoaded();
        if (IsConstructing)
        {
            Village.WorkerManager.AllocateWorker(this);
        }

        WatchHomeVillage();
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg) =>
        FillBuildablePart(villagePkg, (BuildablePkg<T>)convertPkg);

    /// <summary>
    /// Fills the part that the snapshots of all buildables have; see <see cref="VillageObject{T}.FillObjectPart"/>.
    /// </summary>
    protected BuildablePkg<T> FillBuildablePart(VillagePkg villagePkg, BuildablePkg<T> pkg)
    {
        _ = FillObjectPart(villagePkg, pkg);
        pkg.UpgradeLevel = _upgradeLevel;
        pkg.NextUpgrade = NextUpgrade;
        pkg.IsUpgradeable = _isUpgradeable;
        pkg.IsConstructing = IsConstructing;
        pkg.Timer.CopyFrom(Timer);
        pkg.Placed = Placed;
        pkg.IsValidTile = IsValidTile;
        pkg.MapTileX = _mapTile.x;
        pkg.MapTileY = _mapTile.y;
        pkg.SpeedUpCost = GetSpeedUpBuildCost();
        pkg.SelectRadius = SelectRadius;
        pkg.HasResouresToUpgrade = _hasResourcesToUpgrade;
        return pkg;
    }

    public override void ResetVillageObject()
    {
        if (IsConstructing && Village.WorkerManager.IsWorkingOn(this))
        {
            Village.WorkerManager.DeallotateWorker(this);
        }

        StopWatching();
        base.ResetVillageObject();
        NextUpgrade = null;
        _rowCache = null;
        _upgradeLevel = 0;
        _isUpgradeable = false;
        _hasResourcesToUpgrade = false;
        _rotateCount = 0;
        _mapTile = NotPlacedInMapVec;
        ConstructionBegan = null;
        ConstructionSpeededUp = null;
        ConstructionFinished = null;
        ConstructionCanceled = null;
    }

    /// <summary>Makes a pooled or new object a member of the village, not yet set down anywhere.</summary>
    protected void InitBuildable(Village village, T data, int upgradeLevel)
    {
        InitVillageObject(village, data);
        SetAlive();
        SetRowCache(data.Id);
        SetUpgradeLevel(upgradeLevel);
        UpdateSelectedRadius();
        WatchHomeVillage();
    }

    /// <summary>Takes the cell, the tile and the level that a stored record names.</summary>
    private protected void Restore(ObjectRecord record, int upgradeLevel)
    {
        Tile = record.Tile;
        MapTile = Tile;
        _rowCache = record.GetRow<T>(Assets);
        Village.VillageObjects[record.Id] = this;
        SetUpgradeLevel(upgradeLevel);
        Name = GetName(CurrentData);
        DataId = CurrentData.Id;
        UpdatePosition();
        UpdateSelectedRadius();
    }

    protected string RequireResource(string? name) =>
        name ?? throw new InvalidOperationException($"'{Name}' names no build resource.");

    private T RequireUpgrade(string notUpgradable) =>
        _isUpgradeable && NextUpgrade is { } next ? next : throw new InvalidOperationException(notUpgradable);

    private ResourceAmountSlot? FindAmountSlot(string resource) =>
        Level.Avatar.ResourcesAmount.GetSlot(LogicUtils.ResourceName2Id(Assets, resource));

    /// <summary>
    /// At home, keeps the upgrade hints and the tile's validity up to date. The castle's level is looked after by the
    /// castle, which tells the village when it rises; the player's experience level rises on its own.
    /// </summary>
    private void WatchHomeVillage()
    {
        if (!Level.IsHomeState)
        {
            return;
        }

        UpdateIsUpgradable();
        UpdateHasResourcesToUpgrade();
        StopWatching();
        _watchedResource = FindAmountSlot(GetBuildResource(CurrentData));
        _watchedResource?.PropertyChanged += OnResourceChanged;
        _watchedAvatar = Level.Avatar;
        _watchedAvatar.PropertyChanged += OnAvatarChanged;
        _watchedTable = Village.VillageObjects;
        _watchedTable.CollectionChanged += OnVillageObjectsChanged;
    }

    private void StopWatching()
    {
        _watchedResource?.PropertyChanged -= OnResourceChanged;
        _watchedResource = null;
        _watchedAvatar?.PropertyChanged -= OnAvatarChanged;
        _watchedAvatar = null;
        _watchedTable?.CollectionChanged -= OnVillageObjectsChanged;
        _watchedTable = null;
    }

    private void OnResourceChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Amount)
        {
            UpdateHasResourcesToUpgrade();
        }
    }

    private void OnAvatarChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.ExpLevels)
        {
            UpdateIsUpgradable();
            UpdateHasResourcesToUpgrade();
        }
    }

    private void OnVillageObjectsChanged(object sender, KJCollectionChangeEventArgs args)
    {
        if (IsValidTile
            || args.Action != KJCollectionChangeAction.Remove
            || VillageObjectCollection.GetRowIndex(args.Index) != Obstacle.Kind)
        {
            return;
        }

        // The obstacle may have been what was in the way: hand the object back to the player to set down.
        UpdateIsValidTile();
        if (IsOnGrid)
        {
            SetPlaced(false);
        }
    }
}
