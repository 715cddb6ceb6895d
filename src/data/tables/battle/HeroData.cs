namespace KJGame.Data;

/// <summary>One level of a hero.</summary>
public sealed class HeroData : CsvData, IUnitData
{
    public const int Kind = 21;

    private readonly string?[] _abilities = new string?[2];

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    public string? SWF { get; set; }

    /// <summary>
    /// Food paid from the attacker's battle food to deploy the hero at this level (placing is refused when the battle
    /// food is lower).
    /// </summary>
    public int FoodCost { get; set; }

    /// <summary>
    /// Hero barrack level, counted from 1, from which the hero is unlocked; read from the first level.
    /// </summary>
    public int HeroAltarLevel { get; set; }

    /// <summary>
    /// Laboratory level, counted from 1, required to start the research that raises the unit from this level to the
    /// next.
    /// </summary>
    public int SpecialLaboratoryLevel { get; set; }

    /// <summary>Movement speed in world units per second.</summary>
    public int Speed { get; set; }

    public int Hitpoints { get; set; }

    public int UpgradeTimeH { get; set; }

    public int UpgradeTimeM { get; set; }

    public int UpgradeTimeS { get; set; }

    /// <summary>Resource paid for the research from this level to the next.</summary>
    public string? UpgradeResource { get; set; }

    public int UpgradeCost { get; set; }

    /// <summary>Attack range in world units; one with 0 stays idle.</summary>
    public int AttackRange { get; set; }

    /// <summary>Time between attacks in ms.</summary>
    public int AttackSpeed { get; set; }

    /// <summary>
    /// Damage per attack; a negative value makes the hero a healer: its range detects friendly units and it does not
    /// target buildings.
    /// </summary>
    public int Damage { get; set; }

    /// <summary>Percent added to the damage against a preferred target.</summary>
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

    /// <summary>A row of the projectiles table that the hero fires; empty = the hero strikes in melee.</summary>
    public string? Projectile { get; set; }

    /// <summary>Push-back strength of the hero's attacks.</summary>
    public int PushBack { get; set; }

    /// <summary>A row of the buildings table that the hero prefers to attack.</summary>
    public string? PreferedTargetBuilding { get; set; }

    /// <summary>A row of the building-classes table whose buildings the hero prefers.</summary>
    public string? PreferedTargetBuildingClass { get; set; }

    public string? DeployEffect { get; set; }

    /// <summary>Second deploy effect.</summary>
    public string? Deploy2Effect { get; set; }

    public string? AttackEffect { get; set; }

    public string? HitEffect { get; set; }

    /// <summary>Second hit effect.</summary>
    public string? HitEffect2 { get; set; }

    /// <summary>
    /// The hero flies: it is hit only by attacks with air targeting, and its deploy position is not pushed out of
    /// buildings.
    /// </summary>
    public bool IsFlying { get; set; }

    /// <summary>The hero's attacks, area damage and team buff reach flying units.</summary>
    public bool AirTargets { get; set; }

    /// <summary>The hero's attacks, area damage and team buff reach ground units.</summary>
    public bool GroundTargets { get; set; }

    public string? DieEffect { get; set; }

    /// <summary>Name of the hero's sub-table in the composite animations table.</summary>
    public string? Animation { get; set; }

    /// <summary>
    /// Kind of unit for the laboratory that researches the hero's upgrades: 1 = <c>UnitOfTypeNormal</c>, 2 =
    /// <c>UnitOfTypeSpecial</c>.
    /// </summary>
    public int UnitOfType { get; set; }

    public bool IsJumper { get; set; }

    /// <summary>
    /// A row of the obstacles table placed next to where an attacking hero dies, in the defender's village.
    /// </summary>
    public string? TombStone { get; set; }

    /// <summary>Mass of the hero in the steering component.</summary>
    public int Mass { get; set; }

    /// <summary>Radius of the hero's circle in world units.</summary>
    public int BoundingRadius { get; set; }

    public bool TriggersTraps { get; set; }

    public string? PreAttackEffect { get; set; }

    /// <summary>Experience points the player gains when the research from this level to the next finishes.</summary>
    public int UpgradeExp { get; set; }

    /// <summary>A row of the abilities table: the hero's first ability.</summary>
    public string? Ability { get; set; }

    /// <summary>A row of the abilities table: the hero's alternative ability.</summary>
    public string? AltAbility { get; set; }

    /// <summary>The ability is equipped at once when it is unlocked.</summary>
    public bool EquipAbilityOnUnlock { get; set; }

    /// <summary>Attacks push the hero back (ignored while it jumps or is not alive).</summary>
    public bool ReceivesPushBack { get; set; }

    /// <summary>The hero attacks an enemy unit in range before its preferred building.</summary>
    public bool IgnorePreferedTargetIfCharInRange { get; set; }

    /// <summary>The hero can be taunted by taunting buildings.</summary>
    public bool ReceivesTaunt { get; set; }

    /// <summary>
    /// Above 0, the hero deals area damage around itself after every this many attacks (each attack whose count is a
    /// multiple of the value), through the area-damage component.
    /// </summary>
    public int AreaDamageEveryAttack { get; set; }

    /// <summary>Radius of that area damage in world units.</summary>
    public int AreaDamageRadius { get; set; }

    /// <summary>
    /// Percent added to the hero's damage stat for the area damage; a result below 1 goes to the hero's own side.
    /// </summary>
    public int AreaDamageMult { get; set; }

    /// <summary>The sum of the area damage dealt times this value / 100 is dealt back to the hero.</summary>
    public int AreaDamageSum2SelfMult { get; set; }

    /// <summary>The hero itself is among the objects that the area damage reaches.</summary>
    public bool AreaDamageIncludesSelf { get; set; }

    public string? AreaDamageEffect { get; set; }

    /// <summary>The hero picks the enemy unit of highest targeting weight instead of the closest one.</summary>
    public bool UseHighestWeightTarget { get; set; }

    /// <summary>A row of the characters table that the hero spawns.</summary>
    public string? SpawnTroop { get; set; }

    /// <summary>Number of units spawned at a time.</summary>
    public int SpawnTroopCount { get; set; }

    /// <summary>Greatest number of the hero's spawned units alive at once; 0 = no limit.</summary>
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

    /// <summary>
    /// The hero spawns units after every so many attacks (after each attack whose count is a multiple of the value; -1
    /// = after every attack); 0 = not on attacks.
    /// </summary>
    public int SpawnTroopOnEveryAttack { get; set; }

    /// <summary>
    /// The hero gives <c>TeamBuff</c> after every so many attacks (as for <c>SpawnTroopOnEveryAttack</c>); with 0
    /// <c>TeamBuff</c> is never given.
    /// </summary>
    public int TeamBuffOnEveryAttack { get; set; }

    /// <summary>
    /// A row of the buffs table that the hero gives, when <c>TeamBuffOnEveryAttack</c> fires, to the living objects of
    /// its side within <c>TeamBuffRadius</c> that its air and ground flags reach (to itself alone when the radius is
    /// 0).
    /// </summary>
    public string? TeamBuff { get; set; }

    /// <summary>Radius of <c>TeamBuff</c> in world units.</summary>
    public int TeamBuffRadius { get; set; }

    /// <summary>The hero itself is counted among the objects within the radius.</summary>
    public bool TeamBuffRadiusIncludesSelf { get; set; }

    public string? TeamBuffEffect { get; set; }

    /// <summary>Greatest number of this hero that the army camp's idle army holds; 0 = no limit.</summary>
    public int ArmyCampLimit { get; set; }

    // The table carries the columns below, but nothing reads them.
    public int HitEffectOffset { get; set; }

    public bool SpawnTroopAtTargetPos { get; set; }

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
}
