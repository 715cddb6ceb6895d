/*
 * Passes support requests on to a help desk and keeps the unread count that the desk reports, for
 * listeners to follow. Initialize sets up the desk and then asks for the count, which comes back
 * through an event. Both that event and Show change the count through SetUnreadCount.
 */
using System.ComponentModel;

namespace KJGame.App;

/// <summary>Opens the support conversation and counts its unread messages.</summary>
public sealed class Help : INotifyPropertyChanged, IDisposable
{
    private static readonly PropertyChangedEventArgs UnreadMessageCountChanged = new("UnreadMessageCount");

    private readonly IHelpDesk _helpDesk;

    public Help(KJVeyraApplication app, IHelpDesk helpDesk)
    {
        App = app;
        _helpDesk = helpDesk;
        // Subscribed here, before Initialize can ask for a count, so the answer finds its handler.
        helpDesk.UnreadCountReceived += SetUnreadCount;
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    public KJVeyraApplication App { get; }

    public bool Initialized { get; private set; }

    /// <summary>Its change is announced as "UnreadMessageCount".</summary>
    public int UnreadMessagesCount { get; private set; }

    public void Initialize(string? appId, string? apikey, string? domain)
    {
        var config = App.Configuration;
        _helpDesk.Initialize(new(appId, apikey, domain, config.Language.ToStringNoGC(), config.IsDevelopment));
        _helpDesk.RequestUnreadCount();
        Initialized = true;
    }

    public void LoginUser(string id, string? name, string? email) => _helpDesk.LoginUser(id, name, email);

    public void Show(IReadOnlyDictionary<string, object> userData)
    {
        // Opening the conversation counts as reading it, so listeners see zero before the desk
        // appears.
        SetUnreadCount(0);
        _helpDesk.Show(userData);
    }

    public void Dispose() => _helpDesk.Dispose();

    private void SetUnreadCount(int count)
    {
        // A repeated count raises nothing: 0, 2, 2 announces one change.
        if (UnreadMessagesCount != count)
        {
            UnreadMessagesCount = count;
            PropertyChanged?.Invoke(this, UnreadMessageCountChanged);
        }
    }
}
