/*
 * Flips the attack mode of one trap or building. Apply branches on the object's kind, because each
 * keeps its permission flag under a different name, and ThrowUnless refuses when that flag is off.
 */
namespace KJGame.Logic.Commands;

/// <summary>Switches a defence or trap between its two attack modes.</summary>
public sealed class ToggleAttackModeCommand : Command
{
    public const int ID = 1035;

    private const string NotFound = "ToggleAttackModeCommand:Could not find village object with game ID ";

    /// <summary>
    /// Ends with an open quote, which ThrowUnless closes after adding the name; the building text
    /// works the same way.
    /// </summary>
    private const string NoTrapMode = "ToggleAttackModeCommand:AltAttackMode is not enabled for trap '";

    private const string NoBuildingMode = "ToggleAttackModeCommand:AltAttackMode is not enabled for building '";

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectId { get; set; }

    protected override void Transfer(CommandWire wire) => VillageObjectId = wire.Int32(VillageObjectId);

    protected override void Apply(Level level)
    {
        // An object that is neither a trap nor a building matches no case, so the command ends
        // without a change or an error.
        switch (level.RequireObject(VillageObjectId, NotFound))
        {
            case Trap trap:
                ThrowUnless(trap.CurrentData.HasAltMode, NoTrapMode, trap.CurrentData.Name);
                // Swaps 0 and 1: 1 - 0 = 1 and 1 - 1 = 0. This relies on the mode holding no other
                // value, since 2 would become -1.
                trap.AttackMode = 1 - trap.AttackMode;
                break;
            case Building building:
                ThrowUnless(building.CurrentData.AltAttackMode, NoBuildingMode, building.CurrentData.Name);
                building.AttackMode = 1 - building.AttackMode;
                break;
        }
    }

    private static void ThrowUnless(bool hasAltMode, string notEnabled, string name)
    {
        if (!hasAltMode)
        {
            throw new InvalidOperationException(notEnabled + name + "'.");
        }
    }
}
