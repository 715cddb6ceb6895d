using KJGame.Client.Scenes;
using KJGame.Logic.Messages;

namespace KJGame.Client.Tests;

/// <summary>The simulation's clock: the server's date where the home data tells it, this machine's otherwise.</summary>
public sealed class ServerClockTests
{
    private static readonly DateTimeOffset DeviceDate = new(2031, 5, 6, 7, 8, 9, TimeSpan.Zero);

    private readonly DeviceClock _device = new();

    /// <summary>Each time after an earlier home that did carry a date, and five seconds after the home came in.</summary>
    [Theory]
    [InlineData(-60, 10, -50)]
    [InlineData(null, 10, 0)]
    public void TheDateIsTheServersWhereTheHomeCarriesOneAndThisMachinesWhereItDoesNot(
        int? savedMinutesAgo, int minutesSinceSave, int minutesOff)
    {
        var clock = new ServerClock(_device);
        clock.Take(Home(-120, 0));

        clock.Take(Home(savedMinutesAgo, minutesSinceSave));
        _device.Pass(TimeSpan.FromSeconds(5));

        Assert.Equal(DeviceDate.AddSeconds(5).AddMinutes(minutesOff), clock.GetUtcNow());
    }

    /// <summary>A home without a date of its save has the wire's zero there.</summary>
    private OwnHomeDataMessage Home(int? savedMinutesAgo, int minutesSinceSave) => new()
    {
        DateLastSave = savedMinutesAgo is int ago ? _device.GetUtcNow().UtcDateTime.AddMinutes(ago) : DateTime.UnixEpoch,
        LastVisit = TimeSpan.FromMinutes(minutesSinceSave),
        ArrivalTimestamp = _device.GetTimestamp(),
    };

    private sealed class DeviceClock : TimeProvider
    {
        private long _elapsed;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _elapsed;

        public override DateTimeOffset GetUtcNow() => DeviceDate.AddTicks(_elapsed);

        public void Pass(TimeSpan time) => _elapsed += time.Ticks;
    }
}
