namespace KJGame.Client.Scenes;

/// <summary>
/// The server's date, as its last home data told it, run on by this machine's monotonic clock. The simulation goes by
/// it, so that a date set wrong on this machine, or one that jumps, neither skips the village's time nor holds it
/// back, and every date that a command compares is the server's.
/// </summary>
/// <remarks>Until the server has told its date, and after home data that carries none, it is this machine's.</remarks>
public sealed class ServerClock(TimeProvider device) : TimeProvider
{
    private Reading? _reading;

    public override long TimestampFrequency => device.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => device.LocalTimeZone;

    public override long GetTimestamp() => device.GetTimestamp();

    public override DateTimeOffset GetUtcNow() =>
        Volatile.Read(ref _reading) is { } reading
            ? reading.Date + device.GetElapsedTime(reading.Timestamp)
            : device.GetUtcNow();

    /// <summary>
    /// Takes the server's date from its home data: the date of the save that the server sends, and the time since. A
    /// home that carries no date of its save (none, or the wire's zero, 1970) leaves the clock on this machine's.
    /// </summary>
    public void Take(OwnHomeDataMessage home)
    {
        if (home.DateLastSave <= DateTime.UnixEpoch)
        {
            Volatile.Write(ref _reading, null);
        }
        else
        {
            Set(home.DateLastSave + home.LastVisit, home.ArrivalTimestamp);
        }
    }

    /// <summary>Takes the server's date at the moment that a message came in.</summary>
    /// <param name="arrivalTimestamp">By the device's monotonic clock; 0 for the present moment.</param>
    private void Set(DateTime serverDate, long arrivalTimestamp)
    {
        long timestamp = arrivalTimestamp == 0 ? device.GetTimestamp() : arrivalTimestamp;
        var date = new DateTimeOffset(DateTime.SpecifyKind(serverDate, DateTimeKind.Utc));
        Volatile.Write(ref _reading, new Reading(date, timestamp));
    }

    private sealed record Reading(DateTimeOffset Date, long Timestamp);
}
