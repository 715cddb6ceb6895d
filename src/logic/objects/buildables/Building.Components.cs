namespace KJGame.Logic.Objects;

// Components tick in the order in which they are added here, so that order decides battles.
public sealed partial class Building
{
    private StatsComponent? _statsComp;
    private BuffComponent? _buffComp;
    private ResourceLootComponent? _resourceLootComp;
    private ResourceProductionComponent? _resourceProductionComp;
    private UnitUpgradeComponent? _unitUpgradeComp;
    private ChainLightningComponent? _chainLightningComp;
    private AmmoComponent? _ammoComp;
    private AmmoCollectorComponent? _ammoCollectorComp;

    // The pack stamp at which the building was last found settled. Whatever can unsettle it moves the stamp: a timer
    // starting, a buff or a stat modifier arriving, a part being added. So while the stamp stays, it is settled still.
    private long _settledAt;

    public StatsComponent StatsComp => _statsComp ?? throw new InvalidOperationException("Building has no stats.");

    public ResourceAmountComponent? ResourceAmountComp { get; private set; }

    public ResourceCapacityComponent? ResourceCapacityComp { get; private set; }

    public TargetedComponent? TargetedComp { get; private set; }

    public BuildingStateMachineComponent? FSM { get; private set; }

    public RangeComponent? RangeComp { get; private set; }

    public BuildingTargetComponent? TargetComp { get; private set; }

    public AttackComponent? AttackComp { get; private set; }

    public TauntComponent? TauntComp { get; private set; }

    private bool IsAltMode => _attackMode != 0;

    /// <summary>
    /// Whether the snapshot follows from the pack stamp alone: no timer runs, the research of a laboratory among
    /// them, no buff or stat modifier acts, and a defence has no target. Most walls, storages and many other
    /// buildings stand like that for a whole battle, and so do defences while nobody is in reach and once they are
    /// destroyed. The building's own fields come first, so that one with such parts is ruled out without a look at
    /// other objects.
    /// </summary>
    /// <remarks>
    /// A defence's range, taunt, attack, chain, ammo and reload parts announce every change of what they pack. The
    /// target's id does not: a target that leaves the table and comes back takes a new id unannounced. With no
    /// target the id is 0, and taking one is announced.
    /// </remarks>
    private bool IsSettled =>
        !Timer.IsActive && !_regenTimer.IsActive && _unitUpgradeComp is not { IsUpgrading: true }
        && _statsComp is { HasNoModifiers: true }
        && (TargetComp is null || !TargetComp.IsTargetPresent)
        && (_buffComp is null || _buffComp.Buffs.IsEmptyAndQuiet);

    /// <summary>
    /// Whether the table's walks may pass the building by: its tick does nothing, no timer of its own runs, and its
    /// snapshot follows the pack stamp alone, without slots that tell only stamps of their own. Every change to any of
    /// that moves the stamp or unsettles the walk, and so wakes it.
    /// </summary>
    /// <remarks>
    /// A standing defence senses at every tick and never dozes: its range part ticks, and so does its state machine. A
    /// destroyed one has its range switched off and waits in a state that executes nothing, and so dozes.
    /// </remarks>
    private bool CanDoze =>
        WalkIsIdle && !Timer.IsActive && !_regenTimer.IsActive && !HasEconomy && IsSettled
        && (_buffComp is null || _buffComp.Buffs.IsResting);

    /// <summary>
    /// Whether the table's tick walk may pass the building by, though its snapshot may not follow its stamp alone: its
    /// tick does nothing, and no timer of its own runs. Starting one moves the stamp, and a part that has work again
    /// unsettles the walk, and either wakes it.
    /// </summary>
    /// <remarks>
    /// Storages, producers and the castle away from home, and the walls and ruins that buffs or attackers keep from
    /// dozing, tick for nothing otherwise.
    /// </remarks>
    private bool CanSitOut => WalkIsIdle && !Timer.IsActive && !_regenTimer.IsActive;

    private bool HasEconomy =>
        ResourceAmountComp is not null || ResourceCapacityComp is not null || _resourceLootComp is not null
        || _resourceProductionComp is not null;

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        // The snapshot trees are refilled in rotation, so the one at hand holds a tick a few ticks back. When the
        // building has not changed since, that snapshot is still right, and packing it again would only cost.
        bool settled = EconomyFollowsPack() && (_settledAt == PackStamp || IsSettled);
        if (settled && convertPkg.HoldsPackOf(PackStamp, villagePkg))
        {
            // It stays settled until the stamp moves, and the slots of the parts that store and produce end the hold
            // as soon as theirs move: until then the table may pass it by.
            HoldPack();
            return convertPkg;
        }

        BuildingPkg pkg = PackAll(villagePkg, convertPkg);
        if (settled)
        {
            _settledAt = PackStamp;
        }
        else
        {
            // What runs by itself changes the snapshot without a stamp: leaving this state must not find an old match.
            MarkPackedStateChanged();
        }

        pkg.PackStamp = settled && !CarriesEvents(pkg) ? PackStamp : VillageObjectPkg.NoPackStamp;
        if (pkg.PackStamp != VillageObjectPkg.NoPackStamp)
        {
            HoldPack();
        }

        return pkg;
    }

    /// <summary>
    /// The parts that a settled building fills, and so the only ones that can receive its events. The buffs' changes
    /// are not among them: a settled building has none waiting.
    /// </summary>
    private static bool CarriesEvents(BuildingPkg pkg) =>
        pkg.HasEvents || pkg.TransformComp.HasEvents || pkg.StatsComp.HasEvents || pkg.BuffComp.HasEvents
        || pkg.TargetedCompPkg?.HasEvents == true || DefenceCarriesEvents(pkg) || EconomyCarriesEvents(pkg);

    /// <summary>
    /// The parts that store and produce stamp their snapshots unless these carry events, their own or their slots'.
    /// </summary>
    private static bool EconomyCarriesEvents(BuildingPkg pkg) =>
        Unstamped(pkg.ResourceAmountComp) || Unstamped(pkg.ResourceCapacityComp) || Unstamped(pkg.ResourceLootComp)
        || Unstamped(pkg.ResourceProductionComp);

    private static bool Unstamped(CompPkg? part) =>
        part is { IsNullFlag: false, PackStamp: VillageObjectPkg.NoPackStamp };

    /// <summary>
    /// Brings the stamp up to date with the slots of the parts that store and produce, which tell only their own
    /// stamps; false if one of them has slots that no stamp follows. All are asked, so that each catches up.
    /// </summary>
    private bool EconomyFollowsPack() =>
        (ResourceAmountComp?.FollowsPack ?? true) & (ResourceCapacityComp?.FollowsPack ?? true)
        & (_resourceLootComp?.FollowsPack ?? true) & (_resourceProductionComp?.FollowsPack ?? true);

    private static bool DefenceCarriesEvents(BuildingPkg pkg) =>
        pkg.RangeCompPkg?.HasEvents == true || pkg.BuildingTargetCompPkg?.HasEvents == true
        || pkg.TauntCompPkg is { } taunt && (taunt.HasEvents || taunt.CircleCollider?.HasEvents == true)
        || pkg.TurretCompPkg?.HasEvents == true || pkg.EarthShakerCompPkg?.HasEvents == true
        || pkg.MeleeTowerCompPkg?.HasEvents == true || pkg.ChainLightningCompPkg?.HasEvents == true
        || pkg.AmmoCompPkg?.HasEvents == true || pkg.AmmoCollectorCompPkg?.HasEvents == true;

    private BuildingPkg PackAll(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        var pkg = (BuildingPkg)convertPkg;
        _ = FillBuildablePart(villagePkg, pkg);
        pkg.IsLocked = _isLocked;
        pkg.AttackMode = _attackMode;
        pkg.StatsComp = StatsComp.ToPkg(pkg, pkg.StatsComp);
        pkg.BuffComp = _buffComp?.ToPkg(pkg, pkg.BuffComp) ?? pkg.BuffComp.Absent();
        pkg.WallState = _wallState;
        pkg.IsWall = IsWall;
        pkg.IsRegenerating = IsRegenerating;
        pkg.RegeneratingTimer.Duration = (float)_regenTimer.Duration;
        pkg.RegeneratingTimer.OriDuration = _regenTimer.OriDuration;
        PackEconomy(pkg);
        PackDefence(pkg);
        return pkg;
    }

    private void PackEconomy(BuildingPkg pkg)
    {
        pkg.ResourceAmountComp =
            ResourceAmountComp?.ToPkg(pkg, pkg.ResourceAmountComp) ?? pkg.ResourceAmountComp.Absent();
        pkg.ResourceCapacityComp =
            ResourceCapacityComp?.ToPkg(pkg, pkg.ResourceCapacityComp) ?? pkg.ResourceCapacityComp.Absent();
        pkg.ResourceLootComp = _resourceLootComp?.ToPkg(pkg, pkg.ResourceLootComp) ?? pkg.ResourceLootComp.Absent();
        pkg.ResourceProductionComp =
            _resourceProductionComp?.ToPkg(pkg, pkg.ResourceProductionComp) ?? pkg.ResourceProductionComp.Absent();
        pkg.UnitUpgradeComp = _unitUpgradeComp?.ToPkg(pkg, pkg.UnitUpgradeComp) ?? pkg.UnitUpgradeComp.Absent();
    }

    private void PackDefence(BuildingPkg pkg)
    {
        pkg.RangeCompPkg = RangeComp?.ToPkg(pkg, pkg.RangeCompPkg) ?? pkg.RangeCompPkg.Absent();
        pkg.BuildingTargetCompPkg =
            TargetComp?.ToPkg(pkg, pkg.BuildingTargetCompPkg) ?? pkg.BuildingTargetCompPkg.Absent();
        pkg.TauntCompPkg = TauntComp?.ToPkg(pkg, pkg.TauntCompPkg) ?? pkg.TauntCompPkg.Absent();
        pkg.TurretCompPkg =
            (AttackComp as TurretComponent)?.ToPkg(pkg, pkg.TurretCompPkg) ?? pkg.TurretCompPkg.Absent();
        pkg.EarthShakerCompPkg =
            (AttackComp as EarthShakerComponent)?.ToPkg(pkg, pkg.EarthShakerCompPkg) ?? pkg.EarthShakerCompPkg.Absent();
        pkg.MeleeTowerCompPkg =
            (AttackComp as MeleeTowerComponent)?.ToPkg(pkg, pkg.MeleeTowerCompPkg) ?? pkg.MeleeTowerCompPkg.Absent();
        pkg.ChainLightningCompPkg =
            _chainLightningComp?.ToPkg(pkg, pkg.ChainLightningCompPkg) ?? pkg.ChainLightningCompPkg.Absent();
        pkg.TargetedCompPkg = TargetedComp?.ToPkg(pkg, pkg.TargetedCompPkg) ?? pkg.TargetedCompPkg.Absent();
        pkg.AmmoCompPkg = _ammoComp?.ToPkg(pkg, pkg.AmmoCompPkg) ?? pkg.AmmoCompPkg.Absent();
        pkg.AmmoCollectorCompPkg =
            _ammoCollectorComp?.ToPkg(pkg, pkg.AmmoCollectorCompPkg) ?? pkg.AmmoCollectorCompPkg.Absent();
    }

    private void SetComponents()
    {
        BuildingData data = CurrentData;
        _statsComp = AddComponent<StatsComponent>();
        _statsComp.PropertyChanged += _onStatChanged;
        _statsComp.MSetBase(Stat.Hitpoints_max, Stat.Hitpoints_now, data.Hitpoints);

        AddEconomy(data);
        AddArmyService(data);
        _buffComp = AddComponent<BuffComponent>();
        TargetedComp = AddComponent<TargetedComponent>();
        if (IsWall)
        {
            TargetedComp.BeginTargeted += _targetedComp_BeginTargeted;
            TargetedComp.EndTargeted += _targetedComp_EndTargeted;
        }

        if (data.AttackRange > 0 || data.AltAttackRange > 0)
        {
            AddDefence(data);
        }

        if (data.TauntRadius > 0 || data.AltTauntRadius > 0)
        {
            TauntComp = AddComponent<TauntComponent>();
        }

        if (data.ChainAttackMaxTargets > 0 || data.AltChainAttackMaxTargets > 0)
        {
            AddChainLightning(data);
        }

        AddComponent<TakeHitpointsComponent>();
        UpdateComponentsAttackMode();
    }

    private void AddEconomy(BuildingData data)
    {
        bool storesLoot = data.MaxStoredGold > 0 || data.MaxStoredStones > 0;
        if (storesLoot || data.MaxStoredFood > 0)
        {
            ResourceCapacityComp = AddComponent<ResourceCapacityComponent>();
            ResourceAmountComp = AddComponent<ResourceAmountComponent>();
            _resourceLootComp = storesLoot ? AddComponent<ResourceLootComponent>() : null;
        }

        if (data.ResourcePerHour > 0)
        {
            ResourceCapacityComp = AddComponent<ResourceCapacityComponent>();
            ResourceAmountComp = AddComponent<ResourceAmountComponent>();
            _resourceProductionComp = AddComponent<ResourceProductionComponent>();
            _resourceLootComp = AddComponent<ResourceLootComponent>();
        }
    }

    private void AddArmyService(BuildingData data)
    {
        if (data.UpgradesUnits)
        {
            _unitUpgradeComp = AddWithAbilityUnlock<UnitUpgradeComponent>();
        }
        else if (data.HousesUnits)
        {
            AddComponent<ArmyCampComponent>();
        }
        else if (data.ForgesSpells)
        {
            AddWithAbilityUnlock<ForgeSpellComponent>();
        }
        else if (data.IsBarrack)
        {
            AddWithAbilityUnlock<BarrackComponent>();
        }
        else if (data.IsBeastiary)
        {
            AddWithAbilityUnlock<BeastiaryComponent>();
        }
        else if (data.IsHeroBarrack)
        {
            AddWithAbilityUnlock<HeroBarrackComponent>();
        }
    }

    private TComponent AddWithAbilityUnlock<TComponent>()
        where TComponent : Component, new()
    {
        AddComponent<AbilityUnlockComponent>();
        return AddComponent<TComponent>();
    }

    private void AddDefence(BuildingData data)
    {
        FSM = AddComponent<BuildingStateMachineComponent>();
        FSM.CurrentState = Building_LookForTarget.Instance;
        FSM.GlobalState = Building_GlobalState.Instance;

        PreferredTargetComponent preferred = AddComponent<PreferredTargetComponent>();
        preferred.PreferredTargetCharacter = data.PreferredTarget;
        preferred.PreferredTargetDamageMod = data.PreferredTargetDamageMod;

        RangeComp = AddForBattles<RangeComponent>();
        RangeComp.DetectOn = true;

        TargetComp = AddComponent<BuildingTargetComponent>();
        TargetComp.Range = RangeComp;
        TargetComp.PreferredTargetComp = preferred;

        if (data.AmmoCount > 0 || data.AltAmmoCount > 0)
        {
            _ammoComp = AddComponent<AmmoComponent>();
            _ammoCollectorComp = AddComponent<AmmoCollectorComponent>();
        }

        AttackComp = AddAttacker(data);
        AttackComp.TargetComp = TargetComp;
    }

    private AttackComponent AddAttacker(BuildingData data)
    {
        if (data.DefenderCharacter is not null || data.AltDefenderCharacter is not null)
        {
            return AddComponent<CharacterTowerComponent>();
        }

        if (data.Projectile is not null || data.AltProjectile is not null)
        {
            TurretComponent turret = AddComponent<TurretComponent>();
            if (data.Rotates)
            {
                AddComponent<ProtectCastleComponent>();
            }

            return turret;
        }

        return data.SelfAsAoeCenter ? AddForBattles<EarthShakerComponent>() : AddForBattles<MeleeTowerComponent>();
    }

    private void AddChainLightning(BuildingData data)
    {
        _chainLightningComp = AddForBattles<ChainLightningComponent>();
        _chainLightningComp.AttackDamageReductionPercent =
            IsAltMode ? data.AltChainAttackDamageReductionPercent : data.ChainAttackDamageReductionPercent;
        _chainLightningComp.AttackDelayMS = IsAltMode ? data.AltChainAttackDelay : data.ChainAttackDelay;
        _chainLightningComp.AttackDistance = IsAltMode ? data.AltChainAttackDistance : data.ChainAttackDistance;
        _chainLightningComp.AttackMaxTargets = IsAltMode ? data.AltChainAttackMaxTargets : data.ChainAttackMaxTargets;
        _chainLightningComp.DamageDelayMS = data.DamageDelay;
    }

    /// <summary>Adds a component that runs only on levels that stand on a battle field.</summary>
    private TComponent AddForBattles<TComponent>()
        where TComponent : Component, new()
    {
        TComponent component = AddComponent<TComponent>();
        component.Enabled = Level.IsNetworkClient;
        return component;
    }

    private void UpdateComponentsAttackMode()
    {
        BuildingData data = CurrentData;
        int range = IsAltMode ? data.AltAttackRange : data.AttackRange;
        int minRange = IsAltMode ? data.AltMinAttackRange : data.MinAttackRange;
        if (RangeComp is not null)
        {
            RangeComp.MinRange = minRange;
            RangeComp.MaxRange = range;
            RangeComp.Ground = IsAltMode ? data.AltGroundTargets : data.GroundTargets;
            RangeComp.Air = IsAltMode ? data.AltAirTargets : data.AirTargets;
            RangeComp.DetectFriends = false;
        }

        if (_statsComp is { } stats)
        {
            stats.SetBase(Stat.AttackRange_now, range);
            stats.SetBase(Stat.MinAttackRange_now, minRange);
            stats.SetBase(Stat.AttackSpeed_now, IsAltMode ? data.AltAttackSpeed : data.AttackSpeed);
            stats.SetBase(Stat.Damage_now, IsAltMode ? data.AltDamage : data.Damage);
            stats.SetBase(Stat.DamageRadius_now, IsAltMode ? data.AltDamageRadius : data.DamageRadius);
            stats.SetBase(Stat.MinDamageRadius_now, IsAltMode ? data.AltMinDamageRadius : data.MinDamageRadius);
        }
    }

    private void ForgetComponents()
    {
        _statsComp?.PropertyChanged -= _onStatChanged;
        _statsComp = null;
        _buffComp = null;
        _resourceLootComp = null;
        _resourceProductionComp = null;
        _unitUpgradeComp = null;
        _chainLightningComp = null;
        _ammoComp = null;
        _ammoCollectorComp = null;
        ResourceAmountComp = null;
        ResourceCapacityComp = null;
        TargetedComp = null;
        FSM = null;
        RangeComp = null;
        TargetComp = null;
        AttackComp = null;
        TauntComp = null;
    }
}
