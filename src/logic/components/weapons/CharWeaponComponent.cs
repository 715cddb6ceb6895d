/*
 * Arms a character from its data row. The base class's Awake builds the first weapon from the
 * getters here, which map columns of the row, and the Awake here then adds a second projectile
 * weapon if the row names one. ToPkg hands over to the base class, which packs the current weapon.
 */
namespace KJGame.Logic.Components;

/// <summary>The weapons of a character: its blow or projectile, and a second projectile if its row has one.</summary>
public sealed class CharWeaponComponent : WeaponComponent<CharacterData>
{
    public const int ID = 31;

    public override int ComponentID => ID;

    public override string ComponentName => "char_weapon_comp";

    public CharWeaponCompPkg ToPkg(VillageObjectPkg villageObjectPkg, CharWeaponCompPkg? convertPkg) =>
        WeaponPkg(villageObjectPkg, convertPkg);

    protected override string? GetProjectile(CharacterData data) => data.Projectile;

    protected override string? GetDamageBuff(CharacterData data) => data.DamageBuff;

    protected override int GetPushback(CharacterData data) => data.PushBack;

    protected override bool GetAirTargets(CharacterData data) => data.AirTargets;

    protected override bool GetGroundTargets(CharacterData data) => data.GroundTargets;

    protected override string? GetHitEffect(CharacterData data) => data.HitEffect;

    protected override string? GetHitEffect2(CharacterData data) => data.HitEffect2;

    public override void Awake()
    {
        // Must run first: the weapon it adds takes slot 0, becomes the current weapon and wins
        // ties in SelectWeapon.
        base.Awake();
        CharacterData data = Owner.Data;
        if (data.Projectile2 is { } second)
        {
            // With 10, 3 and 100, the desire is 100 after 3, 6 or 9 attacks and 10 otherwise, so
            // it beats a first weapon at the default 50 only on those attacks.
            WeaponDesire desire = new(
                data.Projectile2DesirablePercent,
                data.Projectile2DesirableEveryAttack,
                data.Projectile2DesirableEveryAttackPercent);
            // Throws if the row also has a DamageBuff, even when the first weapon is a melee one.
            AddProjectileWeapon("Projectile2", second, desire);
        }
    }
}
