/*
 * Builds and runs a hero, whose role decides what it is made of. GetInstance takes one from the
 * pool and InitHero sets its role, data and components in that order, since SetComponents reads
 * the first two. From then on the state machine drives it: GoTo maps a step to a shared state
 * object, and messages and death feed into it. ToPkg writes the hero into a snapshot, and
 * ResetVillageObject drops the component references before the object is used again.
 */
namespace KJGame.Logic.Objects;

/// <summary>A player's champion, fighting in a battle or resting in its camp.</summary>
public sealed class Hero : Unit<HeroData>
{
    public const int Kind = VillageObjectKind.Hero;

    /// <summary>How long a fallen hero lies on the field.</summary>
    public static readonly int RemoveDelayTicks = TimeUtils.ToTickMS(3000);

    /// <summary>
    /// Created once in the constructor, so a pooled hero reuses the same delegate each time it is
    /// given a team buff.
    /// </summary>
    private readonly EventHandler _buffTeamAfterAttack;
    /// <summary>
    /// Null before SetComponents and again after ResetVillageObject; FSM throws during those times,
    /// and so does GoTo.
    /// </summary>
    private HeroStateMachineComponent? _stateMachine;
    /// <summary>
    /// This and the area buff stay null unless the hero's data asks for them, so their users must
    /// allow for null.
    /// </summary>
    private AreaDamageComponent? _areaDamageComp;
    private AreaBuffComponent? _areaBuffComp;

    public Hero()
    {
        _buffTeamAfterAttack = (_, _) => BuffTeamAfterAttack();
    }

    public HeroRole Role { get; set; }

    public HeroStateMachineComponent FSM => _stateMachine ?? throw NotSetUp();

    public override bool IsCosmetic => Role == HeroRole.Camper;

    protected override int kindId => Kind;

    /// <summary>A hero in the village's table, not yet spawned. The caller has checked that there is room.</summary>
    public static Hero GetInstance(Village village, HeroData data, HeroRole role)
    {
        Hero hero = VillageObjectPool.Take<Hero>(village);
        hero.InitHero(village, data, role);
        return hero;
    }

    public override int GetBoundingRadius(HeroData data) => data.BoundingRadius;

    public override bool GetIsFlying(HeroData data) => data.IsFlying;

    public override bool GetTriggersTraps(HeroData data) => data.TriggersTraps;

    public override string? GetAnimation(HeroData data) => data.Animation;

    public override int GetFoodCost(HeroData data) => data.FoodCost;

    /// <summary>
    /// The spawning state has no step here: SetUpTrooper sets it directly, and a step without an
    /// entry throws.
    /// </summary>
    public override void GoTo(TroopStep step) => FSM.ChangeState(step switch
    {
        TroopStep.Idle => HeroTroop_Idle.Instance,
        TroopStep.LookForTarget => HeroTroop_LookForTarget.Instance,
        TroopStep.ChaseTarget => HeroTroop_ChaseTarget.Instance,
        TroopStep.FollowPathToTarget => HeroTroop_FollowPathToTarget.Instance,
        TroopStep.Attack => HeroTroop_Attack.Instance,
        TroopStep.Pushback => HeroTroop_Pushback.Instance,
        TroopStep.Dead => HeroTroop_DeadState.Instance,
        TroopStep.EndBattle => HeroTroop_EndBattle.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    });

    public override void GoTo(CampStep step) => FSM.ChangeState(step switch
    {
        CampStep.Idle => HeroArmycamper_Idle.Instance,
        CampStep.GoCamp => HeroArmycamper_GoCamp.Instance,
        CampStep.LayoutEnabled => HeroArmycamper_LayoutEnabled.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    });

    public override bool HandleMessage(Telegram telegram)
    {
        // A message that the base reports as handled skips the layout cases. The result is false
        // on every path, so it does not tell the caller whether the message was used.
        if (base.HandleMessage(telegram))
        {
            return false;
        }

        if (telegram.Msg == KJGameMsgs.Msg_EditLayoutEnabled)
        {
            SetActive(false);
        }
        else if (telegram.Msg == KJGameMsgs.Msg_EditLayoutDisabled)
        {
            ReturnFromLayoutEditing();
        }

        return false;
    }

    /// <summary>
    /// Counts the hero out at once, whereas a Character first waits for a pending blast or a spare
    /// life.
    /// </summary>
    public override void OnDead()
    {
        base.OnDead();
        CountOut(RemoveDelayTicks);
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        // The snapshot must be a HeroPkg, or the cast throws. The parts below are refilled on each
        // call, without the stamp check that lets a Character skip work. A component the hero
        // lacks has its part marked absent, so a recycled snapshot does not go on showing what an
        // earlier fill left there.
        var pkg = (HeroPkg)convertPkg;
        _ = FillUnitPart(villagePkg, pkg);
        pkg.AbilityCompPkg = AbilityComp?.ToPkg(pkg, pkg.AbilityCompPkg) ?? pkg.AbilityCompPkg.Absent();
        pkg.BuffCompPkg = BuffComponent?.ToPkg(pkg, pkg.BuffCompPkg) ?? pkg.BuffCompPkg.Absent();
        // The cast gives null both for no weapon and for a weapon of another type, and either way
        // the part is marked absent.
        pkg.WeaponCompPkg =
            (WeaponComp as HeroWeaponComponent)?.ToPkg(pkg, pkg.WeaponCompPkg) ?? pkg.WeaponCompPkg.Absent();
        pkg.UnitTargetCompPkg = TargetComp?.ToPkg(pkg, pkg.UnitTargetCompPkg) ?? pkg.UnitTargetCompPkg.Absent();
        pkg.AreaDamageCompPkg = _areaDamageComp?.ToPkg(pkg, pkg.AreaDamageCompPkg) ?? pkg.AreaDamageCompPkg.Absent();
        pkg.SpawnTroopsCompPkg =
            SpawnTroopsComp?.ToPkg(pkg, pkg.SpawnTroopsCompPkg) ?? pkg.SpawnTroopsCompPkg.Absent();
        pkg.AreaBuffCompPkg = _areaBuffComp?.ToPkg(pkg, pkg.AreaBuffCompPkg) ?? pkg.AreaBuffCompPkg.Absent();
        pkg.Role = Role;
        return pkg;
    }

    public override void FilledToPool()
    {
        base.FilledToPool();
        StockComponentPools(typeof(HeroWeaponComponent), typeof(HeroStateMachineComponent));
    }

    public override void ResetVillageObject()
    {
        base.ResetVillageObject();
        // Cleared so that the next use of this object cannot reach components of the last one. The
        // optional two matter most: SetUpTrooper assigns them only if the new data asks for them,
        // so an old reference would otherwise survive and be packed by ToPkg.
        _stateMachine = null;
        _areaDamageComp = null;
        _areaBuffComp = null;
    }

    protected override void SetComponents()
    {
        base.SetComponents();
        _stateMachine = AddComponent<HeroStateMachineComponent>();
        // Any role other than Camper is set up to fight. A camper gets a stroller but none of the
        // battle parts, so code shared by both roles must not count on a weapon or a target
        // component.
        if (Role == HeroRole.Camper)
        {
            FSM.CurrentState = HeroArmycamper_Spawning.Instance;
            FSM.GlobalState = HeroArmycamper_Global.Instance;
            AddStroller(canTraverseWalls: !Data.IsJumper);
        }
        else
        {
            SetUpTrooper();
        }
    }

    private void InitHero(Village village, HeroData data, HeroRole role)
    {
        // The table asks for the role when it chooses the hero's column.
        Role = role;
        InitUnit(village, data);
        // A hero made while the layout is being edited starts inactive; Msg_EditLayoutDisabled
        // brings it back through HandleMessage.
        SetActive(!village.EditLayoutEnabled);
        SetComponents();
    }

    /// <summary>
    /// Components tick in the order in which they are added, so moving a call here can change how a
    /// battle turns out.
    /// </summary>
    private void SetUpTrooper()
    {
        HeroData data = Data;
        FSM.CurrentState = HeroTroop_Spawning.Instance;
        FSM.GlobalState = HeroTroop_GlobalState.Instance;
        AddBattleBody();
        // With a range of 0 no offence is added, which is why later code reaches the weapon
        // through null checks.
        if (data.AttackRange > 0)
        {
            AddOffence<HeroWeaponComponent>(notifiesFirstTarget: true, joinsOthersTargets: data.UseHighestWeightTarget);
        }

        AddDamageForwarding();
        if (data.AreaDamageEveryAttack > 0)
        {
            AddAreaDamage(data);
        }

        AddTombStoneIfAny();
        AddTauntedIfAny();
        AddSpawnerIfAny();
        // Must follow AddOffence: AddTeamBuff hooks onto the weapon's event, and without a weapon
        // the hook is silently skipped.
        if (data.TeamBuff is not null)
        {
            AddTeamBuff(data);
        }
    }

    private void AddAreaDamage(HeroData data)
    {
        _areaDamageComp = AddComponent<AreaDamageComponent>();
        _areaDamageComp.EveryAttack = data.AreaDamageEveryAttack;
        _areaDamageComp.Radius = data.AreaDamageRadius;
        _areaDamageComp.DamageMult = data.AreaDamageMult;
        _areaDamageComp.Sum2SelfMult = data.AreaDamageSum2SelfMult;
        _areaDamageComp.IncludesSelf = data.AreaDamageIncludesSelf;
        // The blast takes its air and ground targets from the hero's own data fields, as the team
        // buff does; neither has a setting of its own.
        _areaDamageComp.AirTargets = data.AirTargets;
        _areaDamageComp.GroundTargets = data.GroundTargets;
    }

    private void AddTeamBuff(HeroData data)
    {
        _areaBuffComp = AddComponent<AreaBuffComponent>();
        _areaBuffComp.BuffName = data.TeamBuff;
        _areaBuffComp.BuffRadius = data.TeamBuffRadius;
        _areaBuffComp.BuffRadiusIncludesSelf = data.TeamBuffRadiusIncludesSelf;
        _areaBuffComp.BuffEffect = data.TeamBuffEffect;
        _areaBuffComp.AirTargets = data.AirTargets;
        _areaBuffComp.GroundTargets = data.GroundTargets;
        // At 0 the weapon's event is not hooked, so BuffTeamAfterAttack does not run for this
        // hero.
        if (data.TeamBuffOnEveryAttack != 0)
        {
            WeaponComp?.PostActionFrame += _buffTeamAfterAttack;
        }
    }

    /// <summary>
    /// Runs at each PostActionFrame of the weapon. IsNthAttack, given the interval from the data,
    /// picks the attacks that start the buff.
    /// </summary>
    private void BuffTeamAfterAttack()
    {
        if (IsNthAttack(Data.TeamBuffOnEveryAttack))
        {
            _areaBuffComp?.StartApply();
        }
    }
}
