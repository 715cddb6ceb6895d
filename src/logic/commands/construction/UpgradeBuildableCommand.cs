/*
 * Checks that an object can be upgraded, charges for its next level and starts construction at the
 * command's tick. Apply finds the object and calls Upgrade, which calls RequireUpgradeable before
 * paying. Both are internal because UpgradeMultipleBuildableCommand uses them to check a whole
 * list first and then upgrade it item by item.
 */
namespace KJGame.Logic.Commands;

/// <summary>Pays for the next level of a building, trap or decoration and starts the upgrade.</summary>
public sealed class UpgradeBuildableCommand : Command
{
    public const int ID = 502;

    private const string NotFound = "UpgradeBuildableCommand:Could not find village object with game ID ";

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int BuildableGameID { get; set; }

    /// <summary>Carried on the wire and ignored.</summary>
    public bool UseAlternativeResource { get; set; }

    /// <summary>Throws unless the object could be upgraded, given the resources and a builder.</summary>
    internal static IBuildable RequireUpgradeable(VillageObject found)
    {
        IBuildable buildable = found as IBuildable ?? throw CommandLookup.UnexpectedType(found, "upgraded");
        if (!buildable.IsUpgradeable)
        {
            throw new InvalidOperationException(
                $"Buildable {found.Name}:{buildable.UpgradeLevel} with id {found.Id} is not upgradable");
        }

        // An object may report itself upgradeable and still have no row for the next level; this
        // stops it before its cost is read.
        if (NextUpgrade(found) is null)
        {
            throw new NullReferenceException(
                $"Unable to find next upgrade for buildable {found.Name}:{buildable.UpgradeLevel}.");
        }

        return buildable;
    }

    /// <summary>
    /// Makes the check itself, so callers need not have done so.
    /// </summary>
    internal static void Upgrade(Level level, VillageObject found, int tick)
    {
        IBuildable buildable = RequireUpgradeable(found);
        // Construction is handed to Execute as a callback, which ties its start to the payment.
        level.Avatar.UseResourceIf(buildable.NextUpgradeBuildResource, buildable.NextUpgradeBuildCost)
            .Execute(buildable.BeginConstruction, tick);
    }

    protected override void Transfer(CommandWire wire)
    {
        BuildableGameID = wire.Int32(BuildableGameID);
        UseAlternativeResource = wire.Boolean(UseAlternativeResource);
    }

    protected override void Apply(Level level) =>
        Upgrade(level, level.RequireObject(BuildableGameID, NotFound), Tick);

    /// <summary>
    /// Any other kind yields null, which RequireUpgradeable reports as a missing next upgrade.
    /// </summary>
    private static CsvData? NextUpgrade(VillageObject found) => found switch
    {
        Building building => building.NextUpgrade,
        Trap trap => trap.NextUpgrade,
        Decoration decoration => decoration.NextUpgrade,
        _ => null,
    };
}
