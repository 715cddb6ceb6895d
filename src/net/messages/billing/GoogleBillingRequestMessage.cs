namespace KJGame.Net;

/// <summary>Asks the server to credit a completed store purchase.</summary>
public sealed class GoogleBillingRequestMessage : WireMessage
{
    public string? BillingReceiptJson;
    public string? ProductId;
    public string? TransactionID;

    public override ushort Id => 10151;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref BillingReceiptJson);
        wire.Field(ref ProductId);
        wire.Field(ref TransactionID);
    }
}
