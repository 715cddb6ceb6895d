namespace KJGame.Logic.Commands;

/// <summary>Tells the server which campaign village the player attacks.</summary>
public sealed class NpcCommand : Command
{
    public const int ID = 1016;

    public override int Id => ID;

    public int NpcDataId { get; set; }

    protected override void Transfer(CommandWire wire) => NpcDataId = wire.Int32(NpcDataId);
}
