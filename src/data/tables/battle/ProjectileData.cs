namespace KJGame.Data;

/// <summary>
/// Something that flies in a battle: its flight, its impact and its look. The damage comes from the shooter.
/// </summary>
public sealed class ProjectileData : CsvData, ISpawnerData
{
    public const int Kind = 9;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? SWF { get; set; }

    public string? ExportName { get; set; }

    public string? ParticleSystemSWF { get; set; }

    /// <summary>Name of the particle system template.</summary>
    public string? ParticleSystemExportName { get; set; }

    /// <summary>Flight speed in world units per second.</summary>
    public int Speed { get; set; }

    /// <summary>1: the flight fraction follows a quintic ease-out; any other value: linear.</summary>
    public int AccelerationType { get; set; }

    /// <summary>Height added to the shooter's height at launch.</summary>
    public int StartHeight { get; set; }

    /// <summary>Height added to the target's height at impact.</summary>
    public int EndHeight { get; set; }

    /// <summary>X offset added to the launch point.</summary>
    public int StartOffsetX { get; set; }

    /// <summary>Y offset added to the launch point.</summary>
    public int StartOffsetY { get; set; }

    /// <summary>Distance the launch point is moved along the flight direction.</summary>
    public int StartHeadingOffset { get; set; }

    /// <summary>The projectile flies an arc of height <c>BallisticHeight</c>.</summary>
    public bool IsBallistic { get; set; }

    /// <summary>Asset bundle of the shadow sprite; empty: no shadow.</summary>
    public string? ShadowSWF { get; set; }

    public string? ShadowExportName { get; set; }

    /// <summary>The view turns the sprite along the flight.</summary>
    public bool UseRotate { get; set; }

    /// <summary>The view draws in the top sorting layer instead of the normal one.</summary>
    public bool UseTopLayer { get; set; }

    public int BallisticHeight { get; set; }

    /// <summary>View scale in percent; 0: unscaled (the shadow scales with it).</summary>
    public int Scale { get; set; }

    /// <summary>The projectile flies to the point where the target stood at launch.</summary>
    public bool DontFollowTarget { get; set; }

    /// <summary>When the target is teleported the projectile stops following it.</summary>
    public bool StopFollowTargetIfTeleported { get; set; }

    /// <summary>
    /// The landing point is moved by a random whole offset in [-value, value) on each axis, drawn with the battle
    /// generator's <c>Range</c>; 0: none.
    /// </summary>
    public int LandRandomRadius { get; set; }

    public string? DestroyedEffect { get; set; }

    /// <summary>Character row spawned where the projectile lands; empty: no spawning.</summary>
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

    /// <summary>Radius around the landing point in which troops appear.</summary>
    public int SpawnTroopRadius { get; set; }

    /// <summary>Buff given to the spawned troops.</summary>
    public string? SpawnTroopBuff { get; set; }

    /// <summary>Number of times the projectile bounces to a further target.</summary>
    public int Bounces { get; set; }

    /// <summary>Percent by which the damage changes at each bounce.</summary>
    public int BounceMult { get; set; }

    /// <summary>Radius around the last target in which the next target is searched.</summary>
    public int BounceRadius { get; set; }

    /// <summary>
    /// Largest angle between the flight direction and the next target; 0: take the nearest target instead.
    /// </summary>
    public int BounceAngle { get; set; }

    /// <summary>Buff row given to every target hit.</summary>
    public string? TargetBuff { get; set; }

    /// <summary>Number of times that buff spreads from target to target.</summary>
    public int TargetBuffNumberOfSpreads { get; set; }

    /// <summary>Most targets one impact hits, nearest first; below 1: unlimited.</summary>
    public int MaxTargets { get; set; }

    /// <summary>Only units whose deploy cost is below this value are hit; 0: any.</summary>
    public int MaxTargetsFoodCost { get; set; }

    /// <summary>
    /// Above 0: the projectile hits, once each, every target within this radius along its whole path instead of hitting
    /// at the end.
    /// </summary>
    public int PenetratingRadius { get; set; }

    /// <summary>
    /// For a penetrating projectile, the length of its path: it flies this far from the shooter in the direction of the
    /// target.
    /// </summary>
    public int PenetratingExtraRange { get; set; }

    /// <summary>Radius of the group test of the spawn component.</summary>
    public int SpawnTroopBoostIfInGroupRadius { get; set; }

    /// <summary>Least group size for the spawn component's boost.</summary>
    public int SpawnTroopBoostIfInGroupMinCount { get; set; }

    public int SpawnTroopBoostIfInGroupLayer { get; set; }

    /// <summary>Buff given as the group boost.</summary>
    public string? SpawnTroopBoostIfInGroupBuff { get; set; }

    /// <summary>Building class the spawned troops prefer.</summary>
    public string? SpawnTroopPreferredTargetBuildingClass { get; set; }

    /// <summary>
    /// Percent of the hit points a hit removes that goes back to the shooter as damage of its own (a negative percent
    /// heals the shooter).
    /// </summary>
    public int DamageReturnPercentage { get; set; }

    /// <summary>Spell row cast at the impact point.</summary>
    public string? HitSpell { get; set; }

    /// <summary>Delay of the damage, buff and push-back messages of a hit.</summary>
    public int DamageDelay { get; set; }

    // The table carries the columns below, but nothing reads them.
    public bool RandomHitPosition { get; set; }

    public bool PlayOnce { get; set; }

    public int FixedTravelTime { get; set; }

    public bool FixedLandingPosition { get; set; }

    public string? SpawnTroopEffect { get; set; }

    [CsvIgnore]
    public ProjectileBounceInfo BounceInfo
    {
        get => new(Bounces, BounceMult, BounceRadius, BounceAngle);
        set => (Bounces, BounceMult, BounceRadius, BounceAngle) = value;
    }

    public static CsvDataRow<ProjectileData> FindByName(AssetManager assets, string? name) =>
        assets.Rows<ProjectileData>().Find(name)
        ?? throw new NullReferenceException($"ProjectileData '{name}' not found in projectiles.csv");
}
