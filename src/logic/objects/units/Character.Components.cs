namespace KJGame.Logic.Objects;

// What each role is made of. Components tick in the order in which they are added, so that order decides battles.
public sealed partial class Character
{
    private const int SpareConditionalBoosts = 8;

    private readonly EventHandler _onDieDamage;
    private CharacterStateMachineComponent? _stateMachine;
    private DieDamageComponent? _dieDamage;
    private FowarderDamageComponent? _fowarderDamageComp;
    private TeleportComponent? _teleportComponent;

    public Character()
    {
        _onDieDamage = (_, _) => OnDieDamage();
    }

    public CharacterStateMachineComponent FSM => _stateMachine ?? throw NotSetUp();

    /// <summary>The character's spare lives. No role comes with any.</summary>
    public ResurrectComponent? ResurrectComponent => GetComponent<ResurrectComponent>();

    /// <summary>
    /// Whether the snapshot follows from the pack stamp alone: the animation's clock stands, the unit is not jumping,
    /// has no target and no buffs. Dead troops and defenders waiting in their towers stand like that, often for most
    /// of a battle.
    /// </summary>
    /// <remarks>
    /// The stats, weapon, ability and other parts that skip refills announce every change of what they pack, and so
    /// do the transform, the steering and a standing animation. Without a target the id is 0, and taking one is
    /// announced. The jump's clock runs only while jumping. Leaving the state moves the stamp too: starting the clock,
    /// jumping, taking a target and a buff's landing each do, so the table's walk that packs may pass a settled unit
    /// by while its stamp holds.
    /// </remarks>
    private bool IsSettled =>
        AnimationComp.IsStill && !IsJumping && TargetComp is not { IsTargetPresent: true }
        && (BuffComponent is null || BuffComponent.Buffs.IsEmptyAndQuiet);

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        // The snapshot trees are refilled in rotation; a settled unit's recycled snapshot that holds its stamp is
        // still right. Stepping the views replays the buffs that come on the older tree's buff part, which then loses
        // its stamp: the unit's is no proof of that part's contents any more.
        bool settled = IsSettled;
        if (settled && convertPkg.HoldsPackOf(PackStamp, villagePkg)
            && !Unstamped(((CharacterPkg)convertPkg).BuffCompPkg))
        {
            HoldPack();
            return convertPkg;
        }

        // An unsettled unit's snapshot takes no stamp in any case, so its parts need not be asked for events.
        CharacterPkg pkg = PackAll(villagePkg, convertPkg);
        StampPack(pkg, settled, settled && CarriesEvents(pkg));
        if (pkg.PackStamp == PackStamp)
        {
            HoldPack();
        }

        return pkg;
    }

    /// <summary>
    /// Whether a part carries events. The parts that skip refills stamp their snapshots unless these carry some; the
    /// others are asked.
    /// </summary>
    private static bool CarriesEvents(CharacterPkg pkg) =>
        Unstamped(pkg.StatsCompPkg) || Unstamped(pkg.AbilityCompPkg) || Unstamped(pkg.BuffCompPkg)
        || Unstamped(pkg.WeaponCompPkg) || Unstamped(pkg.DieDamageCompPkg) || Unstamped(pkg.FowarderDamageComp)
        || Unstamped(pkg.TeleportCompPkg) || Unstamped(pkg.SpawnTroopsCompPkg) || Unstamped(pkg.TakeHitpointsCompPkg)
        || Speaks(pkg.AnimationCompPkg) || Speaks(pkg.SteeringComp) || Speaks(pkg.UnitTargetCompPkg);

    private static bool Unstamped(CompPkg part) => IsUnstamped(part);

    private static bool Speaks(CompPkg part) => part is { IsNullFlag: false, HasEvents: true };

    /// <remarks>
    /// Every part of the snapshot is there from the start, and a component fills the part it is handed, so the parts
    /// are filled in place: storing each back would cost a write barrier a part for a reference that is already there.
    /// </remarks>
    private CharacterPkg PackAll(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        var pkg = (CharacterPkg)convertPkg;
        _ = FillUnitPart(villagePkg, pkg);
        PackBuffsIfChanged(pkg);
        _ = TargetComp?.ToPkg(pkg, pkg.UnitTargetCompPkg) ?? pkg.UnitTargetCompPkg.Absent();
        pkg.Role = Role;
        return pkg;
    }

    /// <summary>
    /// Fills the buffs' part unless the snapshot's holds the current stamp of it. A troop on the move is packed every
    /// tick, and a look at its buffs reads the component, its collection and each buff, all far from it in memory.
    /// </summary>
    /// <remarks>A part that carries events takes no stamp of the character's: they must be handed over once.</remarks>
    private void PackBuffsIfChanged(CharacterPkg pkg)
    {
        long buffs = BuffsStamp;
        if (pkg.BuffsStamp == buffs && MayHoldParts)
        {
            return;
        }

        pkg.BuffsStamp = VillageObjectPkg.NoPackStamp;
        if (BuffComponent is { } component)
        {
            component.StampBuffsWithOwner();
            _ = component.ToPkg(pkg, pkg.BuffCompPkg);
        }
        else
        {
            _ = pkg.BuffCompPkg.Absent();
        }

        if (BuffsStamp == buffs && !Unstamped(pkg.BuffCompPkg))
        {
            pkg.BuffsStamp = buffs;
        }
    }

    /// <remarks>
    /// The buff part stays out: it follows a stamp of its own, which every buff that comes or goes, and every event of
    /// one, moves; the kept parts need not be refilled with it.
    /// </remarks>
    protected override void PackKeptParts(UnitPkg<CharacterData> unitPkg)
    {
        base.PackKeptParts(unitPkg);
        var pkg = (CharacterPkg)unitPkg;
        _ = Kept(AbilityComp)?.ToPkg(pkg, pkg.AbilityCompPkg) ?? pkg.AbilityCompPkg.Absent();
        _ = Kept(WeaponComp as CharWeaponComponent)?.ToPkg(pkg, pkg.WeaponCompPkg) ?? pkg.WeaponCompPkg.Absent();
        _ = Kept(_dieDamage)?.ToPkg(pkg, pkg.DieDamageCompPkg) ?? pkg.DieDamageCompPkg.Absent();
        _ = Kept(_fowarderDamageComp)?.ToPkg(pkg, pkg.FowarderDamageComp) ?? pkg.FowarderDamageComp.Absent();
        _ = Kept(_teleportComponent)?.ToPkg(pkg, pkg.TeleportCompPkg) ?? pkg.TeleportCompPkg.Absent();
        _ = Kept(SpawnTroopsComp)?.ToPkg(pkg, pkg.SpawnTroopsCompPkg) ?? pkg.SpawnTroopsCompPkg.Absent();
        _ = Kept(TakeHitpointsComp)?.ToPkg(pkg, pkg.TakeHitpointsCompPkg) ?? pkg.TakeHitpointsCompPkg.Absent();
    }

    protected override bool KeptPartsCarryEvents(UnitPkg<CharacterData> unitPkg)
    {
        var pkg = (CharacterPkg)unitPkg;
        return base.KeptPartsCarryEvents(pkg) || Unstamped(pkg.AbilityCompPkg) || Unstamped(pkg.WeaponCompPkg)
            || Unstamped(pkg.DieDamageCompPkg) || Unstamped(pkg.FowarderDamageComp) || Unstamped(pkg.TeleportCompPkg)
            || Unstamped(pkg.SpawnTroopsCompPkg) || Unstamped(pkg.TakeHitpointsCompPkg);
    }

    public override void FilledToPool()
    {
        base.FilledToPool();
        StockComponentPools(
            typeof(CharWeaponComponent), typeof(CharacterStateMachineComponent), typeof(TargetAssistedComponent),
            typeof(FowardedDamageComponent), typeof(ResurrectComponent), typeof(TauntedComponent));
        StockIfEmpty(typeof(DieDamageComponent), 1);
        StockIfEmpty(typeof(FowarderDamageComponent), 1);
        StockIfEmpty(typeof(TeleportComponent), 1);
        StockIfEmpty(typeof(BoostedIfConditionComponent), SpareConditionalBoosts);
    }

    protected override void SetComponents()
    {
        base.SetComponents();
        StatsComp.SetBase(Stat.Stealth_now, Data.Stealth);
        StatsComp.SetBase(Stat.DamageReduction_now, Data.DamageReductionMult);
        _stateMachine = AddComponent<CharacterStateMachineComponent>();
        switch (Role)
        {
            case CharacterRole.TowerDefender:
                SetUpTowerDefender();
                break;
            case CharacterRole.Trooper:
                SetUpTrooper();
                break;
            case CharacterRole.Villager:
                SetUpTownsfolk(Villager_Spawning.Instance, Villager_Global.Instance);
                break;
            case CharacterRole.Builder:
                SetUpTownsfolk(Builder_Idle.Instance, Builder_Global.Instance);
                break;
            case CharacterRole.Camper:
                StartIn(Armycamper_Spawning.Instance, Armycamper_Global.Instance);
                AddStroller(canTraverseWalls: !Data.IsJumper);
                break;
        }
    }

    protected override void OnPreAttack()
    {
        if (Role == CharacterRole.TowerDefender)
        {
            PlayAttack();
        }
        else
        {
            base.OnPreAttack();
        }
    }

    protected override void OnPostActionFrame()
    {
        base.OnPostActionFrame();
        if (Data.AttackCount > 0 && WeaponComp?.NumberOfAttacks >= Data.AttackCount)
        {
            Kill(0);
        }
    }

    private static void StockIfEmpty(Type type, int count)
    {
        if (ComponentPool.GetCount(type) == 0)
        {
            Component.FillPool(type, count);
        }
    }

    private void StartIn(KJState<Character> state, KJState<Character>? globalState)
    {
        FSM.CurrentState = state;
        FSM.GlobalState = globalState;
    }

    private void SetUpTowerDefender()
    {
        StartIn(TowerDefender_Spawning.Instance, globalState: null);
        AddPreferredTarget();

        // The tower does the looking and gives the orders.
        (WeaponComponent weapon, RangeComponent range, UnitTargetComponent targeting) =
            AddWeapon<CharWeaponComponent>();
        range.Enabled = false;
        range.DetectRange = 0;
        targeting.Enabled = false;
        weapon.Enabled = false;
        AddComponent<ProtectCastleComponent>();
    }

    private void SetUpTownsfolk(KJState<Character> state, KJState<Character> globalState)
    {
        StartIn(state, globalState);
        AddStroller(canTraverseWalls: false);
        AddComponent<WorkingVillageObjectComponent>();
    }

    private void SetUpTrooper()
    {
        CharacterData data = Data;
        StartIn(Troop_Spawning.Instance, Troop_GlobalState.Instance);
        TakeHitpointsComponent takeHitpoints = AddBattleBody();
        takeHitpoints.HitpointsTakenEffect = data.HitpointsTakenEffect;
        takeHitpoints.HitpointsTakenEffectCooldownMS = data.HitpointsTakenEffectCooldownMS;
        if (data.AttackRange > 0)
        {
            AddOffence<CharWeaponComponent>(notifiesFirstTarget: !data.IsSecondaryTroop, joinsOthersTargets: false);
        }

        if (data.DieDamage != 0 || data.DieDamageWall != 0 || data.DieDamageBuff is not null)
        {
            AddDieDamage(data);
        }

        if (data.ForwarderDamageRadius > 0)
        {
            _fowarderDamageComp = AddComponent<FowarderDamageComponent>();
        }
        else
        {
            AddDamageForwarding();
        }

        if (data.TeleportsOnTargetAssistedDied)
        {
            _teleportComponent = AddComponent<TeleportComponent>();
        }

        AddSpawnerIfAny();
        AddTombStoneIfAny();
        AddTauntedIfAny();
    }

    private void AddDieDamage(CharacterData data)
    {
        _dieDamage = AddComponent<DieDamageComponent>();
        _dieDamage.DieDamage = data.DieDamage;
        _dieDamage.DieDamageWall = data.DieDamageWall;
        _dieDamage.DieDamageBuff = data.DieDamageBuff;
        _dieDamage.DieDamageDelay = data.DieDamageDelay;
        _dieDamage.DieDamageRadius = data.DieDamageRadius;
        _dieDamage.AirTargets = data.AirTargets;
        _dieDamage.GroundTargets = data.GroundTargets;
        _dieDamage.PreferredTarget = PreferredTargetComp;
        _dieDamage.DieDamageEv += _onDieDamage;
    }

    private void ForgetComponents()
    {
        _stateMachine = null;
        _dieDamage = null;
        _fowarderDamageComp = null;
        _teleportComponent = null;
    }
}
