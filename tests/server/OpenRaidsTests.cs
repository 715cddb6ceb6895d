namespace KJGame.Server.Tests;

/// <summary>The alarms of the raids under way, on the machine's own timers.</summary>
public sealed class OpenRaidsTests
{
    /// <summary>
    /// A date set back by months leaves a deadline further off than one of the machine's timers can wait, about 49 days:
    /// the alarm then waits in turns, each ending in a look at the date.
    /// </summary>
    [Fact]
    public void ADeadlineFurtherOffThanATimerCanWaitIsWaitedForInTurns()
    {
        using var raids = new OpenRaids(TimeProvider.System, _ => { });

        OpenRaid raid = raids.Open(new OpenRaid(attacker: 1, defender: 2, DateTime.UtcNow.AddDays(60)));

        Assert.True(raids.IsOpen(raid));
        raids.Rearm(raid);
        Assert.True(raids.Close(raid));
    }
}
