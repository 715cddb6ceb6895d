/*
 * Lets callers read a row such as BuildingData without knowing its concrete type; the getters bind
 * to the row's public properties by name and type.
 */
namespace KJGame.Data;

/// <summary>The columns that buildings and traps share.</summary>
public interface IBuildableData
{
    /// <summary>
    /// BuildingData inherits this and Name from CsvData.
    /// </summary>
    int Id { get; }
    string Name { get; }
    string? TID { get; }
    string? InfoTID { get; }
    string? SWF { get; }
    string? ExportName { get; }
    string? AltExportName { get; }
    string? ExportNameConstruction { get; }
    string? UpgradeSignalExportName { get; }
    int ConstructionExp { get; }
    string? BuildResource { get; }
    int BuildCost { get; }
    int CastleLevelReq { get; }
    int ExpLevelReq { get; }
    string? ExportNameBuildAnim { get; }
    int Damage { get; }
    string? PreferredTarget { get; }
    int PreferredTargetDamageMod { get; }
    string? HitEffect { get; }
    string? Projectile { get; }
    string? AltProjectile { get; }
    int Width { get; }
    int Height { get; }
    int DamageRadius { get; }
    string? ToggleAttackModeEffect { get; }
    string? PickUpEffect { get; }
    string? PlacingEffect { get; }
    /// <summary>
    /// Not a column itself: BuildingData computes it from its day, hour, minute and second columns,
    /// so 1, 2, 30, 0 gives 26.5 hours.
    /// </summary>
    TimeSpan BuildTime { get; }
}
