namespace KJGame.Logic.Commands;

/// <summary>Deploys the tutorial's raiders for free: the first at one point, the others at a second.</summary>
public sealed class PlaceNpcCommand : DeployCommand
{
    public const int ID = 1047;

    public override int Id => ID;

    public int AltX { get; set; }

    public int AltY { get; set; }

    public int Amount { get; set; }

    /// <summary>The raiders' character row. The command is only ever local, so the wire does not carry it.</summary>
    public int DataId { get; set; }

    public override void ResetCommand()
    {
        base.ResetCommand();
        DataId = 0;
    }

    protected override void Transfer(CommandWire wire)
    {
        base.Transfer(wire);
        AltX = wire.Int32(AltX);
        AltY = wire.Int32(AltY);
        Amount = wire.Int32(Amount);
    }

    protected override void Deploy(Level level)
    {
        ThrowIfNegative(Amount, nameof(Amount));
        ThrowIfOutOfReach(AltX, AltY);
        var data = level.RequireData<CharacterData>(DataId);
        if (StartAttack(level) is not { } field)
        {
            return;
        }

        int amount = LimitToRoom(level, VillageObjectKind.Character, Amount);
        for (int i = 0; i < amount; i++)
        {
            Character raider = NewTrooper(level, data);
            raider.Deploy(LandingPoint(field, i == 0 ? new FixVec2(X, Y) : new FixVec2(AltX, AltY), raider));
        }
    }
}
