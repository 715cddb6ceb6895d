namespace KJGame.Logic.Commands;

/// <summary>Drops the player's shield.</summary>
public sealed class RemoveShieldCommand : Command
{
    public const int ID = 573;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public byte Unknown1 { get; set; }

    public int Unknown2 { get; set; }

    /// <summary>The tick on the wire. Unlike in other commands it is not the one that the scheduler stamps.</summary>
    public new int Tick { get; set; }

    protected override TickPlace TickPlace => TickPlace.NotCarried;

    protected override void Transfer(CommandWire wire)
    {
        Unknown1 = wire.Byte(Unknown1);
        Unknown2 = wire.Int32(Unknown2);
        Tick = wire.Int32(Tick);
    }

    protected override void Apply(Level level)
    {
        if (level.Avatar.ShieldEndTime < level.LastTickDate)
        {
            throw new InvalidOperationException("Avatar does not have an active shield");
        }

        level.Avatar.ShieldEndTime = level.LastTickDate.AddHours(-1);
    }
}
