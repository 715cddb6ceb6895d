namespace KJGame.Net;

/// <summary>Passes on the install-attribution service's report.</summary>
public sealed class AppsflyerConversionDataMessage : WireMessage
{
    public string? PayloadJson;

    public override ushort Id => 14811;

    protected override void Transfer(Wire wire) => wire.Field(ref PayloadJson);
}
