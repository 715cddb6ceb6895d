namespace KJGame.Logic.Commands;

/// <summary>A retired test shot at a map point. It keeps its id and wire form, and is always refused.</summary>
public sealed class TestShootAtCommand : Command
{
    public const int ID = 2003;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int X { get; set; }

    public int Y { get; set; }

    protected override TickPlace TickPlace => TickPlace.First;

    protected override void Transfer(CommandWire wire)
    {
        X = wire.Int32(X);
        Y = wire.Int32(Y);
    }

    protected override void Apply(Level level) => throw new NotImplementedException("Obsolete");
}
