/*
 * Passes each bind or unbind request to the Google or the Facebook binder, after storing the
 * caller's callback in one field that all requests share. Both binders receive this object when
 * they are made, and BindCallbackResponse hands a result to whichever callback is stored. A
 * request made before the last one is answered takes over that field.
 */
namespace KJGame.Client.Scenes;

/// <summary>Ties the game account to outside accounts, through one binder for each service.</summary>
public sealed class SocialAccountBinder : IBindSocialAccount
{
    private readonly ISocialAccountBinder _socialAccountBinder;
    private readonly ISocialAccountBinder _facebookAccountBinder;

    /// <summary>Only the latest caller hears an answer.</summary>
    private Action<bool>? _bindCallback;

    public SocialAccountBinder(GameSceneController scene)
    {
        Scene = scene;
        _socialAccountBinder = new GoogleSocialAccountBinder(this);
        _facebookAccountBinder = new FacebookSocialAccountBinder(this);
    }

    public GameSceneController Scene { get; }

    public void BindAccountWithSocialUser(string userId, string? token, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(userId);
        _bindCallback = callback;
        _socialAccountBinder.BindAccount(userId, token);
    }

    public void BindAccountWithFacebook(string userId, string? token, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(userId);
        _bindCallback = callback;
        _facebookAccountBinder.BindAccount(userId, token);
    }

    public void UnBindAccountFromFacebook(string userId, string? token, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(userId);
        _bindCallback = callback;
        _facebookAccountBinder.UnBindAccount(userId, token);
    }

    public void BindCallbackResponse(bool ok)
    {
        // The field is emptied before the call, so a callback that starts another request keeps
        // its newly stored callback.
        var callback = _bindCallback;
        _bindCallback = null;
        callback?.Invoke(ok);
    }
}
