namespace KJGame.Net;

/// <summary>Posts a line to the public chat.</summary>
public sealed class ChatMessageClientMessage : WireMessage
{
    public string? TextMessage;

    public override ushort Id => 14715;

    protected override void Transfer(Wire wire) => wire.Field(ref TextMessage);
}
