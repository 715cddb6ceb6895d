namespace KJGame.Net;

/// <summary>The entered code is valid, and belongs to this village.</summary>
public sealed class LinkDeviceCodeSucessResponseMessage : WireMessage
{
    public int CastleLevel;
    public string? Name;

    public override ushort Id => 26005;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref CastleLevel);
        wire.Field(ref Name);
    }
}
