/*
 * Copies the flag from the wire to a producer's component; an object that is gone or has no
 * production component is passed over without an error, unlike in the collect command.
 */
namespace KJGame.Logic.Commands;

/// <summary>Hides a producer's collect signal until the storages have room again.</summary>
public sealed class SetResourceProductionCompSignalBlockedCommand : Command
{
    public const int ID = 1027;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectId { get; set; }

    public bool Blocked { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        VillageObjectId = wire.Int32(VillageObjectId);
        Blocked = wire.Boolean(Blocked);
    }

    protected override void Apply(Level level) =>
        level.FindObject(VillageObjectId)?.GetComponent<ResourceProductionComponent>()?.SignalBlocked = Blocked;
}
