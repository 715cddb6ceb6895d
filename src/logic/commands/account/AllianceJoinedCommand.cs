namespace KJGame.Logic.Commands;

/// <summary>The server's notice that the player joined an alliance. It changes nothing in the level.</summary>
public sealed class AllianceJoinedCommand : Command
{
    public const int ID = 1;

    public override int Id => ID;

    public long ClanId { get; set; }

    public string? Name { get; set; }

    public int Badge { get; set; }

    public byte Unknown1 { get; set; }

    public int ExpLevels { get; set; }

    public int Unknown2 { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        ClanId = wire.Int64(ClanId);
        Name = wire.String(Name);
        Badge = wire.Int32(Badge);
        Unknown1 = wire.Byte(Unknown1);
        ExpLevels = wire.Int32(ExpLevels);
        Unknown2 = wire.Int32(Unknown2);
    }
}
