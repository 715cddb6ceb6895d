namespace KJGame.Logic.Commands;

/// <summary>The server's notice of the player's new alliance role. It changes nothing in the level.</summary>
public sealed class AllianceRoleUpdatedCommand : Command
{
    public const int ID = 8;

    public override int Id => ID;

    public long ClanId { get; set; }

    public int Unknown1 { get; set; }

    public ClanMemberRole Role { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        ClanId = wire.Int64(ClanId);
        Unknown1 = wire.Int32(Unknown1);
        Role = (ClanMemberRole)wire.Int32((int)Role);
    }
}
