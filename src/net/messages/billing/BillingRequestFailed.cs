/*
 * Carries a single string, the refused purchase's transaction id, which may be null.
 */
namespace KJGame.Net;

/// <summary>The purchase was refused.</summary>
public sealed class BillingRequestFailed : WireMessage
{
    public string? TransactionID;

    public override ushort Id => 20121;

    protected override void Transfer(Wire wire) => wire.Field(ref TransactionID);
}
