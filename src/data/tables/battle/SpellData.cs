namespace KJGame.Data;

/// <summary>One research level of a spell.</summary>
public sealed class SpellData : CsvData, IUpgradableData, ISpawnerData
{
    public const int Kind = 13;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    /// <summary>The spell is not equipped, researched or listed in the army profile by the player.</summary>
    public bool IsSecondarySpell { get; set; }

    /// <summary>Spell forge level that unlocks the spell.</summary>
    public int SpellForgeLevel { get; set; }

    /// <summary>Laboratory level needed to research this level.</summary>
    public int LaboratoryLevel { get; set; }

    /// <summary>Time from casting to the deploy event (at least one tick).</summary>
    public int DeployTimeMS { get; set; }

    /// <summary>Time from the deploy event to the charge event (at least one tick).</summary>
    public int ChargingTimeMS { get; set; }

    /// <summary>Length of each hit (at least one tick).</summary>
    public int HitTimeMS { get; set; }

    public int UpgradeTimeH { get; set; }

    public int UpgradeTimeM { get; set; }

    public int UpgradeTimeS { get; set; }

    /// <summary>Name of the resource paid for the research.</summary>
    public string? UpgradeResource { get; set; }

    public int UpgradeCost { get; set; }

    /// <summary>
    /// Unit kind whose laboratory researches the spell (<c>UnitOfTypeNormal</c> or <c>UnitOfTypeSpecial</c>).
    /// </summary>
    public int UnitOfType { get; set; }

    /// <summary>
    /// Damage of each hit to every damageable object of the opposing side in the radius; a negative value heals the own
    /// side instead; 0: no damage.
    /// </summary>
    public int Damage { get; set; }

    public int Radius { get; set; }

    public int NumberOfHits { get; set; }

    /// <summary>
    /// The radius grows by a random whole amount in [0, value) drawn once with the battle generator's <c>Next</c>.
    /// </summary>
    public int RandomRadius { get; set; }

    /// <summary>Time from the end of one hit to the next.</summary>
    public int TimeBetweenHitsMS { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    public string? BigPicture { get; set; }

    public string? BigPictureSWF { get; set; }

    /// <summary>Effect played when the spell is cast, before it deploys.</summary>
    public string? PreDeployEffect { get; set; }

    public string? DeployEffect { get; set; }

    /// <summary>Time from casting to the second deploy event (at least one tick).</summary>
    public int DeployEffect2Delay { get; set; }

    /// <summary>Effect played at the second deploy event.</summary>
    public string? DeployEffect2 { get; set; }

    public string? ChargingEffect { get; set; }

    public string? HitEffect { get; set; }

    /// <summary>Building kind that takes raised damage.</summary>
    public string? PreferredTargetBuilding { get; set; }

    /// <summary>Building class that takes raised damage.</summary>
    public string? PreferredTargetBuildingClass { get; set; }

    /// <summary>Percent added to the damage against the preferred building or class.</summary>
    public int PreferredTargetDamageMod { get; set; }

    /// <summary>Character row spawned at each hit.</summary>
    public string? SpawnTroop { get; set; }

    public int SpawnTroopCount { get; set; }

    /// <summary>Spawn limit of the spawn component.</summary>
    public int SpawnTroopLimit { get; set; }

    public int TroopAliveDurationMS { get; set; }

    /// <summary>Level (1-based) of the spawned troops.</summary>
    public int SpawnTroopLevel { get; set; }

    /// <summary>Spawned troops are equipped with their ability.</summary>
    public bool SpawnTroopEquipAbility { get; set; }

    /// <summary>Spawned troops are equipped with their alternative ability.</summary>
    public bool SpawnTroopEquipAltAbility { get; set; }

    public int TimeBetweenSpawnsMS { get; set; }

    /// <summary>Radius around the spell in which troops appear.</summary>
    public int SpawnTroopRadius { get; set; }

    /// <summary>Experience points granted when the research of this level finishes.</summary>
    public int UpgradeExp { get; set; }

    /// <summary>Deploy resource paid to cast the spell.</summary>
    public int FoodCost { get; set; }

    /// <summary>Ability row equipped on the spell.</summary>
    public string? Ability { get; set; }

    public string? AltAbility { get; set; }

    /// <summary>The ability is equipped as soon as it unlocks.</summary>
    public bool EquipAbilityOnUnlock { get; set; }

    /// <summary>Buff row given to the own side at each hit.</summary>
    public string? TeamBuff { get; set; }

    /// <summary>Buff row given to the opposing side at each hit.</summary>
    public string? OpponentBuff { get; set; }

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
}
