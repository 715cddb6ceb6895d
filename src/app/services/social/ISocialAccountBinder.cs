namespace KJGame.App;

/// <summary>Conducts the binding to one service with the server.</summary>
public interface ISocialAccountBinder
{
    void BindAccount(string userId, string? token);

    void UnBindAccount(string userId, string? token);
}
