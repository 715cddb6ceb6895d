namespace KJGame.App;

/// <summary>The sign-in to the social network.</summary>
public sealed class SocialFacebook(ISocial? social = null) : SocialService(social ?? new LocalSignIn("social-network"))
{
    /// <summary>The application id from the login reply, under which the service was first used.</summary>
    public string? AppId { get; private set; }

    public void SignIn(string? fbAppId, Action<bool>? callback)
    {
        AppId ??= fbAppId;
        SignInOnce(callback);
    }

    public override void SignOut()
    {
        if (IsSignedIn)
        {
            base.SignOut();
        }
    }
}
