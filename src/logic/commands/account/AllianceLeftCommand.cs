namespace KJGame.Logic.Commands;

/// <summary>The server's notice that the player left an alliance. It changes nothing in the level.</summary>
public sealed class AllianceLeftCommand : Command
{
    public const int ID = 2;

    public override int Id => ID;

    public long ClanId { get; set; }

    public int Reason { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        ClanId = wire.Int64(ClanId);
        Reason = wire.Int32(Reason);
    }
}
