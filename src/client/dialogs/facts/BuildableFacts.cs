/*
 * Adds projectile and target facts to those of ObjectFacts, for objects that can have two modes.
 * Derived classes answer for one row at a time, and the methods here write the answers for the
 * current row after the base's own facts. The mode is fixed at construction, so an object that
 * switches needs new facts.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The facts that buildings and traps share: what they fire, and at whom.</summary>
public abstract class BuildableFacts<TCsvData>(FactsPage<TCsvData> page, bool isInAltMode) : ObjectFacts<TCsvData>(page)
    where TCsvData : CsvData, IBuildableData, new()
{
    protected abstract string GetDamageTypeTID(TCsvData row);

    protected abstract bool GetGroundTargets(TCsvData row);

    protected abstract bool GetAirTargets(TCsvData row);

    /// <summary>Picks the column of the mode that the object is switched to.</summary>
    protected T InMode<T>(T normal, T alternative) => isInAltMode ? alternative : normal;

    protected ProjectileData? GetProjectileData(TCsvData row) => Projectile(InMode(row.Projectile, row.AltProjectile));

    protected override void SetBars()
    {
        base.SetBars();
        // The food limit of the current level's projectile decides whether the bar appears, though
        // the bar counts targets. A level without a projectile counts as 0.
        if (GetProjectileData(CurrentData) is { MaxTargetsFoodCost: > 0 })
        {
            Bar(row => GetProjectileData(row)?.MaxTargets ?? 0, "TID_TROOPS_AFFECTED", StatIcons.Targets);
        }
    }

    protected override void SetDetails()
    {
        base.SetDetails();
        FoodDetail(GetProjectileData(CurrentData)?.MaxTargetsFoodCost ?? 0, "TID_DEPLOY_RESOURCE_AFFECTED");
        DamageTypeDetail(GetDamageTypeTID(CurrentData));
        string? targets = (GetGroundTargets(CurrentData), GetAirTargets(CurrentData)) switch
        {
            (true, true) => "TID_INFO_TARGET_TYPE_GROUND_AND_AIR",
            (true, false) => "TID_INFO_TARGET_TYPE_GROUND",
            (false, true) => "TID_INFO_TARGET_TYPE_AIR",
            _ => null,
        };
        // An object that hits neither ground nor air gets no target line.
        if (targets is not null)
        {
            Sheet.SetDetail(Text(targets), Text("TID_TARGETS"));
        }
    }
}
