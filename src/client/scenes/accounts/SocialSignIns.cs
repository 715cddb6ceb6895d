/*
 * Bind runs the same chain for both services: sign in, save the outcome as the start-up flag, ask
 * the binder to tie the user to the account, then report to the caller. The flags live in the
 * local session, and SignInAtStartUp reads them to repeat the chain with a callback that ignores
 * the result. A restart of the application during the chain turns its result into false.
 */
namespace KJGame.Client.Scenes;

/// <summary>
/// Signs in to the two outside services, binds them to the account, and remembers to do so at start-up.
/// </summary>
internal sealed class SocialSignIns(
    KJVeyraApplication app, SocialPlatform social, SocialFacebook facebook, IBindSocialAccount binder)
{
    private LocalSession Session => app.Session;

    public void SignInAtStartUp()
    {
        if (Session.DoFacebookLoginAtStartup)
        {
            BindAccountWithFacebook(static _ => { });
        }

        if (Session.DoGoogleLoginAtStartup)
        {
            BindSocialAccount(static _ => { });
        }
    }

    public void BindSocialAccount(Action<bool> callback) =>
        Bind(social, social.SignIn, binder.BindAccountWithSocialUser, RememberSocial, callback);

    public void BindAccountWithFacebook(Action<bool> callback) => Bind(
        facebook,
        signedIn => facebook.SignIn(Session.FacebookAppId, signedIn),
        binder.BindAccountWithFacebook,
        RememberFacebook,
        callback);

    /// <summary>Only signs out: the server keeps the binding.</summary>
    public void UnBindSocialAccount(Action<bool> callback)
    {
        SignOut(social);
        RememberSocial(false);
        callback(true);
    }

    public void UnBindAccountFromFacebook(Action<bool> callback)
    {
        // When signed out, no request is sent: the caller gets true at once and the start-up flag
        // stays as it is.
        if (!facebook.IsSignedIn)
        {
            callback(true);
            return;
        }

        binder.UnBindAccountFromFacebook(facebook.UserId, facebook.UserToken, isUnbound =>
        {
            if (isUnbound)
            {
                SignOut(facebook);
                RememberFacebook(facebook.IsSignedIn);
            }

            callback(isUnbound);
        });
    }

    private static void SignOut(SocialService service)
    {
        if (service.IsSignedIn)
        {
            service.SignOut();
        }
    }

    private void Bind(
        SocialService service,
        Action<Action<bool>> signIn,
        Action<string, string, Action<bool>> bind,
        Action<bool> remember,
        Action<bool> callback)
    {
        // Each call has its own flag, shared by the local functions below. Cancel is attached
        // before the sign-in starts, so a restart during sign-in counts too, and Finish detaches
        // it.
        var isCancelled = false;
        app.ApplicationWillRestart += Cancel;
        signIn(isSignedIn =>
        {
            // Saved before the check for a restart: a sign-in that succeeds after one reports
            // false, yet leaves the start-up flag set.
            remember(isSignedIn);
            if (isCancelled || !isSignedIn)
            {
                Finish(false);
            }
            else
            {
                bind(service.UserId, service.UserToken, OnAnswer);
            }
        });

        void Cancel(object? sender, EventArgs args) => isCancelled = true;

        void OnAnswer(bool isBound)
        {
            // A refused binding signs out and clears the flag, so the next start does not try
            // again. After a restart both are left alone.
            if (!isCancelled && !isBound)
            {
                SignOut(service);
                remember(false);
            }

            Finish(isBound && !isCancelled);
        }

        void Finish(bool result)
        {
            app.ApplicationWillRestart -= Cancel;
            callback(result);
        }
    }

    private void RememberSocial(bool signsIn)
    {
        Session.DoGoogleLoginAtStartup = signsIn;
        Session.Save();
    }

    private void RememberFacebook(bool signsIn)
    {
        Session.DoFacebookLoginAtStartup = signsIn;
        Session.Save();
    }
}
