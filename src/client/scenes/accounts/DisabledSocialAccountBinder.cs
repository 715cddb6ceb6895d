namespace KJGame.Client.Scenes;

/// <summary>The binder for a platform without game services: it refuses everything.</summary>
public sealed class DisabledSocialAccountBinder(SocialAccountBinder accountBinder) : ISocialAccountBinder
{
    public void BindAccount(string userId, string? token) => accountBinder.BindCallbackResponse(false);

    public void UnBindAccount(string userId, string? token) => accountBinder.BindCallbackResponse(false);
}
