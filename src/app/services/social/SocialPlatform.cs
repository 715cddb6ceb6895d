namespace KJGame.App;

/// <summary>The sign-in to the platform's game services.</summary>
public sealed class SocialPlatform(ISocial? social = null) : SocialService(social ?? new LocalSignIn("game-services"))
{
    public void SignIn(Action<bool>? signInCallback) => SignInOnce(signInCallback);
}
