/*
 * Carries the user id and then the token, both strings, so swapping the two calls would go
 * unnoticed by the compiler.
 */
namespace KJGame.Net;

/// <summary>Unties the social-network user from the account.</summary>
public sealed class UnBindFacebookAccountRequestMessage : WireMessage
{
    public string? FacebookUserId;
    public string? FacebookToken;

    public override ushort Id => 14211;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref FacebookUserId);
        wire.Field(ref FacebookToken);
    }
}
