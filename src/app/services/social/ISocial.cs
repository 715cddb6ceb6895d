namespace KJGame.App;

/// <summary>A service that the player can sign in to. Id and token exist only while signed in.</summary>
public interface ISocial
{
    bool IsSignedIn { get; }

    string UserId { get; }

    string UserToken { get; }

    void SignIn(Action<bool> callback);

    void SignOut();
}
