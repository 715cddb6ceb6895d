/*
 * Carries the protocol, key and game versions, a hash, and figures about the device and its store.
 * Transfer lists the fields in wire order for both directions, so adding, dropping or swapping a
 * call changes the format for both ends.
 */
namespace KJGame.Net;

/// <summary>The client's first message, sent in the clear.</summary>
public sealed class HandshakeRequestMessage : WireMessage
{
    public int Protocol;
    public int KeyVersion;
    public int MajorVersion;
    public int MinorVersion;
    public int Build;
    public string? Hash;
    public int DeviceType;
    public int AppStore;
    public string? IpAddress;

    public override ushort Id => 10100;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Protocol);
        wire.Field(ref KeyVersion);
        wire.Field(ref MajorVersion);
        wire.Field(ref MinorVersion);
        wire.Field(ref Build);
        wire.Field(ref Hash);
        wire.Field(ref DeviceType);
        wire.Field(ref AppStore);
        wire.Field(ref IpAddress);
    }
}
