using static KJGame.Engine.Elements;

namespace KJGame.App;

/// <summary>
/// Stands in for the system's notifications: it keeps them, and shows in the window those that fell due while the
/// player was away (the window minimised), once the player is back. One that falls due while the player is playing
/// is dropped unseen: a reminder to come back has nothing to say to someone who is here.
/// </summary>
public sealed class NotificationManager(TimeProvider clock) : NodeComponent, IFrameListener
{
    private const float BannerSeconds = 4;
    private const float BannerWidth = 760;
    private const int BannerSortingOrder = 900_000;

    private readonly List<LocalNotification> _scheduled = [];
    private readonly Queue<LocalNotification> _arrived = [];
    private bool _isAway;
    private NotificationChannel? _defaultChannel;
    private Node? _banner;
    private float _bannerSecondsLeft;

    /// <summary>The notifications to come, earliest first.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    public void Initialize(params NotificationChannel[] channels) => _defaultChannel = channels.FirstOrDefault();

    public LocalNotification CreateNotification() => new() { Group = _defaultChannel?.Id };

    public void ScheduleNotification(LocalNotification notification) =>
        _scheduled.Insert(_scheduled.Count(other => DueTime(other) <= DueTime(notification)), notification);

    public void CancelAllNotifications() => _scheduled.Clear();

    /// <summary>Removes what is being shown or waits to be shown; those to come stay.</summary>
    public void DismissAllNotifications()
    {
        _arrived.Clear();
        _banner?.DestroyNow();
        _banner = null;
    }

    public void OnFrame(float dt)
    {
        if (_banner is not null)
        {
            _bannerSecondsLeft -= dt;
            if (_bannerSecondsLeft <= 0)
            {
                DismissAllNotifications();
            }
        }
        else if (_arrived.TryDequeue(out var next))
        {
            _bannerSecondsLeft = BannerSeconds;
            _banner = Banner(next);
            _banner.SetParent(null);
        }

        _scheduled.RemoveRange(0, CountDue());
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _isAway = true;
        }
        else if (_isAway)
        {
            _isAway = false;
            var due = CountDue();
            foreach (var notification in _scheduled.Take(due))
            {
                _arrived.Enqueue(notification);
            }

            _scheduled.RemoveRange(0, due);
        }
    }

    private int CountDue()
    {
        var now = clock.UtcNow();
        var due = 0;
        while (due < _scheduled.Count && DueTime(_scheduled[due]) <= now)
        {
            due++;
        }

        return due;
    }

    private static DateTime DueTime(LocalNotification notification) =>
        notification.DeliveryTime is { Kind: DateTimeKind.Local } local
            ? local.ToUniversalTime()
            : notification.DeliveryTime;

    private static Node Banner(LocalNotification notification) =>
        ScreenCanvas("Notification", BannerSortingOrder,
            Column("Banner", Theme.TightGap,
                Box("Back", Theme.Ink.WithAlpha(0.9f), Theme.Rounding).PassThrough().IgnoreLayout(),
                Label("Title", Theme.Text, notification.Title ?? ""),
                notification.Body is { } body ? Label("Body", Theme.Small, body) : null)
            .Size(BannerWidth, 0).Padding(Theme.Padding).Anchor(Edge.Top, 0, -Theme.Margin));
}
