using static KJGame.Engine.Elements;

namespace KJGame.App;

/// <summary>
/// Stands in for the system's notifications: it keeps them, and shows each in the window when it is due.
/// </summary>
public sealed class NotificationManager(TimeProvider clock) : NodeComponent, IFrameListener
{
    private const float BannerSeconds = 4;
    private const float BannerWidth = 760;
    private const int BannerSortingOrder = 900_000;

    private readonly List<LocalNotification> _scheduled = [];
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

    /// <summary>Removes what is being shown; those to come stay.</summary>
    public void DismissAllNotifications()
    {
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
        else if (_scheduled is [var next, ..] && DueTime(next) <= clock.UtcNow())
        {
            _scheduled.RemoveAt(0);
            _bannerSecondsLeft = BannerSeconds;
            _banner = Banner(next);
            _banner.SetParent(null);
        }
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
