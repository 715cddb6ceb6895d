namespace KJGame.App;

/// <summary>A group of notifications.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A reminder for a later time.</summary>
public sealed class LocalNotification
{
    public string? Title { get; set; }

    public string? Body { get; set; }

    /// <summary>In UTC, unless its kind says that it is local.</summary>
    public DateTime DeliveryTime { get; set; }

    public string? SmallIcon { get; set; }

    /// <summary>The id of its channel.</summary>
    public string? Group { get; set; }
}
