namespace KJGame.App;

/// <summary>Signs in to a service, once at a time.</summary>
public abstract class SocialService(ISocial social)
{
    private bool _isSigning;

    public bool IsSignedIn => social.IsSignedIn;

    public string UserId => social.UserId;

    public string UserToken => social.UserToken;

    public virtual void SignOut() => social.SignOut();

    /// <summary>While a sign-in is under way, another is dropped and its callback is never called.</summary>
    protected void SignInOnce(Action<bool>? callback)
    {
        if (_isSigning)
        {
            return;
        }

        _isSigning = true;
        if (IsSignedIn)
        {
            Respond(true);
        }
        else
        {
            social.SignIn(Respond);
        }

        void Respond(bool isSignedIn)
        {
            _isSigning = false;
            callback?.Invoke(isSignedIn);
        }
    }
}
