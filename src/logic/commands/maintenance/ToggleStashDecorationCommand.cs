/*
 * Finds a decoration by the game ID read from the wire and asks for the opposite of its current
 * stash state, so the command carries no wanted state and a second run reverses the first.
 */
namespace KJGame.Logic.Commands;

/// <summary>Puts a decoration into the stash or takes it out again.</summary>
public sealed class ToggleStashDecorationCommand : Command
{
    public const int ID = 1041;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int DecorationId { get; set; }

    protected override void Transfer(CommandWire wire) => DecorationId = wire.Int32(DecorationId);

    protected override void Apply(Level level)
    {
        Decoration decoration = level.FindObject(DecorationId)?.As<Decoration>()
            ?? throw new NullReferenceException($"Could not find decoration with game ID {DecorationId}.");
        decoration.SetStash(!decoration.IsStashed);
    }
}
