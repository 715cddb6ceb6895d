/*
 * Adapts one game service to the flow in PlatformAccountBinder by supplying its messages and text
 * keys. Replies are translated on the way in: a bound reply gives its id to OnBound, and an
 * already bound one is copied into a SocialLocalUser for OnAlreadyBound. Requests go out through
 * GetBindAccountMsg, which the base class calls.
 */
namespace KJGame.Client.Scenes;

/// <summary>The binder of the protocol's second kind of game services.</summary>
public sealed class GameCenterSocialAccountBinder : PlatformAccountBinder
{
    public GameCenterSocialAccountBinder(SocialAccountBinder accountBinder)
        : base(accountBinder)
    {
        Scene.Listen<GameCenterAccountBoundResponseMessage>(answer => OnBound(answer.GameCenterUserId));
        // The reply carries two identities: the BindSocial pair is the service account to bind
        // again on confirmation, while UserId and UserToken are the village to switch to.
        Scene.Listen<GamecenterAccountAlreadyBoundResponseMessage>(answer => OnAlreadyBound(new SocialLocalUser
        {
            BindSocialUserId = answer.BindGameCenterUserId,
            BindSocialUserToken = answer.BindGameCenterUserToken,
            UserId = answer.UserId,
            UserToken = answer.UserToken,
            UserName = answer.AvatarName,
            CastleLevel = answer.CastleLevel,
        }));
    }

    protected override string BindNewSocialServiceAccountTitleTID => "TID_BIND_TO_NEW_GAMECENTER_ACCOUNT_TITLE";

    protected override string BindNewSocialServiceAccountBodyTID => "TID_BIND_TO_NEW_GAMECENTER_ACCOUNT";

    protected override string SocialBoundToOtherAccountTitleTID => "TID_GAMECENTER_BOUND_TO_OTHER_ACCOUNT_TITLE";

    protected override string SocialBoundToOtherAccountBodyTID => "TID_GAMECENTER_BOUND_TO_OTHER_ACCOUNT";

    /// <summary>
    /// Confirm is false on the first attempt and true once the player has agreed to the question.
    /// </summary>
    protected override Message GetBindAccountMsg(string? userId, string? token, bool confirm) =>
        new BindGameCenterServiceAccountRequestMessage
        {
            GameCenterUserId = userId,
            GameCenterToken = token,
            Confirm = confirm,
        };
}
