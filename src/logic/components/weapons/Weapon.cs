namespace KJGame.Logic.Components;

/// <summary>One way for a unit to attack, with the shots it has left. Weapons are pooled.</summary>
public abstract class Weapon : ComponentPart
{
    /// <summary>The shots of a weapon that never runs out.</summary>
    public const int MaxAttacks = int.MaxValue;
    public const int MaxDesirability = 100;
    public const int MinDesirability = 0;
    public const int DefaultDesirabilityPercent = 50;
    public const int DefaultDesirableEveryAttack = 0;
    public const int DefaultDesirableEveryAttackPercent = 0;

    private WeaponComponent? _weaponComp;
    private WeaponDesire _desire;

    public abstract int KindId { get; }

    /// <summary>The data id of the projectile, or of the unit for its bare blow.</summary>
    public int Id { get; private set; }

    public int NumAttacksLeft { get; private set; }

    public int Desirability
    {
        get => _desire.Percent;
        set => _desire = _desire with { Percent = value };
    }

    public string? HitEffect
    {
        get => Impact.HitEffect;
        set => Impact = Impact with { HitEffect = value };
    }

    /// <summary>The hit effects are packed into the holder's snapshot.</summary>
    protected Impact Impact
    {
        get;
        private set
        {
            field = value;
            OnPackedStateChanged();
        }
    }

    protected WeaponComponent Holder => _weaponComp ?? throw new NullReferenceException("WeaponComponent");

    /// <param name="target">Null when the target fell in the very moment of the attack.</param>
    /// <param name="tick">The tick of the action frame.</param>
    public abstract void AttackAt(VillageObject? target, int tick);

    public void SetRounds(int rounds) => NumAttacksLeft = rounds;

    public void DecrementNumRounds() => IncrementRounds(-1);

    public void IncrementRounds(int rounds) =>
        NumAttacksLeft = (int)Math.Clamp((long)NumAttacksLeft + rounds, 0, MaxAttacks);

    public int CalculateDesirability(int attacksSoFar) => NumAttacksLeft > 0 ? _desire.At(attacksSoFar) : 0;

    /// <summary>Resets the weapon and gives it up: it must not be touched afterwards.</summary>
    internal void PushToPool()
    {
        ResetWeapon();
        WeaponPool.Push(this);
    }

    /// <returns>The weapon that now has the shots: this one, or one of the same id that it was merged into.</returns>
    protected Weapon InitWeapon(int id, int shots, in Impact impact, WeaponDesire desire, WeaponComponent? holder)
    {
        Id = id;
        NumAttacksLeft = shots;
        Impact = impact;
        _desire = desire;
        return SetWeaponComponentInternal(holder);
    }

    private Weapon SetWeaponComponentInternal(WeaponComponent? holder)
    {
        _weaponComp = holder ?? throw new NullReferenceException("WeaponComponent");
        CopySwitchesFrom(holder);
        return holder.AddWeapon(this);
    }

    /// <summary>What the weapon packs lies in its holder's snapshot.</summary>
    protected override void OnPackedStateChanged() => _weaponComp?.MarkPackedStateChanged();

    protected virtual void ResetWeapon()
    {
        ResetEvents();
        Id = 0;
        NumAttacksLeft = 0;
        Impact = default;
        _desire = default;
        _weaponComp = null;
    }
}
