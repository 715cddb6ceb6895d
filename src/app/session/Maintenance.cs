using System.ComponentModel;

namespace KJGame.App;

/// <summary>Follows the server's announcements of a maintenance break during one connection.</summary>
public sealed class Maintenance(KJVeyraApplication app) : IVeyraMaintenance
{
    private static readonly PropertyChangedEventArgs IsRunningChanged = new(nameof(IsRunning));

    private readonly IMessageHandler _messages = (app ?? throw new ArgumentNullException(nameof(app))).Client.Messages;

    public event PropertyChangedEventHandler? PropertyChanged;

    public bool IsRunning { get; private set; }

    public void Start()
    {
        _messages.AddListener<MaintenanceBreakServerMessage>(OnAnnounced);
        _messages.AddListener<MaintenanceBreakCanceledServerMessage>(OnCanceled);
    }

    public void Reset()
    {
        _messages.RemoveListener<MaintenanceBreakServerMessage>(OnAnnounced);
        _messages.RemoveListener<MaintenanceBreakCanceledServerMessage>(OnCanceled);
        SetRunning(false);
    }

    private void OnAnnounced(Message notice) => SetRunning(true);

    private void OnCanceled(Message notice) => SetRunning(false);

    private void SetRunning(bool isRunning)
    {
        if (IsRunning != isRunning)
        {
            IsRunning = isRunning;
            PropertyChanged?.Invoke(this, IsRunningChanged);
        }
    }
}
