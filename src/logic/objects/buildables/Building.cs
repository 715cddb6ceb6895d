/*
 * Turns a data row into a standing structure: its costs, footprint and class are read from the
 * row, and castle and wall get rules of their own. A building leaves the pool either empty, for
 * the reader, or through InitBuilding, which sets the row first, then the components, then the
 * wall state. From then on its stats drive it: OnStatChanged turns a change of hit points into
 * death, a new wall cost or regeneration, and OnDead opens the ground and reports the loss.
 * ResetVillageObject clears what one life left behind before the next.
 */
namespace KJGame.Logic.Objects;

/// <summary>Any structure of a village, from the castle to a wall. Its data row decides what it can do.</summary>
public sealed partial class Building : Buildable<BuildingData>, IRotateTowardsPosition
{
    public const int Kind = VillageObjectKind.Building;

    /// <summary>The first extra value of a death notice when it is a wall that fell.</summary>
    public const int WallKind = 0x7CCB0002;

    private const int FullHealthPercent = 100;

    /// <summary>
    /// Converting an instance method to a delegate makes a new object each time, so the three
    /// handlers are made once in the constructor and reused for as long as the building object
    /// lives.
    /// </summary>
    private readonly KJPropertyChangedEventHandler _onStatChanged;
    private readonly EventHandler _targetedComp_BeginTargeted;
    private readonly EventHandler _targetedComp_EndTargeted;
    private bool _isLocked;
    private int _attackMode;

    public Building()
    {
        _onStatChanged = OnStatChanged;
        _targetedComp_BeginTargeted = TargetedComp_BeginTargeted;
        _targetedComp_EndTargeted = TargetedComp_EndTargeted;
    }

    public bool IsCastle { get; private set; }

    public bool IsLocked
    {
        get => _isLocked;
        set => SetProperty(ref _isLocked, value, KJProperty.IsLocked);
    }

    /// <summary>0 is the normal mode; any other value selects the data's alternative columns.</summary>
    public int AttackMode
    {
        get => _attackMode;
        set
        {
            // Setting the same mode again neither refreshes the components nor raises the event.
            // The field changes first, so that code run by UpdateComponentsAttackMode already
            // reads the new mode, and listeners hear of it last.
            if (value != _attackMode)
            {
                _attackMode = value;
                UpdateComponentsAttackMode();
                OnPropertyChanged(KJProperty.AttackMode);
            }
        }
    }

    /// <summary>The hit points left after the last battle, in per cent.</summary>
    public int HitPointsLastBattlePc { get; set; } = FullHealthPercent;

    protected override int kindId => Kind;

    /// <summary>An empty building, for the village document's reader to fill.</summary>
    public static Building GetInstance(Village village, bool isNew)
    {
        Building building = VillageObjectPool.Take<Building>(village);
        building.SetVillageInternal(village, isNew);
        return building;
    }

    /// <summary>A new building at a tile, not yet set down.</summary>
    public static Building GetInstance(Village village, BuildingData data, int upgradeLevel, int tileX, int tileY)
    {
        Building building = VillageObjectPool.Take<Building>(village);
        // The row and collision box are set before the tile, and UpdatePosition comes last, when
        // both are known.
        building.InitBuilding(village, data, upgradeLevel);
        building.Tile = new Vec2Int(tileX, tileY);
        building.UpdatePosition();
        return building;
    }

    public override string GetName(BuildingData data) => data.Name;

    public override TimeSpan GetBuildTime(BuildingData data) => data.BuildTime;

    public override int GetBuildCost(BuildingData data) => data.BuildCost;

    public override string GetBuildResource(BuildingData data) => RequireResource(data.BuildResource);

    public override int ConstructionExp(BuildingData data) => data.ConstructionExp;

    public override int GetTownHallLevelReq(BuildingData data) => data.CastleLevelReq;

    public override int GetExpLevelReq(BuildingData data) => data.ExpLevelReq;

    public override int GetWidth(BuildingData data) => data.Width;

    public override int GetHeight(BuildingData data) => data.Height;

    public override int GetWidthCollision(BuildingData data) => data.BuildingW;

    public override int GetHeightCollision(BuildingData data) => data.BuildingH;

    /// <summary>
    /// The order of the cases matters: OnDead makes a building passable, so a fallen wall costs the
    /// same as bare ground and never reaches CalculateWallCost. Only a wall that still blocks gets
    /// a computed cost; other structures cannot be walked through.
    /// </summary>
    public override ushort GetCollisionCost(BuildingData data) =>
        AABBox2DPassable ? Map.GroundCost : IsWall ? CalculateWallCost() : Map.NotWalkableCost;

    /// <summary>
    /// Height belongs to living walls only; a fallen wall drops to 0 like any other building.
    /// </summary>
    public override ushort GetZ() => IsWall && IsAlive ? Map.WallHeight : (ushort)0;

    public override void BeginConstruction(int ctick)
    {
        // Asked before the stock is collected, so that a refusal changes nothing.
        ThrowIfCannotBegin();
        // A first construction has no earlier level that could have produced anything, so only an
        // upgrade collects. It does so before base.BeginConstruction, while the building does not
        // yet count as under construction.
        if (UpgradeLevel > NotConstructedLevel)
        {
            _resourceProductionComp?.Collect(ctick);
        }

        base.BeginConstruction(ctick);
        UpdateAvatarBuildingUpgradeSlots();
    }

    public override void FinishConstruction(int ctick)
    {
        // The base call goes first because the level rises there; the slots and the hit points
        // below must read the new level and its row.
        base.FinishConstruction(ctick);
        UpdateAvatarBuildingUpgradeSlots();
        // Both stats get the same value, so a finished building starts at full health even if it
        // was damaged before.
        StatsComp.MSetBase(Stat.Hitpoints_now, Stat.Hitpoints_max, CurrentData.Hitpoints);
        if (ReferenceEquals(Village.Castle, this))
        {
            Village.OnCastleUpgrade();
        }

        IgnoreMeInBattle = false;
    }

    /// <summary>
    /// Records the level of the castle and of the army buildings in the profile, where the rules read it.
    /// </summary>
    public void UpdateAvatarBuildingUpgradeSlots()
    {
        BuildingData data = CurrentData;
        // Apart from the castle, a building gets past this test if it uses a unit type other than
        // 0, upgrades units or is a hero barrack. The rest leave the profile untouched.
        if (!IsCastle && data is { UsesUnitsOfType: 0, UpgradesUnits: false, IsHeroBarrack: false })
        {
            return;
        }

        Avatar avatar = Level.Avatar;
        // The slot is looked up by data id, so a repeated call overwrites the level instead of
        // adding a second entry.
        if (avatar.BuildingUpgrades.GetSlot(data.Id) is { } slot)
        {
            slot.Level = UpgradeLevel;
        }
        else
        {
            avatar.BuildingUpgrades.Add(new BuildingUpgradeSlot(data.Id, UpgradeLevel));
        }

        if (IsCastle)
        {
            avatar.CastleLevel = UpgradeLevel;
        }
    }

    public bool RotateFacingTowardPosition(FixVec2 target)
    {
        FixVec2 direction = target - Transform.Pos;
        bool isFacing = Turning.Step(Transform, direction);
        // Once Step reports that the target is faced, the facing is set to the exact direction. A
        // target at the building's own position gives a zero vector, which has no direction to
        // normalise, so the facing stays as Step left it.
        if (isFacing && direction != default)
        {
            Transform.Facing = direction.Normalized;
        }

        return isFacing;
    }

    /// <summary>A random point of the footprint where a figure of that radius stands clear of the structure.</summary>
    public FixVec2 GetRandomAreaPoint(int padding)
    {
        FixRect area = AreaRect;
        FixRandom random = Village.CosmeticRandom;
        var point = new FixVec2(area.xMin + random.Next((int)area.width), area.yMin + random.Next((int)area.height));
        FixRect box = AABBox2D;
        if (!FixGeometry.CircleRectangleOverlap(point, padding, box))
        {
            return point;
        }

        // A point too close to the structure moves diagonally past the corner of its own quadrant.
        // With a box from 10 to 20 on both axes, the area's centre at 15 and a padding of 2, the
        // point (12, 18) becomes (8, 22).
        return new FixVec2(
            point.X < area.center.X ? box.min.X - padding : box.max.X + padding,
            point.Y < area.center.Y ? box.min.Y - padding : box.max.Y + padding);
    }

    public override void Tick(int ctick)
    {
        base.Tick(ctick);

        // The level is the same for every building and stays at hand; the timer is an object of each building's own,
        // which a battle, where nothing regenerates, need not fetch.
        if (Level.IsHomeState && IsRegenerating)
        {
            TickRegeneration(ctick);
        }

        if (CanDoze)
        {
            Doze();
        }
        else if (CanSitOut)
        {
            SitOut();
        }
    }

    public override void OnDead()
    {
        base.OnDead();
        Level.BattleStatistics.BuildingDestroyed(this);
        Level.Opponent.BattleStatistics.UpdateScore();
        // This must precede PlaceInMap, so that GetCollisionCost already answers with the ground
        // cost when the building is entered in the map again.
        AABBox2DPassable = true;
        PlaceInMap();
        UpdateWallState(updateLeftBottom: true);
        Obituary.Publish(this, IsWall ? WallKind : 0);
    }

    public override void ResetVillageObject()
    {
        // The fields are written directly, because the setters would raise events and AttackMode
        // would update components that are about to be dropped.
        _isLocked = false;
        _attackMode = 0;
        _settledAt = 0;
        IsCastle = false;
        HitPointsLastBattlePc = FullHealthPercent;
        ResetRegeneration();
        ResetWall();
        ForgetComponents();
        base.ResetVillageObject();
    }

    private void InitBuilding(Village village, BuildingData data, int upgradeLevel)
    {
        InitBuildable(village, data, upgradeLevel);
        // Needs the row from InitBuildable, and must itself come before UpdateWallState because it
        // decides IsWall.
        UpdatePropsFromData();
        SetComponents();
        UpdateWallState(updateLeftBottom: true);
        Transform.Facing = FixVec2.UnitX;
        _isRegenerateEnabled = Level.IsHomeState;
    }

    private void UpdatePropsFromData()
    {
        BuildingData data = CurrentData;
        // An unknown class stops the set-up here, before the name, the ids or the castle reference
        // are changed.
        CsvDataRow<BuildingClassData> buildingClass = Assets.Rows<BuildingClassData>().Find(data.BuildingClass)
            ?? throw new NullReferenceException(
                $"Building class '{data.BuildingClass}' not found in building_classes.csv");
        Name = data.Name;
        DataClassId = buildingClass.Id;
        DataId = data.Id;
        SetCollisionBox(data.BuildingW, data.BuildingH);

        IsCastle = data.Name == "Castle";
        IsWall = !IsCastle && data.BuildingClass == "Wall";
        if (IsCastle)
        {
            Village.Castle = this;
        }

        // Each call adds one to the count, so running this twice for the same building would count
        // it twice.
        if (!IsWall && !IgnoreMeInBattle && Level.IsNetworkClient)
        {
            Level.BattleStatistics.IncNonWallBuildings();
        }
    }

    private void OnStatChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Freeze_now)
        {
            // The range component may work only in a living, finished building that is not being
            // upgraded. The line below adds that it must not be frozen, and does nothing for a
            // building without that component.
            bool isWorking = IsAlive && !IsConstructing && UpgradeLevel > NotConstructedLevel;
            RangeComp?.Enabled = isWorking && !StatsComp.Is(Stat.Freeze_now) && Village.IsNetworkClient;
        }
        else if (args.PropertyName == KJProperty.Hitpoints_now)
        {
            OnHitpointsChanged();
        }
    }

    private void OnHitpointsChanged()
    {
        int hitpoints = StatsComp.Get(Stat.Hitpoints_now);
        // The IsDead test keeps a further change at zero from killing the building again.
        // Returning here also keeps a dead building from updating its wall cost or starting to
        // regenerate.
        if (hitpoints == 0)
        {
            if (!IsDead)
            {
                SetDead();
            }

            return;
        }

        if (IsWall)
        {
            UpdateWallCost();
        }

        // A drop to 300 of 500 starts regeneration; another hit while it runs does not start it
        // over.
        if (_isRegenerateEnabled && !IsRegenerating && hitpoints < StatsComp.Get(Stat.Hitpoints_max))
        {
            BeginRegenerate(Level.LastTickValue);
        }
    }
}
