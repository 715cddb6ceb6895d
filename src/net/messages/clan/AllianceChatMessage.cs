namespace KJGame.Net;

/// <summary>Posts a line to the clan chat.</summary>
public sealed class AllianceChatMessage : WireMessage
{
    public string? MessageText;

    public override ushort Id => 14315;

    protected override void Transfer(Wire wire) => wire.Field(ref MessageText);
}
