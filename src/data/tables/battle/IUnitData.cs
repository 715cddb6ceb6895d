/*
 * Gives battle code one read-only view of a unit's level, joining the upgrade and spawning columns
 * to movement, combat and targeting; HeroData fulfils it through public properties of the same
 * names and types.
 */
namespace KJGame.Data;

/// <summary>The columns that characters and heroes share.</summary>
public interface IUnitData : IUpgradableData, ISpawnerData
{
    string? SWF { get; }
    int Speed { get; }
    int Hitpoints { get; }
    int ArmyCampLimit { get; }
    int AttackRange { get; }
    int AttackSpeed { get; }
    int PreferedTargetDamageMod { get; }
    int DamageRadius { get; }
    bool SelfAsAoeCenter { get; }
    string? Projectile { get; }
    int PushBack { get; }
    string? PreferedTargetBuilding { get; }
    string? PreferedTargetBuildingClass { get; }
    string? Deploy2Effect { get; }
    string? AttackEffect { get; }
    string? HitEffect2 { get; }
    bool IsFlying { get; }
    bool AirTargets { get; }
    bool GroundTargets { get; }
    string? DieEffect { get; }
    string? Animation { get; }
    bool IsJumper { get; }
    string? TombStone { get; }
    int Mass { get; }
    int BoundingRadius { get; }
    bool TriggersTraps { get; }
    string? PreAttackEffect { get; }
    bool ReceivesPushBack { get; }
    bool IgnorePreferedTargetIfCharInRange { get; }
    string? SpawnTroopBuff { get; }
    string? SpawnTroopEffect { get; }
    bool SpawnTroopAtTargetPos { get; }
    int SpawnTroopOnEveryAttack { get; }
    bool ReceivesTaunt { get; }
    /// <summary>
    /// HeroData refills and returns one shared two-slot array on each read, Ability at 0 and
    /// AltAbility at 1, so copy it before changing entries; either may be null.
    /// </summary>
    string?[] Abilities { get; }
}
