namespace KJGame.Logic.Components;

/// <summary>
/// The attack of a unit: at each action frame it picks the weapon it desires most and strikes with it.
/// </summary>
public abstract class WeaponComponent : AttackComponent
{
    /// <summary>The weapon of the last attack, or of the first before there was one.</summary>
    public Weapon? CurrentWeapon
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                MarkPackedStateChanged();
            }
        }
    }

    public WeaponCollection Weapons { get; } = new(2);

    public Weapon AddWeapon(Weapon weapon)
    {
        Weapon held = Weapons.Add(weapon);
        CurrentWeapon ??= held;
        return held;
    }

    public bool RemoveWeapon(Weapon weapon)
    {
        bool removed = Weapons.Remove(weapon);
        if (removed && CurrentWeapon == weapon)
        {
            // The removed weapon is back in the pool, where any other unit may take it.
            CurrentWeapon = Weapons[0];
        }

        return removed;
    }

    public void ClearWeapons()
    {
        CurrentWeapon = null;
        Weapons.Clear();
    }

    public Weapon? GetWeaponFromInventory(int id) => Weapons.Get(id);

    public void ChangeWeapon(int id) => CurrentWeapon = Weapons.Get(id) ?? CurrentWeapon;

    /// <summary>Ties go to the earlier slot; when nothing is desirable at all, the current weapon stays.</summary>
    public void SelectWeapon()
    {
        if (Weapons.Count == 1)
        {
            CurrentWeapon = Weapons[0];
            return;
        }

        int best = 0;
        for (int slot = 0; slot < Weapons.Count && TargetComp.IsTargetPresent; slot++)
        {
            int desirability = Weapons[slot]?.CalculateDesirability(NumberOfAttacks) ?? 0;
            if (desirability > best)
            {
                best = desirability;
                CurrentWeapon = Weapons[slot];
            }
        }
    }

    public override void FilledToPool()
    {
        WeaponPool.Push(new MeleeWeapon());
        WeaponPool.Push(new ProjectileWeapon());
    }

    protected override void ActionFrameInternal(int tick)
    {
        SelectWeapon();
        CurrentWeapon?.AttackAt(TargetComp.Target, tick);
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        ClearWeapons();
    }

    protected TPkg WeaponPkg<TPkg>(VillageObjectPkg villageObjectPkg, TPkg? convertPkg)
        where TPkg : WeaponCompPkg, new()
    {
        // The current weapon moves this component's stamp with every change to what it packs, and so does a change of
        // weapon.
        if (HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        TPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.CurrentWeaponKind = CurrentWeapon?.KindId ?? MeleeWeapon.Kind;
        (CurrentWeapon as MeleeWeapon)?.ToPkg(pkg.MeleeCurrentWeapon);
        (CurrentWeapon as ProjectileWeapon)?.ToPkg(pkg.ProjectileCurrentWeapon);
        StampPack(pkg, pkg.MeleeCurrentWeapon.HasEvents || pkg.ProjectileCurrentWeapon.HasEvents);
        return pkg;
    }
}

/// <summary>A weapon component that arms its unit from the unit's data row.</summary>
public abstract class WeaponComponent<T> : WeaponComponent
    where T : CsvData, IUnitData
{
    public Unit<T> Owner => (Unit<T>)VillageObject;

    protected abstract string? GetProjectile(T data);

    protected abstract int GetPushback(T data);

    protected abstract string? GetDamageBuff(T data);

    protected abstract bool GetAirTargets(T data);

    protected abstract bool GetGroundTargets(T data);

    protected abstract string? GetHitEffect(T data);

    protected abstract string? GetHitEffect2(T data);

    protected virtual string? GetHitEffect3(T data) => null;

    public override void Awake()
    {
        base.Awake();
        T data = Owner.Data;
        if (GetProjectile(data) is { } projectile)
        {
            AddProjectileWeapon("Projectile", projectile, WeaponDesire.Default);
        }
        else
        {
            MeleeWeapon.GetInstance(
                data.Id, Weapon.MaxAttacks, GetDamageBuff(data), ImpactOf(data), WeaponDesire.Default, this);
        }
    }

    protected override void PreAttack(int tick)
    {
        base.PreAttack(tick);
        if (TargetComp.Target is { } target)
        {
            Owner.Face(target.Transform.Pos);
        }
    }

    protected void AddProjectileWeapon(string column, string name, WeaponDesire desire)
    {
        if (GetDamageBuff(Owner.Data) is { } buff)
        {
            throw new InvalidOperationException(
                $"Put damage buff '{buff}' into the projectiles.csv; Character: '{Owner.Name}'");
        }

        ProjectileData projectile = Assets.Rows<ProjectileData>().Find(name)?.First
            ?? throw new NullReferenceException(
                $"{column} '{name}' from owner '{Owner.Name}' not found in projectile.csv");
        ProjectileWeapon.GetInstance(projectile, Weapon.MaxAttacks, ImpactOf(Owner.Data), desire, this);
    }

    private Impact ImpactOf(T data) => new(
        GetPushback(data),
        GetAirTargets(data),
        GetGroundTargets(data),
        GetHitEffect(data),
        GetHitEffect2(data),
        GetHitEffect3(data));
}
