namespace KJGame.Logic.Components;

/// <summary>A weapon that launches a projectile, which carries the damage to the target.</summary>
public sealed class ProjectileWeapon : Weapon
{
    public const int Kind = 1;

    private ProjectileData? _data;

    public override int KindId => Kind;

    public ProjectileData Data => _data ?? throw new InvalidOperationException("The weapon is not in use.");

    /// <summary>Adds a projectile weapon to the component and returns the weapon that has its shots.</summary>
    public static Weapon GetInstance(
        ProjectileData data, int shots, in Impact impact, WeaponDesire desire, WeaponComponent holder)
    {
        ProjectileWeapon weapon = WeaponPool.Pop(Kind) as ProjectileWeapon ?? new ProjectileWeapon();
        return weapon.InitProjectileWeapon(data, shots, impact, desire, holder);
    }

    public override void AttackAt(VillageObject? target, int tick)
    {
        if (NumAttacksLeft == 0)
        {
            Console.WriteLine($"Shots Left for weapon id '{Id}' are 0");
        }
        else if (target is not null)
        {
            DecrementNumRounds();
            Holder.Launch(Data, target, Impact, tick);
        }
    }

    public void ChangeProjectileData(ProjectileData data) => _data = data;

    // The row comes first: a weapon merged into one of the same id goes back to the pool at once, and must not keep it.
    private Weapon InitProjectileWeapon(
        ProjectileData data, int shots, in Impact impact, WeaponDesire desire, WeaponComponent holder)
    {
        _data = data;
        return InitWeapon(data.Id, shots, impact, desire, holder);
    }

    public Memento CreateSnapshot() => new(this, Data, NumAttacksLeft, Desirability, HitEffect);

    public ProjectileWeaponPkg ToPkg(ProjectileWeaponPkg? convertPkg) => BeginPkg(convertPkg);

    protected override void ResetWeapon()
    {
        base.ResetWeapon();
        _data = null;
    }

    /// <summary>A weapon's settings, to be put back once an ability has stopped overriding them.</summary>
    public readonly record struct Memento(
        ProjectileWeapon Weapon, ProjectileData Data, int Shots, int Desirability, string? HitEffect)
    {
        public void Restore()
        {
            Weapon.ChangeProjectileData(Data);
            Weapon.SetRounds(Shots);
            Weapon.Desirability = Desirability;
            Weapon.HitEffect = HitEffect;
        }
    }
}
