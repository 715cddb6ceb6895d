namespace KJGame.Logic.Commands;

/// <summary>Switches a defence or trap between its two attack modes.</summary>
public sealed class ToggleAttackModeCommand : Command
{
    public const int ID = 1035;

    private const string ErrorPrefix = "ToggleAttackModeCommand:";

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectId { get; set; }

    protected override void Transfer(CommandWire wire) => VillageObjectId = wire.Int32(VillageObjectId);

    protected override void Apply(Level level)
    {
        switch (level.RequireObject(VillageObjectId, ErrorPrefix))
        {
            case Trap trap:
                ThrowUnless(trap.CurrentData.HasAltMode, "trap", trap.CurrentData.Name);
                trap.AttackMode = 1 - trap.AttackMode;
                break;
            case Building building:
                ThrowUnless(building.CurrentData.AltAttackMode, "building", building.CurrentData.Name);
                building.AttackMode = 1 - building.AttackMode;
                break;
        }
    }

    private static void ThrowUnless(bool hasAltMode, string kind, string name)
    {
        if (!hasAltMode)
        {
            throw new InvalidOperationException($"{ErrorPrefix}AltAttackMode is not enabled for {kind} '{name}'.");
        }
    }
}
