/*
 * Answers, for one building, which of two twin columns holds: the Alt one in any non-zero attack
 * mode, the plain one in mode 0. The row and the mode are read once, when the struct is made,
 * while the choice between twins is made at each read. A value kept across a mode change would go
 * on answering for the old mode, so make a new one when it is needed.
 */
namespace KJGame.Logic.Components;

/// <summary>The columns of a building's row that have a twin, read for the attack mode the building is in.</summary>
internal readonly struct AttackModeData(Building building)
{
    public BuildingData Row { get; } = building.CurrentData;

    public bool IsAlt { get; } = building.AttackMode != 0;

    public bool AirTargets => IsAlt ? Row.AltAirTargets : Row.AirTargets;

    public bool GroundTargets => IsAlt ? Row.AltGroundTargets : Row.GroundTargets;

    public bool Rotates => IsAlt ? Row.AltRotates : Row.Rotates;

    public int Damage => IsAlt ? Row.AltDamage : Row.Damage;

    public int DamageRadius => IsAlt ? Row.AltDamageRadius : Row.DamageRadius;

    public int PushBack => IsAlt ? Row.AltPushBack : Row.PushBack;

    public string? HitEffect => IsAlt ? Row.AltHitEffect : Row.HitEffect;

    public string? Projectile => IsAlt ? Row.AltProjectile : Row.Projectile;

    public int AmmoCount => IsAlt ? Row.AltAmmoCount : Row.AmmoCount;

    public int AmmoCooldown => IsAlt ? Row.AltAmmoCooldown : Row.AmmoCooldown;

    public int AmmoCharges => IsAlt ? Row.AltAmmoCharges : Row.AmmoCharges;

    public int DefenderCount => IsAlt ? Row.AltDefenderCount : Row.DefenderCount;

    public string? DefenderCharacter => IsAlt ? Row.AltDefenderCharacter : Row.DefenderCharacter;

    public int TauntRadius => IsAlt ? Row.AltTauntRadius : Row.TauntRadius;

    public int TauntCooldownMS => IsAlt ? Row.AltTauntCooldownMS : Row.TauntCooldownMS;

    /// <summary>
    /// A missing name and a name without a row both throw, so call this for a building that has a
    /// projectile.
    /// </summary>
    public ProjectileData FindProjectile(AssetManager assets)
    {
        string name = Projectile ?? throw new NullReferenceException("Projectile");
        return assets.Rows<ProjectileData>().Find(name)?.First
            ?? throw new NullReferenceException($"'{Row.Name}' projectile '{name}' not found in projectiles.csv");
    }
}
