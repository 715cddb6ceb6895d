namespace KJGame.Client.Dialogs;

/// <summary>The facts that troops, beasts and heroes share.</summary>
public abstract class UnitFacts<TCsvData>(FactsPage<TCsvData> page) : ObjectFacts<TCsvData>(page)
    where TCsvData : CsvData, IUnitData, new()
{
    protected virtual int DamageRadius => CurrentData.DamageRadius;

    private string? PreferredTargetTID => CurrentData switch
    {
        { PreferedTargetBuilding: { } building } => Assets.Data<BuildingData>(building).TID,
        { PreferedTargetBuildingClass: { } buildingClass } => Assets.Data<BuildingClassData>(buildingClass).TID,
        _ => null,
    };

    protected override Spawn? GetSpawn(TCsvData row) => Spawn.Of(row) ?? Spawn.Of(Projectile(row.Projectile));

    protected override void SetBars()
    {
        base.SetBars();
        TroopsAffectedBar(row => row.Projectile);
        Bar(row => row.Hitpoints, "TID_HITPOINTS", StatIcons.Health);
    }

    protected override void SetDetails()
    {
        base.SetDetails();
        TCsvData row = CurrentData;
        ProjectileData? projectile = Projectile(row.Projectile);
        FoodDetail(projectile?.MaxTargetsFoodCost ?? 0, "TID_DEPLOY_RESOURCE_AFFECTED");
        DamageTypeDetail(DamageRadius > 0 ? "TID_DAMAGE_TYPE_AREA" : SingleTargetTypeTID(projectile));
        if (PreferredTargetTID is { } target)
        {
            Sheet.SetDetail(Text(target), Text("TID_TARGETS"));
        }

        Detail(DamageRadius, ExactTiles, "TID_DAMAGE_RADIUS");
        Detail(row.AttackRange, ExactTiles, "TID_RANGE");
        Detail(row.AttackSpeed, Seconds, "TID_ATTACK_SPEED");
        Detail(row.Speed, Seconds, "TID_MOVEMENT_SPEED");
        FoodDetail(row.FoodCost, "TID_RESOURCE_COST_LABEL");
    }

    protected void TroopsAffectedBar(Func<TCsvData, string?> projectile) =>
        Bar(row => Projectile(projectile(row))?.MaxTargetsFoodCost ?? 0, "TID_TROOPS_AFFECTED", StatIcons.Targets);
}
