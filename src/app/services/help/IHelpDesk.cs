namespace KJGame.App;

/// <summary>A service through which players talk to support.</summary>
public interface IHelpDesk : IDisposable
{
    /// <summary>Raised on the main thread with the number of support messages that the player has not read.</summary>
    event Action<int>? UnreadCountReceived;

    void Initialize(HelpDeskSettings settings);

    void RequestUnreadCount();

    void LoginUser(string id, string? name, string? email);

    void Show(IReadOnlyDictionary<string, object> userData);
}

/// <summary>What a help desk is set up with. The credentials come from the server at login.</summary>
public sealed record HelpDeskSettings(
    string? AppId, string? ApiKey, string? Domain, string Language, bool EnableLogging);
