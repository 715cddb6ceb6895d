/*
 * Rearms one broken trap for the cost in its current data. Apply finds the trap, refuses one that
 * is not broken, charges the avatar and then sets the state.
 */
namespace KJGame.Logic.Commands;

/// <summary>Pays to rearm a sprung trap.</summary>
public sealed class RearmTrapCommand : Command
{
    public const int ID = 545;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int Unknown1 { get; set; }

    public int TrapGameID { get; set; }

    public int Unknown2 { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        // Apply uses neither this value nor Unknown2, but both must be transferred in this order
        // to keep TrapGameID at its place on the wire.
        Unknown1 = wire.Int32(Unknown1);
        TrapGameID = wire.Int32(TrapGameID);
        Unknown2 = wire.Int32(Unknown2);
    }

    protected override void Apply(Level level)
    {
        var trap = level.RequireObject(TrapGameID).As<Trap>();
        if (!trap.IsBroken)
        {
            throw new InvalidOperationException(
                $"Trying to repair a trap that is not broken with game ID {TrapGameID}.");
        }

        // Payment comes before the state change, so if it throws, the trap stays broken.
        level.Avatar.UseResource(trap.CurrentData.BuildResource, trap.CurrentData.RearmCost);
        trap.Status = Trap.State.Armed;
    }
}
