/*
 * Carries a list of game ids and upgrades them in list order through UpgradeBuildableCommand.
 * Apply goes through the list twice, first to check each object and then to pay and build.
 * Transfer serves both directions, and a wire without a writer means reading.
 */
namespace KJGame.Logic.Commands;

/// <summary>
/// Upgrades several objects in turn, such as a row of walls. If the resources run out, those paid for stay upgraded.
/// </summary>
public sealed class UpgradeMultipleBuildableCommand : Command
{
    public const int ID = 549;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public bool UseAlternativeResource { get; set; }

    public int[] BuildingsGameID { get; set; } = [];

    protected override void Transfer(CommandWire wire)
    {
        if (wire.Writer is not null)
        {
            ThrowIfNotWritable();
        }

        UseAlternativeResource = wire.Boolean(UseAlternativeResource);
        int count = wire.Int32(BuildingsGameID.Length);
        // When reading, count comes from the wire and must be checked before it sizes the array.
        // When writing, it is the array's own length and the array is kept.
        if (wire.Writer is null)
        {
            MultipleObjectCommand.ThrowIfBadCount(this, count, "Length of BuildingsGameID cannot be less than 0.");
            BuildingsGameID = new int[count];
        }

        for (int i = 0; i < count; i++)
        {
            BuildingsGameID[i] = wire.Int32(BuildingsGameID[i]);
        }
    }

    protected override void Apply(Level level)
    {
        // One bad id here throws before anything is paid. Resources are not checked in this pass.
        foreach (int gameId in BuildingsGameID)
        {
            UpgradeBuildableCommand.RequireUpgradeable(level.RequireObject(gameId));
        }

        foreach (int gameId in BuildingsGameID)
        {
            // An id listed twice is checked again here, after its first upgrade has begun.
            UpgradeBuildableCommand.Upgrade(level, level.RequireObject(gameId), Tick);
        }
    }

    private void ThrowIfNotWritable()
    {
        if (BuildingsGameID is null)
        {
            throw new InvalidOperationException("BuildingsGameID cannot be null.");
        }

        if (UseAlternativeResource)
        {
            throw new NotImplementedException("UseAlternativeResource==true not implemented.");
        }
    }
}
