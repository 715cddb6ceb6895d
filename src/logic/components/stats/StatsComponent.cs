namespace KJGame.Logic.Components;

/// <summary>The base values of an object's battle stats and the modifiers that currently act on them.</summary>
public sealed class StatsComponent : Component
{
    public const int ID = 10;

    private const int TickEventsCapacity = 24;

    private readonly int[] _baseStats = new int[StatUtils.Count];
    private readonly List<StatModifier> _modifiers = new(4);
    private readonly KJPropertyChangedEventArgs<int>[] _changedArgs =
        new KJPropertyChangedEventArgs<int>[StatUtils.Count];
    private readonly KJPropertyChangingEventArgs<int> _hitpointsChangingArgs = new(KJProperty.Hitpoints_now);

    // Whether the current Jumper_now is set. The base value and the modifiers change seldom, and each change brings it
    // up to date and tells the owner, which asks every tick.
    private bool _jumper;

    public StatsComponent()
        : base(TickEventsCapacity)
    {
        for (int stat = 0; stat < _changedArgs.Length; stat++)
        {
            _changedArgs[stat] = new KJPropertyChangedEventArgs<int>(KJProperty.Hitpoints_max + stat);
        }
    }

    /// <summary>Raised before the hit points change; no other stat announces itself beforehand.</summary>
    public event KJPropertyChangingEventHandler? PropertyChanging;

    public override int ComponentID => ID;

    public override string ComponentName => "stats";

    public bool IsPropertyChangingEnabled { get; set; } = true;

    public bool DamageReductionEnabled { get; set; } = true;

    /// <summary>
    /// Moves on whenever a base or current value changes, and starts anew with each life of the component: while it
    /// shows the same number, every value is what it was.
    /// </summary>
    /// <remarks>It is the stamp of the snapshot, which holds all the values.</remarks>
    public long ValuesStamp => PackStamp;

    public int Get(Stat stat) => ApplyModifiers(stat, GetBase(stat));

    public int GetBase(Stat stat) => _baseStats[(int)stat];

    public bool Is(Stat stat) => Get(stat) != 0;

    /// <summary>Whether the current <see cref="Stat.Jumper_now"/> is set, without working it out.</summary>
    public bool IsJumper => _jumper;

    /// <summary>Every stat is its base value: nothing but <see cref="SetBase(Stat, int)"/> changes them.</summary>
    public bool HasNoModifiers => _modifiers.Count == 0;

    public void GetAll(Span<int> destination, int startIndex)
    {
        // Without modifiers every stat is its base value, bar the two that never go below zero.
        if (_modifiers.Count == 0)
        {
            Span<int> all = destination.Slice(startIndex, StatUtils.Count);
            _baseStats.CopyTo(all);
            all[(int)Stat.AttackSpeed_now] = Math.Max(all[(int)Stat.AttackSpeed_now], 0);
            all[(int)Stat.Speed_now] = Math.Max(all[(int)Stat.Speed_now], 0);
            return;
        }

        for (int stat = 0; stat < StatUtils.Count; stat++)
        {
            destination[startIndex + stat] = Get((Stat)stat);
        }
    }

    public int ApplyModifiers(Stat stat, int value)
    {
        int result = _modifiers.Count == 0 ? value : Modified(stat, value);
        return stat is Stat.AttackSpeed_now or Stat.Speed_now ? Math.Max(result, 0) : result;
    }

    public int ApplyDamageReductionMult(int damage) => damage - damage * Get(Stat.DamageReduction_now) / 100;

    public void SetBase(Stat stat, bool value) => SetBase(stat, value ? 1 : 0);

    public void SetBase(Stat stat, int value)
    {
        value = Reduced(stat, value);
        if (value != GetBase(stat))
        {
            Store(stat, Get(stat), value);
        }
    }

    public void MSetBase(Stat first, Stat second, int value)
    {
        SetBase(first, value);
        SetBase(second, value);
    }

    /// <summary>Adds to the current value, so the new base value takes in the stat's modifiers.</summary>
    public void AddBase(Stat stat, int amount)
    {
        amount = Reduced(stat, amount);
        if (amount == 0)
        {
            return;
        }

        int current = Get(stat);
        int next = current + amount;
        if (stat == Stat.Hitpoints_now)
        {
            next = amount > 0 ? Math.Min(next, Get(Stat.Hitpoints_max)) : Math.Max(next, 0);
        }

        if (next != current)
        {
            Store(stat, current, next);
        }
    }

    public void AddBase(Stat from, Stat to, int percentage) => AddBase(to, percentage * Get(from) / 100);

    public void AddModifier(StatModifier modifier)
    {
        Span<int> before = stackalloc int[StatUtils.Count];
        BeginModifierChange(before, modifier.GetAdd(Stat.Hitpoints_now));
        _modifiers.Add(modifier);
        NoteJumper();
        MarkPackedStateChanged();
        AttachedTo?.OnSensedTraitsChanged();
        EndModifierChange(before);
    }

    public bool RemoveModifier(StatModifier modifier)
    {
        if (!_modifiers.Contains(modifier))
        {
            return false;
        }

        Span<int> before = stackalloc int[StatUtils.Count];
        BeginModifierChange(before, -modifier.GetAdd(Stat.Hitpoints_now));
        _modifiers.Remove(modifier);
        NoteJumper();
        AttachedTo?.OnSensedTraitsChanged();
        EndModifierChange(before);
        return true;
    }

    public StatsCompPkg ToPkg(VillageObjectPkg villageObjectPkg, StatsCompPkg? convertPkg)
    {
        // Every base value is stored through Store, and a modifier that changes a current value announces it, so the
        // stamp moves with all that the snapshot holds.
        if (HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        StatsCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        _baseStats.CopyTo(pkg.Base_DerivedStats, 0);
        GetAll(pkg.Base_DerivedStats, StatUtils.Count);
        StampPack(pkg, carriesEvents: false);
        return pkg;
    }

    public override void ResetComponent()
    {
        Array.Clear(_baseStats);
        _modifiers.Clear();
        NoteJumper();
        AttachedTo?.OnSensedTraitsChanged();
        PropertyChanging = null;
        IsPropertyChangingEnabled = true;
        DamageReductionEnabled = true;
    }

    private int Modified(Stat stat, int value)
    {
        int addSum = 0;
        int multSum = 0;
        foreach (StatModifier modifier in _modifiers)
        {
            addSum = modifier.SumAdd(stat, addSum);
            multSum = modifier.SumMult(stat, multSum);
        }

        if (stat != Stat.AttackSpeed_now)
        {
            return value + addSum + value * multSum / 100;
        }

        // The attack speed is an interval, which a faster attack shortens.
        return multSum == -100 ? 0 : value * 100 / (100 + multSum) - addSum;
    }

    private int Reduced(Stat stat, int amount) =>
        amount < 0 && stat == Stat.Hitpoints_now && DamageReductionEnabled ? ApplyDamageReductionMult(amount) : amount;

    private void Store(Stat stat, int previous, int value)
    {
        if (stat == Stat.Hitpoints_now)
        {
            OnHitpointsChanging(previous, value);
        }

        _baseStats[(int)stat] = value;
        if (stat == Stat.Jumper_now)
        {
            NoteJumper();
        }

        if (stat == Stat.Stealth_now)
        {
            AttachedTo?.OnSensedTraitsChanged();
        }

        OnPackedStateChanged();
        OnStatChanged(stat, previous, value);
    }

    private void NoteJumper()
    {
        _jumper = Get(Stat.Jumper_now) != 0;
        AttachedTo?.NoteJumper(_jumper);
    }

    private void BeginModifierChange(Span<int> before, int hitpointsDelta)
    {
        GetAll(before, 0);
        if (hitpointsDelta != 0)
        {
            int hitpoints = before[(int)Stat.Hitpoints_now];
            OnHitpointsChanging(hitpoints, hitpoints + hitpointsDelta);
        }
    }

    private void EndModifierChange(ReadOnlySpan<int> before)
    {
        for (int stat = 0; stat < before.Length; stat++)
        {
            int now = Get((Stat)stat);
            if (now != before[stat])
            {
                OnStatChanged((Stat)stat, before[stat], now);
            }
        }
    }

    private void OnStatChanged(Stat stat, int previous, int current)
    {
        KJPropertyChangedEventArgs<int> args = _changedArgs[(int)stat];
        args.PreviousValue = previous;
        args.CurrentValue = current;
        OnPropertyChanged(args);
    }

    private void OnHitpointsChanging(int current, int next)
    {
        _hitpointsChangingArgs.CurrentValue = current;
        _hitpointsChangingArgs.NextValue = next;
        if (IsPropertyChangingEnabled)
        {
            PropertyChanging?.Invoke(this, _hitpointsChangingArgs);
            QueueEvent(KJEventId.PropertyChanging, _hitpointsChangingArgs);
        }
    }
}
