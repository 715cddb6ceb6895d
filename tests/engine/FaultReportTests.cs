/*
 * Drives a small shop scene, brings about a fault and reads the text that Game.Report returns. One
 * test passes the caught exception to Report; the other calls it without one, so the cause has to
 * come from the log and the alert on display. Both go through the driver inherited from
 * EngineTest, and the order of the calls matters because the report retells them.
 */
namespace KJGame.Engine.Tests;

/// <summary>What the driver tells of a fault, so that none is reported without its cause.</summary>
public sealed class FaultReportTests : EngineTest
{
    private const int EarlierSteps = 40;

    /// <param name="inAFrame">Whether the game raised it, and logged it, or the test's own code did, which logs nothing.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fault_is_told_with_its_whole_stack_the_steps_before_it_and_the_display(bool inAFrame)
    {
        Game.Show(Panel("shop", Label("title", Theme.Text, "Gold Extractor"), HitArea("buy").Size(100, 100)));
        for (var i = 0; i < EarlierSteps; i++)
        {
            // Forty notes, "idle 00" to "idle 39", push the oldest out of the report, while the
            // newest must stay.
            Game.Note($"idle {i:00}");
        }

        Game.Tap("buy").Back().Back().Back().Drag(new Vector2(100), new Vector2(400)).Note("the clock jumps 3 h");
        var failing = false;
        // The lambda captures the variable, not its value, so the probe is harmless until failing
        // turns true. Outside a frame, inAFrame keeps it quiet for good.
        Node.Create("stock").Add(new LifeProbe([]) { EachFrame = () => CountTheStock(failing && inAFrame) });
        failing = true;

        // A fault inside a frame arrives wrapped in a DriverException, yet the report must still
        // show both inner messages and the method that threw.
        var report = Game.Report(inAFrame
            ? Assert.Throws<DriverException>(() => Game.Frames())
            : Assert.Throws<InvalidOperationException>(() => CountTheStock(failing)));

        Assert.Contains("The stock is gone.", report);
        Assert.Contains("The shelf cannot be read.", report);
        Assert.Contains(nameof(CountTheStock), report);
        Assert.Contains("Gold Extractor", report);
        Assert.DoesNotContain("idle 00", report);
        string[] steps =
            ["idle 39", "PointerPressed", "PointerReleased", "KeyPressed Back", "PointerMoved (400, 400)", "the clock jumps 3 h"];
        // Sorting by position must leave the list as it was. A later step that is missing has
        // index -1, moves to the front and fails the check.
        Assert.Equal(steps, steps.OrderBy(step => report.IndexOf(step, StringComparison.Ordinal)));
        // The moves of one drag share a single line, which gives the last position, (400, 400).
        Assert.Single(report.Split('\n'), line => line.Contains(nameof(InputKind.PointerMoved), StringComparison.Ordinal));
        Assert.Contains("KeyPressed Back, 3 times", Assert.Single(report.Split('\n'), line => line.Contains("KeyPressed Back")));

        static void CountTheStock(bool failing)
        {
            if (failing)
            {
                throw new InvalidOperationException("The stock is gone.", new IOException("The shelf cannot be read."));
            }
        }
    }

    [Fact]
    public void A_fault_that_raised_nothing_is_told_by_the_alert_and_the_log_line_before_it()
    {
        // As a game that cannot reach its server: it logs why, shows an alert and goes on.
        EngineLog.Info("No connection to localhost:9339: Connection refused");
        new SystemAlert("No connection", "The server cannot be reached.").AddButton("Try again").Show();
        Game.Frames();

        var report = Game.Report();

        Assert.Contains("Alert: No connection: The server cannot be reached.", report);
        Assert.Contains("No connection to localhost:9339: Connection refused", report);
        Assert.Contains("Try again", report);
    }
}
