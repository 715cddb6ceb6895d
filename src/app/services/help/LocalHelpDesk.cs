/*
 * Answers each unread request with zero and each call for help with an alert that can be
 * cancelled, keeping only the player's id, for the log.
 */
namespace KJGame.App;

/// <summary>Stands in for a help desk: it tells the player that none is connected.</summary>
public sealed class LocalHelpDesk(ILocales locales) : IHelpDesk
{
    private string? _userId;

    public event Action<int>? UnreadCountReceived;

    public void Initialize(HelpDeskSettings settings) => EngineLog.Info("No help desk is connected.");

    /// <summary>
    /// The answer comes after the caller has gone on, and subscribers are looked up only then, so
    /// one added meanwhile is still told.
    /// </summary>
    public void RequestUnreadCount() => NextFrame.Run(() => UnreadCountReceived?.Invoke(0));

    public void LoginUser(string id, string? name, string? email) => _userId = id;

    public void Show(IReadOnlyDictionary<string, object> userData)
    {
        EngineLog.Info($"Player {_userId} asked for help.");
        new SystemAlert(locales.GetTextTID("TID_LOCAL_HELP_DESK_TITLE"), locales.GetTextTID("TID_LOCAL_HELP_DESK"))
        {
            IsCancelable = true,
        }.AddButton(locales.GetTextTID("TID_BUTTON_OK")).Show();
    }

    public void Dispose() => _userId = null;
}
