namespace KJGame.Net;

/// <summary>Asks for a new name. Success comes back as a server command.</summary>
public sealed class ChangeAvatarNameRequestMessage : WireMessage
{
    public string? NewName;
    public byte Unknown1;

    public override ushort Id => 10212;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref NewName);
        wire.Field(ref Unknown1);
    }
}
