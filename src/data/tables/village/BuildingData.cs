namespace KJGame.Data;

/// <summary>One level of a building: its cost, storage, production, army role and weapon.</summary>
public sealed class BuildingData : CsvData, IBuildableData
{
    public const int Kind = 1;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    public string? SWF { get; set; }

    /// <summary>A row of the building-classes table.</summary>
    public string? BuildingClass { get; set; }

    /// <summary>
    /// Sprite of the built building in the normal mode, shown while its hit points are above 49 % of the maximum.
    /// </summary>
    public string? ExportName { get; set; }

    /// <summary>The sprite in the alternative mode.</summary>
    public string? AltExportName { get; set; }

    /// <summary>Sprite used instead in a non-player village when set.</summary>
    public string? ExportNameNpc { get; set; }

    /// <summary>Sprite while the first construction runs (upgrade level -1).</summary>
    public string? ExportNameConstruction { get; set; }

    /// <summary>Sprite of the signal that the building's view shows while the building can be upgraded.</summary>
    public string? UpgradeSignalExportName { get; set; }

    /// <summary>Experience points the player gains when construction or upgrade to this level finishes.</summary>
    public int ConstructionExp { get; set; }

    public int BuildTimeD { get; set; }

    public int BuildTimeH { get; set; }

    public int BuildTimeM { get; set; }

    public int BuildTimeS { get; set; }

    /// <summary>Resource paid to build or upgrade to this level.</summary>
    public string? BuildResource { get; set; }

    public int BuildCost { get; set; }

    /// <summary>
    /// Castle level, counted from 1, required to build or upgrade to this level (a village without a castle is not held
    /// back).
    /// </summary>
    public int CastleLevelReq { get; set; }

    /// <summary>Least experience level of the player to build or upgrade to this level.</summary>
    public int ExpLevelReq { get; set; }

    /// <summary>Sprite of the upgrade overlay that the building's view shows.</summary>
    public string? ExportNameBuildAnim { get; set; }

    /// <summary>Storage capacity for the resource "Gold"; 0 = none.</summary>
    public int MaxStoredGold { get; set; }

    /// <summary>Storage capacity for "Stones"; 0 = none.</summary>
    public int MaxStoredStones { get; set; }

    /// <summary>Storage capacity for "Food"; 0 = none.</summary>
    public int MaxStoredFood { get; set; }

    /// <summary>Resource of an extra loot that the attacker takes once, when the building is destroyed.</summary>
    public string? ExtraLootOnDestruction { get; set; }

    public int ExtraLootOnDestructionAmount { get; set; }

    /// <summary>The attacker takes the building's loot only when the building is destroyed.</summary>
    public bool LootOnDestruction { get; set; }

    /// <summary>
    /// Equip-slot capacity of the building: on the barrack the number of troop slots of the army, on the beastiary
    /// beast slots, on the hero barrack hero slots, on the spell forge spell slots.
    /// </summary>
    public int EquipSlots { get; set; }

    /// <summary>On the beastiary: the food available to beasts in one battle.</summary>
    public int MaxFoodPerBattle { get; set; }

    public string? ProducesResource { get; set; }

    public int ResourcePerHour { get; set; }

    /// <summary>
    /// Capacity of the building's own store of the produced resource; the time to fill it is <c>ResourceMax</c> * 3600
    /// / <c>ResourcePerHour</c> seconds (0 when the rate is 0).
    /// </summary>
    public int ResourceMax { get; set; }

    /// <summary>Stored amount from which the collect icon shows.</summary>
    public int ResourceIconLimit { get; set; }

    /// <summary>The icon that tells that the building's store is full is not shown.</summary>
    public bool ResourceIconHidden { get; set; }

    /// <summary>
    /// The building researches unit upgrades (the laboratory): it gets the ability-unlock and unit-upgrade components.
    /// </summary>
    public bool UpgradesUnits { get; set; }

    /// <summary>The building houses units (the army camp).</summary>
    public bool HousesUnits { get; set; }

    /// <summary>
    /// Kind of unit the building serves: 1 = <c>UnitOfTypeNormal</c> (troops), 2 = <c>UnitOfTypeSpecial</c> (beasts), 0
    /// = none.
    /// </summary>
    public int UsesUnitsOfType { get; set; }

    /// <summary>Maximum hit points of this level.</summary>
    public int Hitpoints { get; set; }

    /// <summary>Seconds a building needs to regenerate from no hit points to full after a battle.</summary>
    public int RegenTime { get; set; }

    /// <summary>Attack range in world units.</summary>
    public int AttackRange { get; set; }

    /// <summary>The building has the alternative attack mode and the player may toggle it.</summary>
    public bool AltAttackMode { get; set; }

    /// <summary>Attack range in the alternative mode.</summary>
    public int AltAttackRange { get; set; }

    /// <summary>Time between attacks in ms.</summary>
    public int AttackSpeed { get; set; }

    public int AltAttackSpeed { get; set; }

    public int Damage { get; set; }

    public int AltDamage { get; set; }

    /// <summary>
    /// Delay in ms between the attack and its damage for the chain attack and for area and melee attacks.
    /// </summary>
    public int DamageDelay { get; set; }

    /// <summary>A row of the characters table that the building prefers to attack.</summary>
    public string? PreferredTarget { get; set; }

    /// <summary>Percent added to the damage against a preferred target (damage + damage * mod / 100).</summary>
    public int PreferredTargetDamageMod { get; set; }

    public string? DestroyEffect { get; set; }

    public string? PreAttackEffect { get; set; }

    public string? AltPreAttackEffect { get; set; }

    public string? AttackEffect { get; set; }

    public string? AltAttackEffect { get; set; }

    public string? HitEffect { get; set; }

    public string? AltHitEffect { get; set; }

    /// <summary>A row of the projectiles table that the building fires.</summary>
    public string? Projectile { get; set; }

    public string? AltProjectile { get; set; }

    /// <summary>Shots before the building must reload; 0 = unlimited.</summary>
    public int AmmoCount { get; set; }

    /// <summary>Time in ms to reload the full ammunition.</summary>
    public int AmmoCooldown { get; set; }

    /// <summary>
    /// Number of steps of a reload (at least 1 is used): each step lasts <c>AmmoCooldown</c> / <c>AmmoCharges</c> (in
    /// ticks) and restores capacity / <c>AmmoCharges</c> shots.
    /// </summary>
    public int AmmoCharges { get; set; }

    public int AltAmmoCount { get; set; }

    public int AltAmmoCooldown { get; set; }

    public int AltAmmoCharges { get; set; }

    /// <summary>Sprite shown while the hit points are 49 % of the maximum or less.</summary>
    public string? ExportNameDamaged { get; set; }

    /// <summary>
    /// Footprint width in tiles (placement, position, troop-placement blocking, ground sprite "building_floor_2x2" ...
    /// "building_floor_5x5" for 2 ... 5, none for 1).
    /// </summary>
    public int Width { get; set; }

    /// <summary>Footprint height in tiles.</summary>
    public int Height { get; set; }

    /// <summary>Collision width in tiles.</summary>
    public int BuildingW { get; set; }

    /// <summary>Collision height in tiles.</summary>
    public int BuildingH { get; set; }

    /// <summary>Sprite of the building's base, taken from the bundle "ab/building_bases.ab"; empty = no base.</summary>
    public string? ExportNameBase { get; set; }

    /// <summary>The building attacks flying units.</summary>
    public bool AirTargets { get; set; }

    /// <summary>The building attacks ground units.</summary>
    public bool GroundTargets { get; set; }

    public bool AltAirTargets { get; set; }

    public bool AltGroundTargets { get; set; }

    /// <summary>Minimum attack range in world units.</summary>
    public int MinAttackRange { get; set; }

    public int AltMinAttackRange { get; set; }

    /// <summary>
    /// Splash radius of the damage in world units; 0 = single target, and then an area attack's action frame may be
    /// cancelled.
    /// </summary>
    public int DamageRadius { get; set; }

    public int AltDamageRadius { get; set; }

    /// <summary>Inner radius of the splash without damage, in world units.</summary>
    public int MinDamageRadius { get; set; }

    public int AltMinDamageRadius { get; set; }

    /// <summary>Push-back strength of the building's shots.</summary>
    public int PushBack { get; set; }

    /// <summary>Push-back in the alternative mode (turret shots).</summary>
    public int AltPushBack { get; set; }

    public string? LoadAmmoEffect { get; set; }

    public string? NoAmmoEffect { get; set; }

    public string? ToggleAttackModeEffect { get; set; }

    /// <summary>Effect when the player picks the building up to move it.</summary>
    public string? PickUpEffect { get; set; }

    public string? PlacingEffect { get; set; }

    /// <summary>
    /// A row of the characters table: the characters that defend from the building (a defender tower), normal mode.
    /// </summary>
    public string? DefenderCharacter { get; set; }

    public string? AltDefenderCharacter { get; set; }

    public int DefenderCount { get; set; }

    public int AltDefenderCount { get; set; }

    /// <summary>Height of the defenders above the ground in world units.</summary>
    public int DefenderZ { get; set; }

    /// <summary>Height of the defenders on platform 1 in the alternative mode (defenders 0, 2, 4, ...).</summary>
    public int AltDefenderZPlat1 { get; set; }

    /// <summary>Height on platform 2 (defenders 1, 3, 5, ...).</summary>
    public int AltDefenderZPlat2 { get; set; }

    /// <summary>Offset of the defenders from the building's position, in world units, on both axes.</summary>
    public int DefenderOffset { get; set; }

    /// <summary>X offset of platform 1 in the alternative mode.</summary>
    public int AltDefenderXPlat1 { get; set; }

    /// <summary>Y offset of platform 1.</summary>
    public int AltDefenderYPlat1 { get; set; }

    public int AltDefenderXPlat2 { get; set; }

    public int AltDefenderYPlat2 { get; set; }

    /// <summary>
    /// Where a defender stands on the building, in world units: the one place of the usual mode, or, in the alternative
    /// mode, platform 1 for even defenders and platform 2 for odd ones.
    /// </summary>
    public (int X, int Y, int Z) DefenderPlace(bool alternativeMode, int defender) => (alternativeMode, defender % 2) switch
    {
        (false, _) => (DefenderOffset, DefenderOffset, DefenderZ),
        (true, 0) => (AltDefenderXPlat1, AltDefenderYPlat1, AltDefenderZPlat1),
        (true, _) => (AltDefenderXPlat2, AltDefenderYPlat2, AltDefenderZPlat2),
    };

    /// <summary>Effect that the building's view plays as the building's entrance effect.</summary>
    public string? AppearEffect { get; set; }

    /// <summary>The building is the spell forge.</summary>
    public bool ForgesSpells { get; set; }

    public bool IsBarrack { get; set; }

    /// <summary>The turret turns toward its target.</summary>
    public bool Rotates { get; set; }

    public bool AltRotates { get; set; }

    /// <summary>Index into the turret view's list of attack animations.</summary>
    public int AttackAnimType { get; set; }

    public int AltAttackAnimType { get; set; }

    /// <summary>The building is the hero barrack.</summary>
    public bool IsHeroBarrack { get; set; }

    /// <summary>Effect that the building's view plays as its stage-2 transition.</summary>
    public string? TransitionEffectLv2 { get; set; }

    /// <summary>Effect that the building's view plays as its stage-3 transition.</summary>
    public string? TransitionEffectLv3 { get; set; }

    public bool IsBeastiary { get; set; }

    /// <summary>
    /// For an attacking building without defenders and without projectile: true = it damages an area around itself,
    /// false = it strikes its target.
    /// </summary>
    public bool SelfAsAoeCenter { get; set; }

    /// <summary>Radius in world units within which the building taunts enemy units.</summary>
    public int TauntRadius { get; set; }

    public int AltTauntRadius { get; set; }

    /// <summary>Update period in ms of the taunt trigger.</summary>
    public int TauntCooldownMS { get; set; }

    public int AltTauntCooldownMS { get; set; }

    public string? TauntTriggerEffect { get; set; }

    /// <summary>Least time in ms between two taunt trigger effects.</summary>
    public int TauntTriggerEffectCooldown { get; set; }

    /// <summary>Greatest distance in world units of a jump of the chain attack.</summary>
    public int ChainAttackDistance { get; set; }

    /// <summary>Number of targets that one chain attack hits.</summary>
    public int ChainAttackMaxTargets { get; set; }

    /// <summary>Delay in ms between two jumps.</summary>
    public int ChainAttackDelay { get; set; }

    /// <summary>Percent by which the damage falls at each jump.</summary>
    public int ChainAttackDamageReductionPercent { get; set; }

    public int AltChainAttackDistance { get; set; }

    public int AltChainAttackMaxTargets { get; set; }

    public int AltChainAttackDelay { get; set; }

    public int AltChainAttackDamageReductionPercent { get; set; }

    public string? ChainAttackEffect { get; set; }

    // The table carries the columns below, but nothing reads them.
    [CsvAlias("TID_Instructor")]
    public string? TIDInstructor { get; set; }

    public int InstructorWeight { get; set; }

    public string? Icon { get; set; }

    public int MaxStoredWarGold { get; set; }

    public int MaxStoredWarStones { get; set; }

    public bool Bunker { get; set; }

    public int BoostCost { get; set; }

    public int CoolDownOverride { get; set; }

    public int DPS { get; set; }

    public bool RandomHitPosition { get; set; }

    public bool AltMultiTargets { get; set; }

    public bool WallCornerPieces { get; set; }

    public bool CanNotSellLast { get; set; }

    public int DestructionXP { get; set; }

    public bool Locked { get; set; }

    public bool Hidden { get; set; }

    public string? AOESpell { get; set; }

    public string? AOESpellAlternate { get; set; }

    public int TriggerRadius { get; set; }

    public string? ExportNameTriggered { get; set; }

    public bool IncreasingDamage { get; set; }

    public int DamageLv2 { get; set; }

    public int DamageLv3 { get; set; }

    public int DamageMulti { get; set; }

    public int Lv2SwitchTime { get; set; }

    public int Lv3SwitchTime { get; set; }

    public int AltNumMultiTargets { get; set; }

    public bool PreventsHealing { get; set; }

    public int StrengthWeight { get; set; }

    public int AlternatePickNewTargetDelay { get; set; }

    public string? AltBuildResource { get; set; }

    public int SpeedMod { get; set; }

    public int StatusEffectTime { get; set; }

    public int ShockwavePushStrength { get; set; }

    public int ShockwaveArcLength { get; set; }

    public int ShockwaveExpandRadius { get; set; }

    public int TargetingConeAngle { get; set; }

    public int AimRotateStep { get; set; }

    public string? DefaultCharacter { get; set; }

    public bool ShakeDisabled { get; set; }

    /// <summary>How long the construction that reaches this level takes.</summary>
    [CsvIgnore]
    public TimeSpan BuildTime
    {
        get => new(BuildTimeD, BuildTimeH, BuildTimeM, BuildTimeS);
        set
        {
            BuildTimeD = value.Days;
            BuildTimeH = value.Hours;
            BuildTimeM = value.Minutes;
            BuildTimeS = value.Seconds;
        }
    }

    public static CsvDataRow<BuildingData>? GetBarrackLevels(AssetManager assets) =>
        assets.Rows<BuildingData>().FindFirst(static building => building.IsBarrack);

    public static CsvDataRow<BuildingData>? GetBeastiaryLevels(AssetManager assets) =>
        assets.Rows<BuildingData>().FindFirst(static building => building.IsBeastiary);

    public static CsvDataRow<BuildingData>? GetHeroBarrackLevels(AssetManager assets) =>
        assets.Rows<BuildingData>().FindFirst(static building => building.IsHeroBarrack);

    public static CsvDataRow<BuildingData>? GetSpellForgeLevels(AssetManager assets) =>
        assets.Rows<BuildingData>().FindFirst(static building => building.ForgesSpells);

    public static CsvDataRow<BuildingData>? GetLaboratoryLevels(AssetManager assets, int unitOfType)
    {
        foreach (var row in assets.Rows<BuildingData>())
        {
            if (row.First.UpgradesUnits && row.First.UsesUnitsOfType == unitOfType)
            {
                return row;
            }
        }

        return null;
    }
}
