/*
 * Carries the home id and one further number, in the same order for reading and writing.
 */
namespace KJGame.Logic.Messages;

/// <summary>Asks to visit another player's home.</summary>
public sealed class VisitHomeMessage : WireMessage
{
    public long HomeId;
    public int Unknown1;

    public override ushort Id => 14113;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref HomeId);
        wire.Field(ref Unknown1);
    }
}
