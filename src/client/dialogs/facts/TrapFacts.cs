/*
 * Writes a trap's facts from its current row, in the mode the trap had at construction. The base
 * classes write damage, troops and targets by calling the overrides here, and SetBars and
 * SetDetails then add transforms, radii and the food limit.
 */
namespace KJGame.Client.Dialogs;

/// <summary>A trap's facts.</summary>
public sealed class TrapFacts(FactsPage<TrapData> page, TrapPkg trap) : BuildableFacts<TrapData>(page, trap.IsInAltMode)
{
    protected override string Noun => "Trap";

    protected override int GetDamage(TrapData row) => row.Damage;

    protected override string GetDamageTypeTID(TrapData row) =>
        row.DamageRadius > 0 ? "TID_DAMAGE_TYPE_AREA_SPLASH" : SingleTargetTypeTID(GetProjectileData(row));

    protected override bool GetGroundTargets(TrapData row) => InMode(row.GroundTrigger, row.AltGroundTrigger);

    protected override bool GetAirTargets(TrapData row) => InMode(row.AirTrigger, row.AltAirTrigger);

    protected override Spawn? GetSpawn(TrapData row)
    {
        // A unit named by the trap itself wins over its projectile's, but still takes its duration
        // from the projectile. Without a projectile the duration is 0, so the troops stay.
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
        // One line serves both radii: the damage radius if there is one, or else the spawn radius.
        // If both are 0, no line appears.
        Detail(row.DamageRadius > 0 ? row.DamageRadius : row.SpawnRadius, WholeTiles, "TID_EFFECT_RADIUS");
        FoodDetail(row.MaxTransformFoodCost, "TID_DEPLOY_RESOURCE_AFFECTED");
        Detail(row.TriggerRadius, WholeTiles, "TID_TRIGGER_RANGE");
    }
}
