namespace KJGame.Logic.Components;

/// <summary>How keen a unit is on a weapon: as a rule, and on every n-th attack.</summary>
public readonly record struct WeaponDesire(int Percent, int EveryAttack = 0, int EveryAttackPercent = 0)
{
    public static WeaponDesire Default => new(
        Weapon.DefaultDesirabilityPercent, Weapon.DefaultDesirableEveryAttack, Weapon.DefaultDesirableEveryAttackPercent);

    public int At(int attacksSoFar) =>
        attacksSoFar != 0 && EveryAttack != 0 && attacksSoFar % EveryAttack == 0 ? EveryAttackPercent : Percent;
}
