/*
 * Gathers the stats of a unit row and writes them to an info sheet as bars and detail lines.
 * SetBars and SetDetails extend what the base class writes, and read the row through the small
 * getters, so a subclass that overrides GetDamageRadius changes the damage type line as well as
 * the radius line. Several figures come from the projectile that the row names, which may be
 * absent.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The facts that troops, beasts and heroes share.</summary>
public abstract class UnitFacts<TCsvData>(FactsPage<TCsvData> page) : ObjectFacts<TCsvData>(page)
    where TCsvData : CsvData, IUnitData, new()
{
    /// <summary>
    /// The row's own spawn wins; only when it has none is the projectile's spawn used.
    /// </summary>
    protected override Spawn? GetSpawn(TCsvData row) => Spawn.Of(row) ?? Spawn.Of(GetProjectileData(row));

    protected virtual int GetDamageRadius(TCsvData row) => row.DamageRadius;

    protected int GetAttackRange(TCsvData row) => row.AttackRange;

    /// <summary>
    /// Any radius above 0 counts as area damage, so a radius of 150 never looks at the projectile;
    /// at 0 the projectile, or its absence, decides the label.
    /// </summary>
    protected string GetDamageTypeTID(TCsvData row) =>
        GetDamageRadius(row) > 0 ? "TID_DAMAGE_TYPE_AREA" : SingleTargetTypeTID(GetProjectileData(row));

    protected string? GetPreferredTargetBuilding(TCsvData row) => row.PreferedTargetBuilding;

    protected string? GetPreferredTargetBuildingClass(TCsvData row) => row.PreferedTargetBuildingClass;

    protected int GetHitpoints(TCsvData row) => row.Hitpoints;

    protected int GetAttackSpeed(TCsvData row) => row.AttackSpeed;

    protected int GetMovementSpeed(TCsvData row) => row.Speed;

    protected int GetDeployCost(TCsvData row) => row.FoodCost;

    protected ProjectileData? GetProjectileData(TCsvData row) => Projectile(row.Projectile);

    protected override void SetBars()
    {
        base.SetBars();
        TroopsAffectedBar(GetProjectileData);
        Bar(GetHitpoints, "TID_HITPOINTS", StatIcons.Health);
    }

    protected override void SetDetails()
    {
        base.SetDetails();
        TCsvData row = CurrentData;
        // The projectile may be null, in which case the figure passed on is 0.
        FoodDetail(GetProjectileData(row)?.MaxTargetsFoodCost ?? 0, "TID_DEPLOY_RESOURCE_AFFECTED");
        DamageTypeDetail(GetDamageTypeTID(row));
        // A unit with no preferred target gets no line here, since the TID is null.
        if (PreferredTargetTID(row) is { } target)
        {
            Sheet.SetDetail(Text(target), Text("TID_TARGETS"));
        }

        Detail(GetDamageRadius(row), ExactTiles, "TID_DAMAGE_RADIUS");
        Detail(GetAttackRange(row), ExactTiles, "TID_RANGE");
        Detail(GetAttackSpeed(row), Seconds, "TID_ATTACK_SPEED");
        Detail(GetMovementSpeed(row), TilesPerSecond, "TID_MOVEMENT_SPEED");
        FoodDetail(GetDeployCost(row), "TID_RESOURCE_COST_LABEL");
    }

    // A speed is world units a second, not a time: 200 reads as two tiles a second.
    private string TilesPerSecond(int speed) =>
        Locales.BuildTID("TID_NUMBER_TILES_PER_SECOND").Number(ExactTileCount(speed)).Text();

    /// <summary>
    /// Takes the projectile lookup as a delegate, so a subclass can fill the same bar from another
    /// projectile. A row without one yields 0.
    /// </summary>
    protected void TroopsAffectedBar(Func<TCsvData, ProjectileData?> projectile) =>
        Bar(row => projectile(row)?.MaxTargetsFoodCost ?? 0, "TID_TROOPS_AFFECTED", StatIcons.Targets);

    /// <summary>
    /// A named building takes precedence over a building class, and null means that the row names
    /// neither.
    /// </summary>
    private string? PreferredTargetTID(TCsvData row) => (GetPreferredTargetBuilding(row), GetPreferredTargetBuildingClass(row)) switch
    {
        ({ } building, _) => Assets.Data<BuildingData>(building).TID,
        (null, { } buildingClass) => Assets.Data<BuildingClassData>(buildingClass).TID,
        _ => null,
    };
}
