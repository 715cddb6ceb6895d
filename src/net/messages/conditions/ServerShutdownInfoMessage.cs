namespace KJGame.Net;

/// <summary>Announces that the server is going down.</summary>
public sealed class ServerShutdownInfoMessage : EmptyMessage
{
    public override ushort Id => 20161;
}
