namespace KJGame.Logic.Commands;

/// <summary>The server's notice of an alliance's new badge and level. It changes nothing in the level.</summary>
public sealed class AllianceSettingChangedCommand : Command
{
    public const int ID = 6;

    public override int Id => ID;

    public long ClanID { get; set; }

    public int Badge { get; set; }

    public int Level { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        ClanID = wire.Int64(ClanID);
        Badge = wire.Int32(Badge);
        Level = wire.Int32(Level);
    }
}
