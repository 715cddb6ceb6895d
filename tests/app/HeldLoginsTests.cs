namespace KJGame.App.Tests;

/// <summary>The waits between the logins of a village that the server holds past the end it named.</summary>
public sealed class HeldLoginsTests
{
    [Fact]
    public void The_wait_grows_from_a_second_to_a_few_and_starts_over_once_the_hold_is_over()
    {
        var held = new HeldLogins();
        var waits = Enumerable.Range(0, 12).Select(_ => held.NextPause().TotalSeconds).ToArray();

        Assert.Equal(1, waits[0]);
        Assert.All(waits.Zip(waits.Skip(1)), pair => Assert.InRange(pair.Second, pair.First, 5));
        Assert.Equal(5, waits[^1]);

        held.Reset();
        Assert.Equal(1, held.NextPause().TotalSeconds);
    }
}
