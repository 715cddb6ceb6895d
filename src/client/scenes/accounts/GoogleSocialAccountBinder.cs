/*
 * Connects the Google messages and texts to the binding flow of PlatformAccountBinder. The
 * constructor listens for the two replies and hands them on in the form the base class expects,
 * while GetBindAccountMsg builds the request that the base class sends. Decisions, questions and
 * session changes all happen in the base class.
 */
namespace KJGame.Client.Scenes;

/// <summary>The binder of the game services that this client signs in to.</summary>
public sealed class GoogleSocialAccountBinder : PlatformAccountBinder
{
    public GoogleSocialAccountBinder(SocialAccountBinder accountBinder)
        : base(accountBinder)
    {
        // Scene is read through the account binder, so that binder must already have its scene
        // when this object is created.
        Scene.Listen<GoogleServiceAccountBoundResponseMessage>(answer => OnBound(answer.GoogleUserId));
        // UserName and CastleLevel serve only the question about another village; the level is
        // copied unchanged, since the base class adds one for display.
        Scene.Listen<GoogleServiceAccountAlreadyBoundResponseMessage>(answer => OnAlreadyBound(new SocialLocalUser
        {
            BindSocialUserId = answer.BindGoogleUserId,
            BindSocialUserToken = answer.BindGoogleUserToken,
            UserId = answer.UserId,
            UserToken = answer.UserToken,
            UserName = answer.AvatarName,
            CastleLevel = answer.CastleLevel,
        }));
    }

    protected override string BindNewSocialServiceAccountTitleTID => "TID_BIND_TO_NEW_GOOGLE_SERVICE_ACCOUNT_TITLE";

    protected override string BindNewSocialServiceAccountBodyTID => "TID_BIND_TO_NEW_GOOGLE_SERVICE_ACCOUNT";

    protected override string SocialBoundToOtherAccountTitleTID => "TID_GOOGLE_SERVICE_BOUND_TO_OTHER_ACCOUNT_TITLE";

    protected override string SocialBoundToOtherAccountBodyTID => "TID_GOOGLE_SERVICE_BOUND_TO_OTHER_ACCOUNT";

    protected override Message GetBindAccountMsg(string? userId, string? token, bool confirm) =>
        new BindGoogleServiceAccountRequestMessage
        {
            GooglePlayUserId = userId,
            GooglePlayUserToken = token,
            Confirm = confirm,
        };
}
