namespace KJGame.Logic.Tests;

/// <summary>A wall clock that moves only when the test says so.</summary>
public sealed class TestClock : TimeProvider
{
    public DateTime Now { get; set; } = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan time) => Now += time;

    public void AdvanceSeconds(int seconds) => Advance(TimeSpan.FromSeconds(seconds));
}
