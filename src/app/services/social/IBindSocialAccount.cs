namespace KJGame.App;

/// <summary>
/// Ties the game account to a signed-in identity on the server. Each callback learns whether it worked.
/// </summary>
public interface IBindSocialAccount
{
    void BindAccountWithSocialUser(string userId, string? token, Action<bool> callback);

    void BindAccountWithFacebook(string userId, string? token, Action<bool> callback);

    void UnBindAccountFromFacebook(string userId, string? token, Action<bool> callback);
}
