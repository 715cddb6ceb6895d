namespace KJGame.Net;

/// <summary>Refuses to tie a social-network user to the account.</summary>
public sealed class FacebookAccountBoundFailResponseMessage : WireMessage
{
    public BindFailureReason Reason;

    public override ushort Id => 24007;

    /// <summary>What was wrong with the request.</summary>
    public enum BindFailureReason
    {
        Unknow = 0,
        InvalidAccessToken = 10,
        InvalidUserId = 11,
        InvalidAppId = 12,
    }

    protected override void Transfer(Wire wire) => wire.Enum(ref Reason);
}
