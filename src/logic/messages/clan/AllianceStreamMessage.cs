namespace KJGame.Logic.Messages;

/// <summary>The clan's stream of chat lines and notices, oldest first.</summary>
public sealed class AllianceStreamMessage : WireMessage
{
    public int Unknown1;
    public AllianceStreamEntry[] Entries = [];

    public override ushort Id => 24311;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Unknown1);
        wire.Entries(ref Entries, StreamEntryFactory.CreateAllianceStreamEntry);
    }
}
