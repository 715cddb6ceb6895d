/*
 * Arms a hero with a single weapon, which the base class's Awake builds from the columns that the
 * getters here read: a projectile weapon if the row names a projectile, otherwise a melee one.
 */
namespace KJGame.Logic.Components;

/// <summary>The weapons of a hero.</summary>
public sealed class HeroWeaponComponent : WeaponComponent<HeroData>
{
    public const int ID = 58;

    public override int ComponentID => ID;

    public override string ComponentName => "hero_weapon_comp";

    public HeroWeaponCompPkg ToPkg(VillageObjectPkg villageObjectPkg, HeroWeaponCompPkg? convertPkg) =>
        WeaponPkg(villageObjectPkg, convertPkg);

    protected override string? GetProjectile(HeroData data) => data.Projectile;

    /// <summary>
    /// Null leaves a hero's melee blow without a buff, and keeps AddProjectileWeapon from throwing,
    /// as it does for a row that has one.
    /// </summary>
    protected override string? GetDamageBuff(HeroData data) => null;

    protected override int GetPushback(HeroData data) => data.PushBack;

    protected override bool GetAirTargets(HeroData data) => data.AirTargets;

    protected override bool GetGroundTargets(HeroData data) => data.GroundTargets;

    protected override string? GetHitEffect(HeroData data) => data.HitEffect;

    protected override string? GetHitEffect2(HeroData data) => data.HitEffect2;
}
