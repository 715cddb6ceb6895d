/*
 * Builds a unit out of pooled components and wires them to one another. A role starts with
 * SetComponents, which makes the stats and the animation, and then calls the Add methods it needs.
 * Their order matters, since later ones read what earlier ones left in the properties. During play
 * the stats, animation and weapon raise events, and the handlers made in the constructor turn
 * these into messages, the attack animation, blows and spawned troops. At reset UnbindComponents
 * takes handlers off first and ForgetComponents clears the references afterwards.
 */
namespace KJGame.Logic.Objects;

// The building blocks from which characters and heroes assemble each role. Components tick in the order in which
// they are added, so that order decides battles.
public abstract partial class Unit<T>
{
    /// <summary>
    /// IsNthAttack tests this value before it takes a remainder, so it holds even for a unit
    /// without a weapon, where the remainder is null and compares as false. A period of 3 holds
    /// when NumberOfAttacks is 3, 6 or 9.
    /// </summary>
    private const int EveryAttack = -1;

    // Made once, so that setting up a pooled unit allocates no delegates.
    private readonly Action<int> _onActionFrame;
    private readonly KJPropertyChangedEventHandler _onStatChanged;
    private readonly EventHandler _onPreAttack;
    private readonly EventHandler _onPreActionFrame;
    private readonly EventHandler _onPostActionFrame;
    private readonly EventHandler _spawnAfterAttack;

    /// <summary>
    /// Null until SetComponents has run and again after a reset. Code that may run in that state
    /// reads the fields, because the public properties throw.
    /// </summary>
    private StatsComponent? _statsComp;
    private AnimationComponent? _animComp;

    protected Unit()
    {
        // WeaponComp is looked up when the event fires, as no component exists yet while the
        // constructor runs. UnbindComponents needs this same delegate instance to take the handler
        // off again.
        _onActionFrame = tick => WeaponComp?.ActionFrame(tick);
        _onStatChanged = OnStatChanged;
        _onPreAttack = (_, _) => OnPreAttack();
        _onPreActionFrame = (_, _) => SendMessage(KJGameMsgs.Msg_OnPreActionFrame, TargetId);
        _onPostActionFrame = (_, _) => OnPostActionFrame();
        _spawnAfterAttack = (_, _) => SpawnAfterAttack();
    }

    public StatsComponent StatsComp => _statsComp ?? throw NotSetUp();

    private protected override SensedUnit.Traits UnitTraits()
    {
        // Reads the stats field and not StatsComp, so a unit without components counts as not
        // stealthy instead of throwing. ResetVillageObject clears IsJumping, and with it reports
        // changed traits, after the components are forgotten.
        SensedUnit.Traits traits = IsJumping ? SensedUnit.Traits.Jumping : SensedUnit.Traits.None;
        return traits | (_statsComp?.Is(Stat.Stealth_now) == true ? SensedUnit.Traits.Stealthy : SensedUnit.Traits.None);
    }

    public AnimationComponent AnimationComp => _animComp ?? throw NotSetUp();

    public SteeringComponent? SteeringComp { get; private set; }

    public PathPlannerComponent? PathPlanner { get; private set; }

    public AbilityComponent? AbilityComp { get; private set; }

    public BuffComponent? BuffComponent { get; private set; }

    public RangeComponent? Range { get; private set; }

    public UnitTargetComponent? TargetComp { get; private set; }

    public WeaponComponent? WeaponComp { get; private set; }

    public SpawnTroopsComponent? SpawnTroopsComp { get; private set; }

    /// <summary>
    /// Follows from steering and not from speed: a unit with speed 0 that receives push back has
    /// steering, so it is not static.
    /// </summary>
    public bool IsStatic => SteeringComp is null;

    protected TakeHitpointsComponent? TakeHitpointsComp { get; private set; }

    protected PreferredTargetComponent? PreferredTargetComp { get; private set; }

    /// <summary>
    /// Read anew for each message, so it names the target of that moment, or 0 if there is none.
    /// </summary>
    private int TargetId => TargetComp?.Target?.Id ?? 0;

    public override void FilledToPool()
    {
        base.FilledToPool();
        StockComponentPools(
            typeof(StatsComponent), typeof(AnimationComponent), typeof(SteeringComponent),
            typeof(PathPlannerComponent), typeof(AbilityComponent), typeof(BuffComponent), typeof(RangeComponent),
            typeof(UnitTargetComponent), typeof(TakeHitpointsComponent), typeof(PreferredTargetComponent),
            typeof(TargetedComponent));
    }

    protected static void StockComponentPools(params ReadOnlySpan<Type> types)
    {
        foreach (Type type in types)
        {
            Component.FillPool(type, 1);
        }
    }

    protected InvalidOperationException NotSetUp() => new($"{GetType().Name} is not set up.");

    /// <summary>Adds what every role has: stats and animation.</summary>
    protected virtual void SetComponents()
    {
        T data = Data;
        _statsComp = AddComponent<StatsComponent>();
        _animComp = AddComponent<AnimationComponent>();
        _animComp.SetAnimationSubTable(
            GetAnimation(data) ?? throw new InvalidOperationException($"Unit '{data.Name}' names no animation."));
        _animComp.DontUseFixedRandom = IsCosmetic;

        // Current and maximum hitpoints start from the same number, so the unit begins at full
        // health.
        _statsComp.MSetBase(Stat.Hitpoints_now, Stat.Hitpoints_max, data.Hitpoints);
        _statsComp.SetBase(Stat.Damage_now, data.Damage);
        _statsComp.SetBase(Stat.DamageRadius_now, data.DamageRadius);
        _statsComp.SetBase(Stat.AttackRange_now, data.AttackRange);
        _statsComp.SetBase(Stat.Speed_now, data.Speed);
        _statsComp.SetBase(Stat.AttackSpeed_now, data.AttackSpeed);
    }

    /// <summary>Lets a figure of the home village walk about. It never draws from the battle's generator.</summary>
    protected void AddStroller(bool canTraverseWalls)
    {
        AddSteering();
        PathPlanner = AddComponent<PathPlannerComponent>();
        PathPlanner.DontUseFixedRandom = true;
        PathPlanner.CanTraverseWalls = canTraverseWalls;
        StatsComp.SetBase(Stat.Jumper_now, Data.IsJumper);
        AddComponent<HomeBuildingComponent>();
    }

    /// <summary>Lets the unit take part in a battle: be hit, buffed, targeted and moved.</summary>
    protected TakeHitpointsComponent AddBattleBody()
    {
        // Defenders hop over their own walls.
        StatsComp.SetBase(Stat.Jumper_now, Data.IsJumper || !Level.AttackerRole);
        // Taken off again by UnbindComponents, or a stats component that outlives this unit's use
        // of it would go on calling the unit.
        StatsComp.PropertyChanged += _onStatChanged;

        TakeHitpointsComp = AddComponent<TakeHitpointsComponent>();
        AddPreferredTarget();
        AbilityComp = AddComponent<AbilityComponent>();
        BuffComponent = AddComponent<BuffComponent>();
        AddComponent<TargetedComponent>();
        // Push back needs steering too, so a unit with speed 0 still gets it when it can be
        // pushed.
        if (Data.Speed > 0 || Data.ReceivesPushBack)
        {
            AddSteering();
        }

        return TakeHitpointsComp;
    }

    /// <summary>
    /// Must run before AddWeapon, which throws without this component. AddBattleBody already calls
    /// it, so only a role that has a weapon but no battle body needs to do so itself.
    /// </summary>
    protected void AddPreferredTarget()
    {
        PreferredTargetComp = AddComponent<PreferredTargetComponent>();
        PreferredTargetComp.PreferredTargetBuilding = Data.PreferedTargetBuilding;
        PreferredTargetComp.PreferredTargetBuildingClass = Data.PreferedTargetBuildingClass;
        PreferredTargetComp.PreferredTargetDamageMod = Data.PreferedTargetDamageMod;
    }

    /// <summary>Adds a weapon with its range and target components, and ties its blows to the animation.</summary>
    protected (WeaponComponent Weapon, RangeComponent Range, UnitTargetComponent Targeting) AddWeapon<TWeapon>()
        where TWeapon : WeaponComponent, new()
    {
        WeaponComp = AddComponent<TWeapon>();
        Range = AddComponent<RangeComponent>();
        TargetComp = AddComponent<UnitTargetComponent>();

        Range.Air = Data.AirTargets;
        Range.Ground = Data.GroundTargets;
        Range.MaxRange = Data.AttackRange;
        Range.MinRange = 0;
        Range.DetectFriends = Heals;
        TargetComp.Range = Range;
        TargetComp.PreferredTargetComp = PreferredTargetComp ?? throw NotSetUp();
        WeaponComp.TargetComp = TargetComp;
        WeaponComp.PreAttackEv += _onPreAttack;
        // Closes the circle of an attack: the weapon's PreAttackEv leads to OnPreAttack, which
        // starts the attack animation, and the action frame of that animation calls the weapon
        // back to strike.
        AnimationComp.ActionFrame += _onActionFrame;
        return (WeaponComp, Range, TargetComp);
    }

    /// <summary>Adds a weapon and all that a unit needs to find, reach and attack targets by itself.</summary>
    protected void AddOffence<TWeapon>(bool notifiesFirstTarget, bool joinsOthersTargets)
        where TWeapon : WeaponComponent, new()
    {
        T data = Data;
        (WeaponComponent weapon, RangeComponent range, UnitTargetComponent targeting) = AddWeapon<TWeapon>();
        // Only attackers that do not heal go for buildings. Defenders and healers are left with
        // units as targets.
        targeting.TargetsBuildings = Level.AttackerRole && !Heals;
        targeting.TargetsUnits = true;
        targeting.NotifyBuildingIfFirstTarget = notifiesFirstTarget;
        targeting.IgnorePreferedTargetIfUnitInRange = data.IgnorePreferedTargetIfCharInRange;
        targeting.UseBuildingCenterOnDistanceCheck = data.SelfAsAoeCenter;
        targeting.TargetedWeight = data.FoodCost;
        targeting.RequestsTargetCosts = data.Speed > 0;
        ChooseSelectors(targeting, joinsOthersTargets);

        PathPlanner = AddComponent<PathPlannerComponent>();
        PathPlanner.PathDestinationIsTargetCenter = data.SelfAsAoeCenter;
        targeting.SetPathPlanner(PathPlanner);
        AddComponent<TargetAssistedComponent>();

        range.DetectOn = true;
        range.Enabled = true;
        // The setting counts tiles and the range counts points, so a setting of 5 gives 5 *
        // POINTS_PER_TILE. Defenders get 0.
        range.DetectRange = Level.AttackerRole
            ? Assets.Global("CHAR_VS_CHAR_RADIUS_FOR_ATTACKER").NumberValue * Map.POINTS_PER_TILE
            : 0;

        // Hooked here and not in AddWeapon, so a role that calls AddWeapon alone sends no messages
        // around the action frame.
        weapon.PreActionFrame += _onPreActionFrame;
        weapon.PostActionFrame += _onPostActionFrame;
    }

    /// <summary>Lets a protector take this unit's damage.</summary>
    protected void AddDamageForwarding()
    {
        FowardedDamageComponent forwarded = AddComponent<FowardedDamageComponent>();
        // Needs AddBattleBody to have run: without a TakeHitpointsComp the assignment is silently
        // skipped and the new component stays unconnected.
        TakeHitpointsComp?.FowardedDamageComponent = forwarded;
    }

    protected void AddSpawnerIfAny()
    {
        SpawnTroopsComp = Spawner.AddIfAny(this, Data);
        if (SpawnTroopsComp is null)
        {
            return;
        }

        SpawnTroopsComp.Buff = Data.SpawnTroopBuff;
        if (Data.SpawnTroopOnEveryAttack != 0)
        {
            // Call this after the weapon is added, for without one the hook is silently skipped
            // and attacks spawn nothing. The check for 0 above also keeps IsNthAttack from
            // dividing by zero.
            WeaponComp?.PostActionFrame += _spawnAfterAttack;
        }
    }

    protected void AddTombStoneIfAny()
    {
        if (Data.TombStone is { } tombStone && Level.AttackerRole)
        {
            TombStoneComponent component = AddComponent<TombStoneComponent>();
            component.TombStone = tombStone;
            component.OwnerDataId = Data.Id;
        }
    }

    protected void AddTauntedIfAny()
    {
        if (Data.ReceivesTaunt)
        {
            AddComponent<TauntedComponent>();
        }
    }

    /// <summary>Whether the attack just made is one of every <paramref name="period"/>; -1 means all of them.</summary>
    protected bool IsNthAttack(int period) => period == EveryAttack || WeaponComp?.NumberOfAttacks % period == 0;

    protected virtual void OnPreAttack()
    {
        SendMessage(KJGameMsgs.Msg_OnPreAttack);
        PlayAttack();
    }

    protected virtual void OnPostActionFrame() => SendMessage(KJGameMsgs.Msg_OnPostActionFrame, TargetId);

    protected void PlayAttack() => AnimationComp.Play(AnimationComponent.Attack, true);

    private void AddSteering()
    {
        SteeringComp = AddComponent<SteeringComponent>();
        SteeringComp.Speed = Data.Speed;
        SteeringComp.Mass = Data.Mass;
    }

    private void ChooseSelectors(UnitTargetComponent targeting, bool joinsOthersTargets)
    {
        // A healer never joins others' targets: with the setting off it falls through to the
        // closest target, whatever joinsOthersTargets says. For the rest, units and buildings are
        // chosen by the same measure, either the highest weight or the shortest distance.
        if (Heals && Assets.Global("USE_SMARTER_HEALER").BooleanValue)
        {
            targeting.UseSmartHealerTargetSelector();
        }
        else if (!Heals && joinsOthersTargets)
        {
            targeting.UseHighestWeightUnitTargetSelector();
            targeting.BuildingTargetSelector.Formula = ScoreFormula.HighestTargetedWeight;
        }
        else
        {
            targeting.UseClossestUnitTargetSelector();
            targeting.BuildingTargetSelector.Formula = ScoreFormula.ClossestTarget;
        }
    }

    private void SpawnAfterAttack()
    {
        if (IsNthAttack(Data.SpawnTroopOnEveryAttack))
        {
            SpawnTroopsComp?.StartSpawn(Transform.Pos);
        }
    }

    private void OnStatChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Freeze_now)
        {
            // Freezing switches the range off and thawing switches it on again, but only for the
            // living, so a unit that died while frozen does not get its range back.
            Range?.Enabled = IsAlive && !StatsComp.Is(Stat.Freeze_now);
        }
    }

    private void UnbindComponents()
    {
        // Works on the fields with null checks, so resetting a unit that was never set up does not
        // throw. It has to come before ForgetComponents, which drops the references needed here.
        _animComp?.ActionFrame -= _onActionFrame;
        _statsComp?.PropertyChanged -= _onStatChanged;
    }

    private void ForgetComponents()
    {
        _statsComp = null;
        _animComp = null;
        SteeringComp = null;
        PathPlanner = null;
        AbilityComp = null;
        BuffComponent = null;
        Range = null;
        TargetComp = null;
        WeaponComp = null;
        SpawnTroopsComp = null;
        TakeHitpointsComp = null;
        PreferredTargetComp = null;
    }
}
