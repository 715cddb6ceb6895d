namespace KJGame.Net;

/// <summary>Tells the old device that its code was used.</summary>
public sealed class LinkDeviceNewDeviceLinkedMessage : EmptyMessage
{
    public override ushort Id => 26003;
}
