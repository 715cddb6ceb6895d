/*
 * Finds the building and its research component, picks the upgrade rules for the unit's kind, and
 * checks the unit before it looks up the price. The start of the research is handed to the payment
 * as a callback, so this class never starts it directly.
 */
namespace KJGame.Logic.Commands;

/// <summary>Pays for the next level of a troop, beast, spell or hero and starts researching it.</summary>
public sealed class UpgradeUnitCommand : Command
{
    public const int ID = 516;

    public override int Id => ID;

    public int BuildingGameID { get; set; }

    public int UnitDataId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        BuildingGameID = wire.Int32(BuildingGameID);
        UnitDataId = wire.Int32(UnitDataId);
    }

    protected override void Apply(Level level)
    {
        VillageObject laboratory = level.FindObject(BuildingGameID) ?? throw new NullReferenceException(
            $"Can't start unit upgrade. Building with  id not found {BuildingGameID}.");
        // An object that is not IBuildable passes this test and is judged by its component alone.
        if (laboratory is IBuildable { IsConstructing: true })
        {
            throw new InvalidOperationException(
                "Can't start upgrading unit/spell/hero.., Building is under constructing!");
        }

        UnitUpgradeComponent research = laboratory.GetComponent<UnitUpgradeComponent>()
            ?? throw new NullReferenceException($"Building does not have {typeof(UnitUpgradeComponent).FullName}.");
        // The kind is derived from the data id itself, so the command needs no field for it.
        int kind = CsvDataRowRef.GetTableIndex(UnitDataId);
        UnitUpgrade upgrade = research.FindUnitUpgrade(kind)
            ?? throw new NotImplementedException($"Update unit not implemented for kind {kind}");

        int unitLevel = upgrade.GetUpgradeLevel(UnitDataId);
        // Throws before anything is paid. The same unitLevel serves this check, the resource and
        // the cost, so the three agree.
        research.ThrowIfNotUpgradable(UnitDataId, unitLevel);
        string? resource = upgrade.GetUpgradeResource(UnitDataId, unitLevel);
        int cost = upgrade.GetUpgradeCost(UnitDataId, unitLevel);
        level.Avatar.UseResourceIf(resource, cost).Execute(() => research.BeginUpgrade(Tick, UnitDataId));
    }
}
