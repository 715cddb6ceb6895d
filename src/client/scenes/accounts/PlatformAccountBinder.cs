/*
 * Holds the binding flow shared by the game services, whose subclasses supply messages and text
 * keys. Bind sends a request unless the session already has the id; the subclass then feeds the
 * reply to OnBound or OnAlreadyBound. The latter asks the player either to bind the new account to
 * the current village or to switch to the village that owns it. Each outcome is reported through
 * the shared SocialAccountBinder.
 */
namespace KJGame.Client.Scenes;

/// <summary>Binds an account of the platform's game services, or switches to the village it is bound to.</summary>
public abstract class PlatformAccountBinder(SocialAccountBinder accountBinder) : ISocialAccountBinder
{
    protected GameSceneController Scene => accountBinder.Scene;

    protected abstract string BindNewSocialServiceAccountTitleTID { get; }

    protected abstract string BindNewSocialServiceAccountBodyTID { get; }

    protected abstract string SocialBoundToOtherAccountTitleTID { get; }

    protected abstract string SocialBoundToOtherAccountBodyTID { get; }

    private LocalSession Session => Scene.App.Session;

    public void BindAccount(string userId, string? token) => Bind(userId, token, confirm: false);

    /// <summary>A platform account cannot be unbound.</summary>
    public void UnBindAccount(string userId, string? token) => accountBinder.BindCallbackResponse(false);

    protected abstract Message GetBindAccountMsg(string? userId, string? token, bool confirm);

    protected void OnBound(string? userId)
    {
        Session.SocialUserId = userId;
        Session.Save();
        accountBinder.BindCallbackResponse(true);
    }

    protected void OnAlreadyBound(IUserProfile owner)
    {
        var locales = Scene.Locales;
        // An owner equal to the session's user means the village is the player's own, so agreeing
        // repeats the request with confirm set. Otherwise agreeing leaves the current village for
        // the owner's.
        if (owner.UserId == Session.UserId)
        {
            Ask(BindNewSocialServiceAccountTitleTID,
                locales.GetTextTID(BindNewSocialServiceAccountBodyTID),
                () => Bind(owner.BindSocialUserId, owner.BindSocialUserToken, confirm: true));
        }
        else
        {
            // The level is stored counting from zero and shown counting from one, so a stored 0
            // reads as 1.
            var body = locales.BuildTID(SocialBoundToOtherAccountBodyTID).Number(owner.CastleLevel + 1);
            Ask(SocialBoundToOtherAccountTitleTID, body.Name(owner.UserName).Text(), () => SwitchTo(owner));
        }
    }

    private void Bind(string? userId, string? token, bool confirm)
    {
        // A null id goes to the server even when the session has none, because two nulls are not
        // taken as a match.
        if (userId is not null && userId == Session.SocialUserId)
        {
            accountBinder.BindCallbackResponse(true);
        }
        else
        {
            Scene.App.Client.SendMessage(GetBindAccountMsg(userId, token, confirm));
        }
    }

    private void Ask(string titleTID, string body, Action onYes)
    {
        Scene.Windows.RemoveAll();
        // Only declining is reported from here; after a yes, the report comes from SwitchTo or
        // from the handling of the server's next reply.
        DialogUtils.ShowSocialAccountQuestionDialog(
            Scene,
            Scene.Locales.GetTextTID(titleTID),
            body,
            onYes,
            () => accountBinder.BindCallbackResponse(false),
            onRemoved: null);
    }

    private void SwitchTo(IUserProfile owner)
    {
        // The session must hold the owner's id and token before the reboot, which comes last so
        // that the sign-out and the report to the binder are done by then.
        Session.NewUser(owner.UserId, owner.UserToken);
        if (Scene.Facebook.IsSignedIn)
        {
            Scene.Facebook.SignOut();
        }

        accountBinder.BindCallbackResponse(true);
        Scene.App.Reboot(hard: false);
    }
}
