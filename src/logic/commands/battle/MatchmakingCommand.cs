namespace KJGame.Logic.Commands;

/// <summary>Asks for an opponent. The server charges the fee; a simulation cancels its battle instead.</summary>
public sealed class MatchmakingCommand : Command
{
    public const int ID = 606;

    public override int Id => ID;

    public int Unknown1 { get; set; }

    public int Unknown2 { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        Unknown1 = wire.Int32(Unknown1);
        Unknown2 = wire.Int32(Unknown2);
    }

    protected override void Apply(Level level) =>
        level.Avatar.UseResource(ResourceNames.Gold, LogicUtils.GetAttackCost(level.Assets, level.Avatar));
}
