namespace KJGame.Logic.Components;

/// <summary>
/// Carries the ability that the player has equipped for a unit or spell, and feeds it the unit's telegrams.
/// </summary>
public sealed class AbilityComponent : StatsAwareComponent
{
    public const int ID = 24;

    // How many of the abilities have work in their ticks: a running one that has applied and waits for nothing has
    // none, nor has one that does not run, so while none is busy the tick has nothing to do. Each ability tells its
    // component when it comes to have work or stops having it, and when it is reset.
    private int _busyAbilities;

    public AbilityComponent()
    {
        CompoundAbility = new CompoundAbility(this);
    }

    public override int ComponentID => ID;

    public override string ComponentName => "ability_comp";

    public CompoundAbility CompoundAbility { get; }

    public bool AbilityEventsEnabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnHearingChanged();
            }
        }
    } = true;

    /// <summary>
    /// The messages that start or stop one of the abilities the unit carries: a hit, an attack or a step of a unit
    /// whose abilities wait for none of them passes the abilities by. Every message while an ability buffs the object
    /// that the last one to reach it names, which each ability notes; none without an ability or while the events are
    /// off, when a telegram reaches no one.
    /// </summary>
    public override ulong HeardMessages =>
        !AbilityEventsEnabled || CompoundAbility.Abilities.Count == 0 ? KJGameMsgs.NoMessage
        : CompoundAbility.ReadsEventExtraInfo ? KJGameMsgs.AnyMessage
        : CompoundAbility.Triggers;

    private IUpgradableData? UnitData => VillageObject switch
    {
        Character character => character.Data,
        Hero hero => hero.Data,
        Spell spell => spell.Data,
        _ => null,
    };

    /// <summary>Takes the ability in the avatar's slot for this kind of unit; without a slot there is none.</summary>
    public void LoadAbilityEquipped()
    {
        if (UnitData is not { } unit)
        {
            return;
        }

        int id = AbilityUnlock.For(unit).GetEquippedAbilityId(Level.Avatar, unit);
        if (id != AbilityUnlock.AbilityNotEquiped)
        {
            CompoundAbility.FromAbilityDataId(id);
        }
    }

    public void EquipAbility() => Equip(UnitData is { } unit ? AbilityUnlock.GetAbility(unit) : null);

    public void EquipAltAbility() => Equip(UnitData is { } unit ? AbilityUnlock.GetAltAbility(unit) : null);

    public void StopRunningAbilities() => CompoundAbility.Stop();

    public override void Tick(int ctick)
    {
        if (_busyAbilities != 0)
        {
            CompoundAbility.Tick();
        }
    }

    public override bool HandleMessage(Telegram telegram)
    {
        if (AbilityEventsEnabled)
        {
            CompoundAbility.HandleMessage(telegram);
        }

        return false;
    }

    public AbilityCompPkg ToPkg(VillageObjectPkg villageObjectPkg, AbilityCompPkg? convertPkg)
    {
        // The abilities move this component's stamp with every change to what they pack, and so does taking a row.
        if (HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        AbilityCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        CompoundAbility.ToPkg(pkg, pkg.CompoundAbilityPkg);
        StampPack(pkg, CompoundAbility.CarriesEvents(pkg.CompoundAbilityPkg));
        return pkg;
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        CompoundAbility.ResetCompoundAbility();
        CompoundAbility.PushAbilitiesToPool();
        _busyAbilities = 0;
        AbilityEventsEnabled = true;
    }

    /// <summary>
    /// Without a busy ability a tick does nothing: most units run one only now and then, and most abilities, once
    /// applied, hold until a trigger stops them.
    /// </summary>
    internal override bool IsIdle => _busyAbilities == 0;

    /// <summary>Tells the owner that the component may hear other messages now.</summary>
    internal void OnHearingChanged() => AttachedTo?.Rehear(this);

    internal void OnAbilityBusyChanged(bool busy)
    {
        _busyAbilities += busy ? 1 : -1;

        // A settled owner's walk passes the idle component by; unsettled, it takes the component in again, at once if
        // the walk has yet to reach its place.
        if (busy && _busyAbilities == 1)
        {
            VillageObject.Unsettle();
        }
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Resurrect_now)
        {
            AbilityEventsEnabled = !Stats.Is(Stat.Resurrect_now);
        }
    }

    private void Equip(string? abilityName)
    {
        if (UnitData is { } unit)
        {
            AbilityUnlock.For(unit).EquipAbility(Level.Avatar, unit, Assets.Row<AbilityData>(abilityName).Id);
        }
    }
}
