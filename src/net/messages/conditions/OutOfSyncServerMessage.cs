namespace KJGame.Net;

/// <summary>The server's verdict that the client's village no longer matches its own.</summary>
public sealed class OutOfSyncServerMessage : EmptyMessage
{
    public override ushort Id => 24013;
}
