namespace KJGame.App;

/// <summary>The game account to which an identity is already bound, as the server describes it.</summary>
public interface IUserProfile
{
    string? BindSocialUserId { get; }

    string? BindSocialUserToken { get; }

    long UserId { get; }

    string? UserToken { get; }

    string? UserName { get; }

    int CastleLevel { get; }
}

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
