/*
 * Carries a single string, the credited purchase's transaction id, as BillingRequestFailed does
 * under another id.
 */
namespace KJGame.Net;

/// <summary>The purchase was credited.</summary>
public sealed class GoogleBillingProcessedByServer : WireMessage
{
    public string? TransactionID;

    public override ushort Id => 20152;

    protected override void Transfer(Wire wire) => wire.Field(ref TransactionID);
}
