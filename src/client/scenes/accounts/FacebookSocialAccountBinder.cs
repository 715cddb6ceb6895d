/*
 * Sends bind and unbind requests to the server and reduces its replies to a yes or no for the
 * shared SocialAccountBinder. The constructor registers a listener per reply: a bound or unbound
 * reply goes to Record, which saves the new state in the session, and a failure goes to Refuse. An
 * account that is already bound leads to a question, and agreeing sends the request again with
 * confirmation.
 */
namespace KJGame.Client.Scenes;

/// <summary>Binds and unbinds a social-network account. It never switches villages.</summary>
public sealed class FacebookSocialAccountBinder : ISocialAccountBinder
{
    private readonly SocialAccountBinder _accountBinder;

    public FacebookSocialAccountBinder(SocialAccountBinder accountBinder)
    {
        _accountBinder = accountBinder;
        Scene.Listen<FacebookAccountBoundResponseMessage>(answer => Record(answer.FacebookUserId));
        Scene.Listen<FacebookAccountUnBoundResponseMessage>(_ => Record(null));
        Scene.Listen<FacebookAccountBoundFailResponseMessage>(_ => Refuse());
        Scene.Listen<FacebookAccountAlreadyBoundResponseMessage>(OnAlreadyBound);
    }

    private GameSceneController Scene => _accountBinder.Scene;

    private LocalSession Session => Scene.App.Session;

    public void BindAccount(string userId, string? token) => Bind(userId, token, confirm: false);

    public void UnBindAccount(string userId, string? token) => Scene.App.Client.SendMessage(
        new UnBindFacebookAccountRequestMessage { FacebookUserId = userId, FacebookToken = token });

    private void Bind(string? userId, string? token, bool confirm)
    {
        // An id the session already holds counts as success without asking the server. A null id
        // skips this shortcut, as it would otherwise match a session that has no account yet.
        if (userId is not null && userId == Session.FacebookUserId)
        {
            _accountBinder.BindCallbackResponse(true);
            return;
        }

        Scene.App.Client.SendMessage(new BindFacebookAccountRequestMessage
        {
            FacebookUserId = userId,
            FacebookToken = token,
            ConfirmBind = confirm,
        });
    }

    private void Record(string? userId)
    {
        // The id, or null after an unbind, is stored and saved before success is reported, so code
        // run by the callback finds the session up to date.
        Session.FacebookUserId = userId;
        Session.Save();
        _accountBinder.BindCallbackResponse(true);
    }

    private void Refuse() => _accountBinder.BindCallbackResponse(false);

    private void OnAlreadyBound(FacebookAccountAlreadyBoundResponseMessage answer)
    {
        // Comparing the reply's user with the session's selects the wording alone; agreeing binds
        // again in both cases.
        var (title, body) = answer.UserId == Session.UserId
            ? ("TID_BIND_TO_NEW_FACEBOOK_ACCOUNT_TITLE", "TID_BIND_TO_NEW_FACEBOOK_ACCOUNT")
            : ("TID_FACEBOOK_BOUND_TO_OTHER_ACCOUNT_TITLE", "TID_FACEBOOK_BOUND_TO_OTHER_ACCOUNT");
        Scene.Windows.RemoveAll();
        // The second request takes its id and token from the reply, so nothing of the first one
        // has to be remembered. Declining reports a failure, which ends the attempt.
        DialogUtils.ShowFacebookAccountAlreadyBoundQuestionDialog(
            Scene,
            Scene.Locales.GetTextTID(title),
            Scene.Locales.GetTextTID(body),
            () => Bind(answer.BindFacebookUserId, answer.BindFacebookUserToken, confirm: true),
            Refuse,
            onRemoved: null);
    }
}
