namespace KJGame.Client.Dialogs;

/// <summary>A trap's facts.</summary>
public sealed class TrapFacts(FactsPage<TrapData> page, TrapPkg trap) : BuildableFacts<TrapData>(page, trap.IsInAltMode)
{
    protected override string Noun => "Trap";

    protected override string DamageTypeTID =>
        CurrentData.DamageRadius > 0 ? "TID_DAMAGE_TYPE_AREA_SPLASH" : SingleTargetTypeTID(GetProjectileData(CurrentData));

    protected override bool GroundTargets => InMode(CurrentData.GroundTrigger, CurrentData.AltGroundTrigger);

    protected override bool AirTargets => InMode(CurrentData.AirTrigger, CurrentData.AltAirTrigger);

    protected override int GetDamage(TrapData row) => row.Damage;

    protected override Spawn? GetSpawn(TrapData row)
    {
        Spawn? fired = Spawn.Of(GetProjectileData(row));
        return InMode(row.SpawnTroop, row.AltSpawnTroop) is { } unit
            ? new Spawn(unit, row.SpawnTroopLevel, row.NumSpawns, fired?.DurationMS ?? 0)
            : fired;
    }

    protected override void SetBars()
    {
        base.SetBars();
        Bar(row => row.NumTransforms, "TID_TROOPS_AFFECTED", StatIcons.Targets);
    }

    protected override void SetDetails()
    {
        base.SetDetails();
        TrapData row = CurrentData;
        Detail(row.DamageRadius > 0 ? row.DamageRadius : row.SpawnRadius, WholeTiles, "TID_EFFECT_RADIUS");
        FoodDetail(row.MaxTransformFoodCost, "TID_DEPLOY_RESOURCE_AFFECTED");
        Detail(row.TriggerRadius, WholeTiles, "TID_TRIGGER_RANGE");
    }
}
