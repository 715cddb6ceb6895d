namespace KJGame.Net;

/// <summary>The checksum of one tick's snapshot. The client never sends it.</summary>
public sealed class PkgChecksumMessage : WireMessage
{
    public int Tick;
    public int Checksum;

    public override ushort Id => 14804;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Tick);
        wire.Field(ref Checksum);
    }
}
