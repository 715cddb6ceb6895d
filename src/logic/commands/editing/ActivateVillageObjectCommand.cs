namespace KJGame.Logic.Commands;

/// <summary>Shows or hides an object. An unknown id is ignored.</summary>
public sealed class ActivateVillageObjectCommand : Command
{
    public const int ID = 1023;

    public override int Id => ID;

    public int VillageObjectGameId { get; set; }

    public bool Activate { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        VillageObjectGameId = wire.Int32(VillageObjectGameId);
        Activate = wire.Boolean(Activate);
    }

    protected override void Apply(Level level) => level.FindObject(VillageObjectGameId)?.SetActive(Activate);
}
