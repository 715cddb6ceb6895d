namespace KJGame.Net;

/// <summary>The player on the new device agrees to the link.</summary>
public sealed class LinkDeviceConfirmYesMessage : EmptyMessage
{
    public override ushort Id => 16003;
}
