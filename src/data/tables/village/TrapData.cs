namespace KJGame.Data;

/// <summary>One level of a trap: how it is built, what sets it off and what it does then.</summary>
public sealed class TrapData : CsvData, IBuildableData
{
    public const int Kind = 12;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? InfoTID { get; set; }

    public string? SWF { get; set; }

    public string? ExportName { get; set; }

    /// <summary>Sprite while the trap is being built for the first time.</summary>
    public string? ExportNameConstruction { get; set; }

    /// <summary>Sprite of the signal over the trap that tells that an upgrade is possible.</summary>
    public string? UpgradeSignalExportName { get; set; }

    /// <summary>Experience points granted when the construction or upgrade to this level finishes.</summary>
    public int ConstructionExp { get; set; }

    /// <summary>Sprite of the armed trap in the alternative mode.</summary>
    public string? AltExportName { get; set; }

    /// <summary>Animation shown while the trap is under construction.</summary>
    public string? ExportNameBuildAnim { get; set; }

    /// <summary>Sprite after the trap has fired.</summary>
    public string? ExportNameBroken { get; set; }

    public string? AltExportNameBroken { get; set; }

    /// <summary>
    /// Damage dealt to each unit in the damage radius when the trap fires, or carried by its projectile; 0: no damage.
    /// </summary>
    public int Damage { get; set; }

    /// <summary>Radius of the area the trap hits when it fires (also the projectile's impact radius).</summary>
    public int DamageRadius { get; set; }

    /// <summary>Radius of the circle whose entry by a triggering unit sets the trap off.</summary>
    public int TriggerRadius { get; set; }

    /// <summary>Footprint width in tiles; must equal <c>Height</c>.</summary>
    public int Width { get; set; }

    /// <summary>Footprint height in tiles.</summary>
    public int Height { get; set; }

    public string? Effect { get; set; }

    /// <summary>
    /// Effect played when it fires in the alternative mode (used only when <c>HasAltMode</c> is set).
    /// </summary>
    public string? AltEffect { get; set; }

    /// <summary>Effect played at the trap's hit event, and the hit effect of the trap's projectile.</summary>
    public string? HitEffect { get; set; }

    /// <summary>Effect played when the trap transforms units.</summary>
    public string? TransformEffect { get; set; }

    /// <summary>
    /// Units can walk over the trap: its path-finding cost is 100 instead of 0 and its box is passable.
    /// </summary>
    public bool Passable { get; set; }

    /// <summary>Name of the resource paid to build, upgrade and rearm.</summary>
    public string? BuildResource { get; set; }

    public int BuildTimeD { get; set; }

    public int BuildTimeH { get; set; }

    public int BuildTimeM { get; set; }

    public int BuildTimeS { get; set; }

    public int BuildCost { get; set; }

    public int RearmCost { get; set; }

    /// <summary>Castle level (1-based) needed for this level.</summary>
    public int CastleLevelReq { get; set; }

    public int ExpLevelReq { get; set; }

    /// <summary>Sprite while the trap is triggered.</summary>
    public string? ExportNameTriggered { get; set; }

    public string? AltExportNameTriggered { get; set; }

    /// <summary>Ticks from triggering to firing.</summary>
    public int ActionFrame { get; set; }

    public int AltActionFrame { get; set; }

    /// <summary>Effect played when the trap is picked up in editing.</summary>
    public string? PickUpEffect { get; set; }

    public string? PlacingEffect { get; set; }

    /// <summary>Effect played when the trap enters the triggered state.</summary>
    public string? TriggeredEffect { get; set; }

    public string? ToggleAttackModeEffect { get; set; }

    /// <summary>Flying units trigger the trap, and its projectile hits flying units.</summary>
    public bool AirTrigger { get; set; }

    /// <summary>Ground units trigger it, and its projectile hits ground units.</summary>
    public bool GroundTrigger { get; set; }

    public bool AltAirTrigger { get; set; }

    public bool AltGroundTrigger { get; set; }

    /// <summary>Delay in milliseconds of the damage and transformation messages sent when the trap fires.</summary>
    public int HitDelayMS { get; set; }

    /// <summary>Name of a projectile row the trap throws instead of hitting directly; empty: direct hit.</summary>
    public string? Projectile { get; set; }

    public string? AltProjectile { get; set; }

    /// <summary>Percent added to the damage against the preferred target.</summary>
    public int PreferredTargetDamageMod { get; set; }

    /// <summary>Name of the character kind the trap prefers.</summary>
    public string? PreferredTarget { get; set; }

    /// <summary>Name of the character row the trap spawns when it fires.</summary>
    public string? SpawnTroop { get; set; }

    public string? AltSpawnTroop { get; set; }

    /// <summary>Level (1-based) of the spawned troops.</summary>
    public int SpawnTroopLevel { get; set; }

    public int NumSpawns { get; set; }

    public int SpawnInitialDelayMs { get; set; }

    public int TimeBetweenSpawnsMs { get; set; }

    /// <summary>
    /// Radius around the trap in which troops appear; shown as the effect radius when <c>DamageRadius</c> is 0.
    /// </summary>
    public int SpawnRadius { get; set; }

    /// <summary>Most units transformed when the trap fires; 0: no transformation.</summary>
    public int NumTransforms { get; set; }

    /// <summary>Only units whose deploy cost is below this value are transformed; 0: no limit.</summary>
    public int MaxTransformFoodCost { get; set; }

    /// <summary>Name of the character row units are transformed into.</summary>
    public string? TransformedChar { get; set; }

    /// <summary>Push-back strength applied to every unit in the damage radius when the trap fires; 0: none.</summary>
    public int Pushback { get; set; }

    /// <summary>The trap has an alternative mode the player can switch.</summary>
    public bool HasAltMode { get; set; }

    /// <summary>Drawing layer name of the trap's view.</summary>
    public string? IsoLayer { get; set; }

    /// <summary>The trap is offered in the buildables shop.</summary>
    public bool CanBuyInShop { get; set; }

    // The table carries the columns below, but nothing reads them.
    public string? AltExportNameBuildAnim { get; set; }

    public string? BigPicture { get; set; }

    public string? BigPictureSWF { get; set; }

    public string? EffectBroken { get; set; }

    public bool EjectVictims { get; set; }

    public int MinTriggerHousingLimit { get; set; }

    public int EjectHousingLimit { get; set; }

    public int DurationMS { get; set; }

    public int SpeedMod { get; set; }

    public int DamageMod { get; set; }

    public bool HealerTrigger { get; set; }

    public int HitCnt { get; set; }

    public string? Spell { get; set; }

    public int StrengthWeight { get; set; }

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
}
