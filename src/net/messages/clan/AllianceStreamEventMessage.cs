namespace KJGame.Net;

/// <summary>One new entry of the clan stream; none when its type is unknown.</summary>
public sealed class AllianceStreamEventMessage : WireMessage
{
    public AllianceStreamEntry? Entry;

    public override ushort Id => 24312;

    protected override void Transfer(Wire wire)
    {
        wire.Require(Entry);
        if (wire.IsReading)
        {
            Entry = StreamEntryFactory.CreateAllianceStreamEntry(wire.Reader.ReadInt32());
            Entry?.ReadStreamEntry(wire.Reader);
        }
        else if (Entry is { } entry)
        {
            wire.Writer.Write(entry.Id);
            entry.WriteStreamEntry(wire.Writer);
        }
    }
}
