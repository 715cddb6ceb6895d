/*
 * Carries one user's profile as plain settable values; nothing here checks or saves them, and the
 * texts may be null.
 */
namespace KJGame.App;

/// <inheritdoc cref="IUserProfile"/>
public sealed class SocialLocalUser : IUserProfile
{
    public string? BindSocialUserId { get; set; }

    public string? BindSocialUserToken { get; set; }

    public long UserId { get; set; }

    public string? UserToken { get; set; }

    public string? UserName { get; set; }

    public int CastleLevel { get; set; }
}
