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
