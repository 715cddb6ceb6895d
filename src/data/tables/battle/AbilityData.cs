namespace KJGame.Data;

/// <summary>An ability of a troop, beast, hero or spell: what starts and stops it, and what it does.</summary>
public sealed class AbilityData : CsvData
{
    public const int Kind = 22;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    /// <summary>Level of the owning unit, counted from 1, from which the ability is unlocked.</summary>
    public int ArmyLevel { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    /// <summary>Delay in ms between the trigger and the start of the ability (at least one tick).</summary>
    public int StartDelayTimeMS { get; set; }

    /// <summary>Greatest number of times the ability may start for one owner; 0 = no limit.</summary>
    public int StartMaxCount { get; set; }

    /// <summary>A row of the buffs table applied when the ability applies.</summary>
    public string? TeamBuff { get; set; }

    /// <summary>Radius of <c>TeamBuff</c> in world units; 0 = the owner only.</summary>
    public int TeamBuffRadius { get; set; }

    /// <summary>The owner is counted among the objects within the radius.</summary>
    public bool TeamBuffRadiusIncludesSelf { get; set; }

    /// <summary>
    /// A row of the buffs table applied to the object that triggered the ability (the event's object).
    /// </summary>
    public string? TargetTeamBuff { get; set; }

    /// <summary>Radius of <c>TargetTeamBuff</c> in world units; 0 = the event's object only.</summary>
    public int TargetTeamBuffRadius { get; set; }

    /// <summary>The owner is counted among the objects within that radius.</summary>
    public bool TargetTeamBuffRadiusIncludesSelf { get; set; }

    /// <summary>
    /// A row of the buffs table given, when the ability applies, to every living unit that the owner has spawned.
    /// </summary>
    public string? ChildTroopsBuff { get; set; }

    /// <summary>A row of the characters table.</summary>
    public string? TransformChar { get; set; }

    /// <summary>
    /// A row of the projectiles table: when the ability applies, the owner gets an extra projectile weapon, removed
    /// again when the ability stops.
    /// </summary>
    public string? Projectile { get; set; }

    /// <summary>Number of shots of that extra weapon.</summary>
    public int NumberOfProjectiles { get; set; }

    /// <summary>
    /// Desirability of that extra weapon in the owner's choice of weapon (the weapon with the highest desirability is
    /// used).
    /// </summary>
    public int ProjectileDesirability { get; set; }

    /// <summary>
    /// A row of the projectiles table that replaces the projectile of the owner's second weapon while the ability runs.
    /// </summary>
    public string? OverrideProjectile2 { get; set; }

    /// <summary>Number of shots of the replaced second weapon.</summary>
    public int OverrideProjectile2NumberOfProjectiles { get; set; }

    /// <summary>Desirability of the replaced second weapon.</summary>
    public int OverrideProjectile2Desirability { get; set; }

    /// <summary>Hit effect of the replaced second weapon.</summary>
    public string? OverrideProjectile2HitEffect { get; set; }

    /// <summary>
    /// The spawn columns below replace the settings of the owner's own spawner (which the owner must have) instead of
    /// spawning at once.
    /// </summary>
    public bool OverridesParentSpawnTroop { get; set; }

    /// <summary>A row of the characters table that the ability spawns when it applies.</summary>
    public string? SpawnTroop { get; set; }

    /// <summary>Level of the spawned units, counted from 1.</summary>
    public int SpawnTroopLevel { get; set; }

    /// <summary>Number of units spawned at a time.</summary>
    public int SpawnTroopCount { get; set; }

    /// <summary>Delay in ms before the first spawn.</summary>
    public int SpawnTroopDelay { get; set; }

    /// <summary>Greatest number of the owner's spawned units alive at once; 0 = no limit.</summary>
    public int SpawnTroopLimit { get; set; }

    /// <summary>Lifetime in ms of a spawned unit.</summary>
    public int SpawnTroopAliveDurationMS { get; set; }

    /// <summary>The spawned units carry their first ability.</summary>
    public bool SpawnTroopEquipAbility { get; set; }

    /// <summary>The spawned units carry their alternative ability.</summary>
    public bool SpawnTroopEquipAltAbility { get; set; }

    public int TimeBetweenSpawnsMS { get; set; }

    /// <summary>A row of the buffs table given to the spawned units.</summary>
    public string? SpawnTroopBuff { get; set; }

    /// <summary>Radius in world units around the spawn point within which the units appear.</summary>
    public int SpawnTroopRadius { get; set; }

    /// <summary>
    /// Above 0, each spawned unit is boosted while enough objects of a layer are within this radius (world units).
    /// </summary>
    public int SpawnTroopBoostIfInGroupRadius { get; set; }

    /// <summary>
    /// Least size of the group for the boost, the spawned unit itself included (the boost starts when this many minus
    /// one other objects of the layer are within the radius).
    /// </summary>
    public int SpawnTroopBoostIfInGroupMinCount { get; set; }

    /// <summary>Layer of the objects counted for the boost.</summary>
    public int SpawnTroopBoostIfInGroupLayer { get; set; }

    /// <summary>A row of the buffs table that the boost gives.</summary>
    public string? SpawnTroopBoostIfInGroupBuff { get; set; }

    /// <summary>A row of the building-classes table that the spawned units prefer.</summary>
    public string? SpawnTroopPreferredTargetBuildingClass { get; set; }

    /// <summary>When the owner is a spell: above 0 it replaces the spell's radius.</summary>
    public int OverrideSpellRadius { get; set; }

    /// <summary>When the owner is a spell: replaces the buff the spell gives to its own side.</summary>
    public string? OverrideSpellTeamBuff { get; set; }

    /// <summary>When the owner is a spell: replaces the buff the spell gives to the opponent.</summary>
    public string? OverrideSpellOpponentBuff { get; set; }

    /// <summary>
    /// Above 0, the ability deals area damage when it applies, to the objects within this radius (world units) of the
    /// owner.
    /// </summary>
    public int AreaDamageRadius { get; set; }

    /// <summary>
    /// Percent added to the owner's damage stat for the area damage (damage + damage * mult / 100), before the
    /// preferred-target modifier.
    /// </summary>
    public int AreaDamageMult { get; set; }

    /// <summary>
    /// The sum of the area damage dealt times this value / 100 is dealt back to the owner (nothing when the product
    /// lies between -99 and 99).
    /// </summary>
    public int AreaDamageSum2SelfMult { get; set; }

    /// <summary>The owner is among the objects that the area damage reaches.</summary>
    public bool AreaDamageIncludesSelf { get; set; }

    /// <summary>
    /// Above 0, while the ability runs the owner's area-damage component strikes every this many attacks.
    /// </summary>
    public int OverrideAreaDamageEveryAttack { get; set; }

    /// <summary>When the ability stops, the area-damage component's attack counter is set back to 0.</summary>
    public bool OverrideAreaDamageResetsAttackCountOnStop { get; set; }

    public string? StartEffect { get; set; }

    /// <summary>Delay in ms from the start to the second start event and its effect (at least one tick).</summary>
    public int StartEffect2Delay { get; set; }

    /// <summary>Effect of the second start event.</summary>
    public string? StartEffect2 { get; set; }

    public string? ApplyEffect { get; set; }

    public string? ProjectileHitEffect { get; set; }

    /// <summary>When the owner is a spell: replaces the spell's deploy effect.</summary>
    public string? SpellDeployEffectOverride { get; set; }

    /// <summary>The ability starts when its owner is deployed (a unit) or cast (a spell).</summary>
    public bool StartsOnDeploy { get; set; }

    /// <summary>
    /// The ability starts at this many-th event before an attack's action frame of its owner; 0 = not on this event.
    /// </summary>
    public int StartsOnPreActionFrameCount { get; set; }

    /// <summary>
    /// The ability starts at this many-th event after an attack's action frame; 0 = not on this event.
    /// </summary>
    public int StartsOnPostActionFrameCount { get; set; }

    /// <summary>The ability starts when its owner is about to lose hit points.</summary>
    public bool StartsOnPreDamageTaken { get; set; }

    /// <summary>The ability starts at this many-th loss of hit points of its owner; 0 = not on this event.</summary>
    public int StartsOnPostDamageTakenCount { get; set; }

    /// <summary>The ability starts at this many-th hit that its owner takes; 0 = not on this event.</summary>
    public int StartsOnBeenHitCount { get; set; }

    /// <summary>The ability starts when its owner's hit points reach 0.</summary>
    public bool StartsOnHitpointsZero { get; set; }

    /// <summary>The ability starts when its owner's hit points fall to 50 % or less.</summary>
    public bool StartsOnHitpointsBelowOrEqual50Percent { get; set; }

    /// <summary>The ability starts when its owner dies.</summary>
    public bool StartsOnDeath { get; set; }

    /// <summary>The ability starts when a target that its owner helped to attack dies.</summary>
    public bool StartsOnTargetAssistedDied { get; set; }

    /// <summary>
    /// The ability starts when its owner kills a hero (the kill flags are chosen by the kind of the killed object.
    /// </summary>
    public bool StartsOnCharacterKill { get; set; }

    /// <summary>The ability starts when its owner kills a character (see <c>StartsOnCharacterKill</c>).</summary>
    public bool StartsOnHeroKill { get; set; }

    /// <summary>The ability starts when its owner destroys a building.</summary>
    public bool StartsOnBuildingKill { get; set; }

    /// <summary>The ability starts before its owner attacks.</summary>
    public bool StartsOnPreAttack { get; set; }

    /// <summary>The ability starts when its owner teleports.</summary>
    public bool StartsOnTeleport { get; set; }

    /// <summary>The ability starts when the player activates it (the activate-hero-ability command).</summary>
    public bool StartsOnClick { get; set; }

    /// <summary>A running ability stops when its owner is deployed or cast.</summary>
    public bool StopsOnDeploy { get; set; }

    /// <summary>
    /// A running ability stops at this many-th event before an attack's action frame; 0 = not on this event.
    /// </summary>
    public int StopsOnPreActionFrameCount { get; set; }

    /// <summary>
    /// A running ability stops at this many-th event after an attack's action frame; 0 = not on this event.
    /// </summary>
    public int StopsOnPostActionFrameCount { get; set; }

    /// <summary>A running ability stops when its owner is about to lose hit points.</summary>
    public bool StopsOnPreDamageTaken { get; set; }

    /// <summary>A running ability stops at this many-th loss of hit points; 0 = not on this event.</summary>
    public int StopsOnPostDamageTakenCount { get; set; }

    /// <summary>A running ability stops at this many-th hit taken; 0 = not on this event.</summary>
    public int StopsOnBeenHitCount { get; set; }

    /// <summary>A running ability stops when its owner's hit points reach 0.</summary>
    public bool StopsOnHitpointsZero { get; set; }

    /// <summary>A running ability stops when its owner's hit points fall to 50 % or less.</summary>
    public bool StopsOnHitpointsBelowOrEqual50Percent { get; set; }

    /// <summary>A running ability stops when its owner dies.</summary>
    public bool StopsOnDeath { get; set; }

    /// <summary>A running ability stops when a target its owner helped to attack dies.</summary>
    public bool StopsOnTargetAssistedDied { get; set; }

    /// <summary>
    /// A running ability stops when its owner kills a hero (chosen by the killed object's kind as for
    /// <c>StartsOnCharacterKill</c>).
    /// </summary>
    public bool StopsOnCharacterKill { get; set; }

    /// <summary>A running ability stops when its owner kills a character.</summary>
    public bool StopsOnHeroKill { get; set; }

    /// <summary>A running ability stops when its owner destroys a building.</summary>
    public bool StopsOnBuildingKill { get; set; }

    /// <summary>A running ability stops before its owner attacks.</summary>
    public bool StopsOnPreAttack { get; set; }

    /// <summary>A running ability stops when its owner teleports.</summary>
    public bool StopsOnTeleport { get; set; }

    /// <summary>A running ability stops when the player activates it.</summary>
    public bool StopsOnClick { get; set; }

    /// <summary>While the ability runs, the owner's preferred target is replaced by the three columns below.</summary>
    public bool OverridePreferredTargetBuilding { get; set; }

    /// <summary>A row of the buildings table preferred while the ability runs.</summary>
    public string? PreferredTargetBuildingOverride { get; set; }

    /// <summary>A row of the building-classes table preferred while the ability runs.</summary>
    public string? PreferredTargetBuildingClassOverride { get; set; }

    /// <summary>Percent added to the damage against that preferred target while the ability runs.</summary>
    public int PreferredTargetDamageModOverride { get; set; }

    /// <summary>
    /// With <c>StopsAfterNumberOfApplies</c> above 0: time in ms that each application lasts (at least one tick) before
    /// the next pause or the stop.
    /// </summary>
    public int ApplyTimeMS { get; set; }

    /// <summary>Number of applications after which the ability stops.</summary>
    public int StopsAfterNumberOfApplies { get; set; }

    public int TimeBetweenAppliesMS { get; set; }

    /// <summary>
    /// When the ability applies, the living objects of the owner's village within
    /// <c>FowardTakeHitpointsToOwnerRadius</c> that the air and ground flags reach are told to forward the damage they
    /// take to the owner.
    /// </summary>
    public bool FowardTakeHitpointsToOwner { get; set; }

    /// <summary>Radius of the damage forwarding in world units.</summary>
    public int FowardTakeHitpointsToOwnerRadius { get; set; }

    /// <summary>
    /// When the ability applies, added to the owner's death damage to walls (the owner must have death damage).
    /// </summary>
    public int DieDamageWallAdd { get; set; }

    /// <summary>
    /// When the ability applies, the owner's death damage to walls w becomes w + w * value / 100 (fixed-point,
    /// truncated) + <c>DieDamageWallAdd</c>.
    /// </summary>
    public int DieDamageWallMult { get; set; }

    /// <summary>
    /// The ability's buffs, area damage, damage forwarding and extra projectile reach flying objects.
    /// </summary>
    public bool AirTargets { get; set; }

    public bool GroundTargets { get; set; }

    /// <summary>
    /// When the ability applies, the owner is boosted by <c>BoostBuff</c> while no other object is within
    /// <c>BoostRadius</c>.
    /// </summary>
    public bool BoostedIfAlone { get; set; }

    /// <summary>
    /// A row of the characters table: when the ability applies, the owner is boosted while no such character is within
    /// <c>BoostRadius</c> (used when <c>BoostedIfAlone</c> is false).
    /// </summary>
    public string? BoostedIfNoCharacter { get; set; }

    /// <summary>Radius of the boost condition in world units.</summary>
    public int BoostRadius { get; set; }

    /// <summary>A row of the buffs table that the boost gives.</summary>
    public string? BoostBuff { get; set; }

    // The table carries the columns below, but nothing reads them.
    public string? BigPictureSWF { get; set; }

    public string? BigPicture { get; set; }

    public bool SpawnOnTarget { get; set; }

    public string? SpawnTroopEffect { get; set; }

    public int IncDamageNumberRadius { get; set; }

    public int IncDamageMultRadius { get; set; }

    public int IncDamageMult { get; set; }
}
