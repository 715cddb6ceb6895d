namespace KJGame.Data;

/// <summary>One level of a troop, a beast, a tower defender or a spawned unit.</summary>
public sealed class CharacterData : CsvData, IUnitData
{
    public const int Kind = 4;

    // The village's own inhabitants belong to no table, so their id is -1.
    public static readonly CharacterData s_builderData = CreateInhabitant("Builder");
    public static readonly CharacterData s_villagerData = CreateInhabitant("Villager");
    public static readonly CharacterData s_villager2Data = CreateInhabitant("Villager2");
    public static readonly CharacterData s_banditVillagerData = CreateInhabitant("Bandit Villager");

    private readonly string?[] _abilities = new string?[2];

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    public string? SWF { get; set; }

    /// <summary>Food paid to deploy one unit of this level.</summary>
    public int FoodCost { get; set; }

    /// <summary>
    /// Barrack level, counted from 1, from which the troop (<c>UnitOfType</c> 1) is unlocked; read from the first
    /// level.
    /// </summary>
    public int BarrackLevel { get; set; }

    /// <summary>
    /// Beastiary level, counted from 1, from which the beast (<c>UnitOfType</c> 2) is unlocked; read from the first
    /// level.
    /// </summary>
    public int BeastiaryLevel { get; set; }

    /// <summary>
    /// Laboratory level, counted from 1, required to start the research that raises the unit from this level to the
    /// next.
    /// </summary>
    public int LaboratoryLevel { get; set; }

    /// <summary>Movement speed in world units per second.</summary>
    public int Speed { get; set; }

    public int Hitpoints { get; set; }

    public int UpgradeTimeH { get; set; }

    public int UpgradeTimeM { get; set; }

    public int UpgradeTimeS { get; set; }

    /// <summary>Greatest number of units of this type that the army camp's idle army holds; 0 = no limit.</summary>
    public int ArmyCampLimit { get; set; }

    /// <summary>Resource paid for the research from this level to the next.</summary>
    public string? UpgradeResource { get; set; }

    public int UpgradeCost { get; set; }

    /// <summary>Attack range in world units.</summary>
    public int AttackRange { get; set; }

    /// <summary>Time between attacks in ms.</summary>
    public int AttackSpeed { get; set; }

    /// <summary>
    /// Damage per attack; a negative value makes the character a healer: its range detects friendly units and it does
    /// not target buildings.
    /// </summary>
    public int Damage { get; set; }

    /// <summary>Percent added to the damage against a preferred target (damage + damage * mod / 100).</summary>
    public int PreferedTargetDamageMod { get; set; }

    /// <summary>Splash radius of the damage in world units.</summary>
    public int DamageRadius { get; set; }

    /// <summary>
    /// Distances to a target building are measured to the building's centre, and the path planner leads to the target's
    /// centre.
    /// </summary>
    public bool SelfAsAoeCenter { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    public string? BigPicture { get; set; }

    public string? BigPictureSWF { get; set; }

    /// <summary>
    /// A row of the projectiles table that the character fires; empty = the character strikes in melee.
    /// </summary>
    public string? Projectile { get; set; }

    /// <summary>A row of the projectiles table for a second weapon.</summary>
    public string? Projectile2 { get; set; }

    /// <summary>
    /// Every how many attacks the second weapon takes the desirability <c>Projectile2DesirableEveryAttackPercent</c>
    /// instead of <c>Projectile2DesirablePercent</c>; 0 = never, -1 = always.
    /// </summary>
    public int Projectile2DesirableEveryAttack { get; set; }

    /// <summary>Desirability of the second weapon on those attacks.</summary>
    public int Projectile2DesirableEveryAttackPercent { get; set; }

    /// <summary>Desirability of the second weapon on other attacks.</summary>
    public int Projectile2DesirablePercent { get; set; }

    /// <summary>Push-back strength of the character's attacks (both weapons).</summary>
    public int PushBack { get; set; }

    /// <summary>A row of the buildings table that the character prefers to attack.</summary>
    public string? PreferedTargetBuilding { get; set; }

    /// <summary>A row of the building-classes table whose buildings the character prefers.</summary>
    public string? PreferedTargetBuildingClass { get; set; }

    public string? DeployEffect { get; set; }

    /// <summary>Second deploy effect.</summary>
    public string? Deploy2Effect { get; set; }

    public string? AttackEffect { get; set; }

    public string? HitEffect { get; set; }

    /// <summary>Second hit effect.</summary>
    public string? HitEffect2 { get; set; }

    /// <summary>
    /// The character flies: it is hit only by attacks with air targeting, and its deploy and transform positions are
    /// not pushed out of buildings.
    /// </summary>
    public bool IsFlying { get; set; }

    /// <summary>The character's attacks and death damage reach flying units.</summary>
    public bool AirTargets { get; set; }

    /// <summary>The character's attacks and death damage reach ground units.</summary>
    public bool GroundTargets { get; set; }

    /// <summary>Number of attacks after which the character dies; 0 = no limit.</summary>
    public int AttackCount { get; set; }

    public string? DieEffect { get; set; }

    /// <summary>
    /// Name of the character's sub-table in the composite animations table (rows such as "idle" name the frame sprites
    /// per direction).
    /// </summary>
    public string? Animation { get; set; }

    /// <summary>Kind of unit: 1 = <c>UnitOfTypeNormal</c>, 2 = <c>UnitOfTypeSpecial</c>.</summary>
    public int UnitOfType { get; set; }

    public bool IsJumper { get; set; }

    /// <summary>
    /// A row of the obstacles table: when an attacking character dies, this obstacle is placed on a free tile next to
    /// where it died, in the defender's village.
    /// </summary>
    public string? TombStone { get; set; }

    /// <summary>
    /// Damage dealt to enemies around the character when it dies (modified by the character's damage modifiers).
    /// </summary>
    public int DieDamage { get; set; }

    /// <summary>Death damage dealt to walls instead of <c>DieDamage</c>.</summary>
    public int DieDamageWall { get; set; }

    /// <summary>Radius of the death damage in world units.</summary>
    public int DieDamageRadius { get; set; }

    public string? DieDamageEffect { get; set; }

    /// <summary>Delay of the death damage in whole seconds.</summary>
    public int DieDamageDelay { get; set; }

    /// <summary>
    /// The unit is not chosen by the player: it is left out of the equip, unlock and upgrade lists, and a target it
    /// picks first is not told to the building.
    /// </summary>
    public bool IsSecondaryTroop { get; set; }

    /// <summary>Mass of the character in the steering component.</summary>
    public int Mass { get; set; }

    /// <summary>
    /// Radius of the character's circle in world units (collision, clamping inside the map and out of buildings).
    /// </summary>
    public int BoundingRadius { get; set; }

    /// <summary>Effect that the character's view plays as its stage-2 transition.</summary>
    public string? TransitionEffectLv2 { get; set; }

    public string? TransitionEffectLv3 { get; set; }

    public string? TransitionEffectLv4 { get; set; }

    /// <summary>
    /// Sprite name of the icon on the character's hit-points bar while it defends; empty = the default bar.
    /// </summary>
    public string? CustomDefenderIcon { get; set; }

    public bool TriggersTraps { get; set; }

    public string? PreAttackEffect { get; set; }

    public string? MoveTrailEffect { get; set; }

    public string? BecomesTargetableEffect { get; set; }

    public string? HideEffect { get; set; }

    /// <summary>Experience points the player gains when the research from this level to the next finishes.</summary>
    public int UpgradeExp { get; set; }

    /// <summary>A row of the abilities table: the character's first ability.</summary>
    public string? Ability { get; set; }

    /// <summary>A row of the abilities table: the character's alternative ability.</summary>
    public string? AltAbility { get; set; }

    /// <summary>The ability is equipped at once when it is unlocked.</summary>
    public bool EquipAbilityOnUnlock { get; set; }

    /// <summary>A row of the buffs table applied by the death damage.</summary>
    public string? DieDamageBuff { get; set; }

    /// <summary>A row of the buffs table applied by the character's melee attacks.</summary>
    public string? DamageBuff { get; set; }

    public bool Stealth { get; set; }

    public int DamageReductionMult { get; set; }

    /// <summary>Attacks push the character back (ignored while it jumps or is not alive).</summary>
    public bool ReceivesPushBack { get; set; }

    /// <summary>
    /// Radius in world units of the circle around the character within which friendly units forward the damage they
    /// take to it.
    /// </summary>
    public int ForwarderDamageRadius { get; set; }

    /// <summary>Effect when a friendly unit enters the forwarding circle.</summary>
    public string? ForwarderDamageTriggerEffect { get; set; }

    /// <summary>Least time in ms between two such effects.</summary>
    public int ForwarderDamageTriggerEffectCooldown { get; set; }

    public string? HitpointsTakenEffect { get; set; }

    /// <summary>Least time in ms between two such effects.</summary>
    public int HitpointsTakenEffectCooldownMS { get; set; }

    /// <summary>The character attacks an enemy unit in range before its preferred building.</summary>
    public bool IgnorePreferedTargetIfCharInRange { get; set; }

    /// <summary>When a target that the character helped to attack dies, the character teleports to it.</summary>
    public bool TeleportsOnTargetAssistedDied { get; set; }

    /// <summary>A teleport restarts the character's limited lifetime.</summary>
    public bool TeleportResetsAliveDuration { get; set; }

    public string? TeleportEffect { get; set; }

    /// <summary>The teleport lands at a random point within this radius (world units) of the dead target.</summary>
    public int TeleportRandomRadius { get; set; }

    /// <summary>A row of the characters table that the character spawns.</summary>
    public string? SpawnTroop { get; set; }

    /// <summary>Number of units spawned at a time.</summary>
    public int SpawnTroopCount { get; set; }

    /// <summary>Greatest number of the character's spawned units alive at once; 0 = no limit.</summary>
    public int SpawnTroopLimit { get; set; }

    /// <summary>Lifetime in ms of a spawned unit.</summary>
    public int TroopAliveDurationMS { get; set; }

    /// <summary>Level of the spawned units, counted from 1.</summary>
    public int SpawnTroopLevel { get; set; }

    /// <summary>The spawned units carry their first ability.</summary>
    public bool SpawnTroopEquipAbility { get; set; }

    /// <summary>The spawned units carry their alternative ability.</summary>
    public bool SpawnTroopEquipAltAbility { get; set; }

    public int TimeBetweenSpawnsMS { get; set; }

    /// <summary>Radius in world units around the spawn point within which units appear.</summary>
    public int SpawnTroopRadius { get; set; }

    /// <summary>A row of the buffs table given to the spawned units.</summary>
    public string? SpawnTroopBuff { get; set; }

    public string? SpawnTroopEffect { get; set; }

    /// <summary>Units spawned when a target dies appear at the target's position instead of the character's.</summary>
    public bool SpawnTroopAtTargetPos { get; set; }

    /// <summary>The character spawns units when a target it helped to attack dies.</summary>
    public bool SpawnTroopOnTargetAssistedDied { get; set; }

    /// <summary>
    /// The character spawns units after every so many attacks (after each attack whose count is a multiple of the
    /// value; -1 = after every attack); 0 = not on attacks.
    /// </summary>
    public int SpawnTroopOnEveryAttack { get; set; }

    /// <summary>The character can be taunted by taunting buildings.</summary>
    public bool ReceivesTaunt { get; set; }

    /// <summary>Layer number given to the character object.</summary>
    public int GroupLayer { get; set; }

    // The table carries the columns below, but nothing reads them.
    public int StrengthWeight { get; set; }

    public int MovementOffsetAmount { get; set; }

    public int MovementOffsetSpeed { get; set; }

    public bool DisableProduction { get; set; }

    public string? SecondaryTroop { get; set; }

    public int SecondaryTroopCnt { get; set; }

    public int SecondarySpawnDist { get; set; }

    public bool RandomizeSecSpawnDist { get; set; }

    public bool PickNewTargetAfterPushback { get; set; }

    public int SpawnIdle { get; set; }

    public string? ChildTroop { get; set; }

    public int ChildTroopCount { get; set; }

    public int SpeedDecreasePerChildTroopLost { get; set; }

    public int ChildTroop0_X { get; set; }

    public int ChildTroop0_Y { get; set; }

    public int ChildTroop1_X { get; set; }

    public int ChildTroop1_Y { get; set; }

    public int ChildTroop2_X { get; set; }

    public int ChildTroop2_Y { get; set; }

    public bool AttackMultipleBuildings { get; set; }

    public bool IncreasingDamage { get; set; }

    public int DPSLv2 { get; set; }

    public int DPSLv3 { get; set; }

    public int Lv2SwitchTime { get; set; }

    public int Lv3SwitchTime { get; set; }

    public int TargetedEffectOffset { get; set; }

    public int SecondarySpawnOffset { get; set; }

    public int SpecialMovementMod { get; set; }

    public int InvisibilityRadius { get; set; }

    public int HealthReductionPerSecond { get; set; }

    public int AutoMergeDistance { get; set; }

    public int AutoMergeGroupSize { get; set; }

    public bool IsUnderground { get; set; }

    public int ProjectileBounces { get; set; }

    public int FriendlyGroupWeight { get; set; }

    public int EnemyGroupWeight { get; set; }

    public int NewTargetAttackDelay { get; set; }

    public int ChainShootingDistance { get; set; }

    public int BoostAttackSpeed { get; set; }

    public int ForwarderDamageCooldown { get; set; }

    /// <summary>How long the research from this level to the next takes. Setting it drops whole days.</summary>
    [CsvIgnore]
    public TimeSpan UpgradeTime
    {
        get => new(UpgradeTimeH, UpgradeTimeM, UpgradeTimeS);
        set
        {
            UpgradeTimeH = value.Hours;
            UpgradeTimeM = value.Minutes;
            UpgradeTimeS = value.Seconds;
        }
    }

    /// <summary>The two ability names, either of which may be missing. Every read gives the same array.</summary>
    [CsvIgnore]
    public string?[] Abilities
    {
        get
        {
            _abilities[0] = Ability;
            _abilities[1] = AltAbility;
            return _abilities;
        }
    }

    private static CharacterData CreateInhabitant(string name) => new()
    {
        Name = name,
        Animation = name,
        SWF = "ab/characters.ab",
        Speed = 200,
        Hitpoints = 1,
        IsJumper = true,
        IsSecondaryTroop = true,
        BoundingRadius = 24,
    };
}
