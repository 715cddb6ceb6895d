/*
 * Checks small services at the application's root that need no battle or village. The device,
 * screen-shape, event and retry tests call their subjects directly, while the console and window
 * tests start a game driver and read its log, alert and loading state. The window test also shuts
 * down and restarts the server inherited from the base class, so there the order of server calls
 * and input events is the scenario itself.
 */
namespace KJGame.App.Tests;

/// <summary>The root's small services: devices, the event queue, retries, the console, leaving the window.</summary>
public sealed class ShellTests : AppTest
{
    /// <summary>
    /// The first row sits exactly on the limits and still gets full resolution; each later row
    /// takes one off a single value, so the comparison has to be strictly less and one shortfall is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(4096, 512, 2048, false)]
    [InlineData(4095, 512, 2048, true)]
    [InlineData(4096, 511, 2048, true)]
    [InlineData(4096, 512, 2047, true)]
    public void Textures_drop_to_low_resolution_below_any_of_the_three_limits(
        int textureSize, int graphicsMegabytes, int memoryMegabytes, bool isLow) =>
        Assert.Equal(isLow, LocalDevice.NeedsLowResolution(new Device
        {
            MaxTextureSize = textureSize,
            GraphicsMemorySizeMB = graphicsMegabytes,
            SystemMemorySizeMB = memoryMegabytes,
        }));

    /// <summary>
    /// 1920 by 1080 is about 1.78 to 1 and stays a tablet, while 2340 by 1080 is about 2.17 and
    /// does not. A height of zero must yield a tablet, not a failure or an endlessly wide phone.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, KJSystemInfo.DeviceType.Tablet)]
    [InlineData(1024, 768, KJSystemInfo.DeviceType.Tablet)]
    [InlineData(2340, 1080, KJSystemInfo.DeviceType.PhoneWideScreen)]
    [InlineData(800, 0, KJSystemInfo.DeviceType.Tablet)]
    public void Only_a_screen_twice_as_wide_as_high_counts_as_a_wide_phone(
        int width, int height, KJSystemInfo.DeviceType type) =>
        Assert.Equal(type, KJSystemInfo.Classify(width, height));

    [Fact]
    public void Presses_arrive_in_order_once_a_frame_and_their_arguments_go_back_reset()
    {
        var events = new KJVeyraEventManager();
        var seen = new List<(int Id, object? Info)>();
        var kept = new List<ButtonClickEventArgs>();
        events.KJVeyraEvent += ev =>
        {
            // The fields are copied during the call because the arguments are reset after it; the
            // kept objects later read 0 and null.
            var click = ev.AsClickArgs!;
            seen.Add((click.ButtonId, click.ExtraInfo));
            kept.Add(click);
            if (click.ButtonId == ButtonID.Shop)
            {
                // Raised while the queue is being dispatched, this click still arrives in the same
                // DispatchEvents call, but behind Upgrade, which was queued earlier.
                events.OnButtonClickEvent(ButtonID.ShopOffer, "offer");
            }
        };

        events.OnButtonClickEvent(ButtonID.Shop);
        events.OnButtonClickEvent(ButtonID.Upgrade);
        events.DispatchEvents();

        Assert.Equal([(ButtonID.Shop, null), (ButtonID.Upgrade, null), (ButtonID.ShopOffer, "offer")], seen);
        Assert.All(kept, click => Assert.Equal((0, null), (click.ButtonId, click.ExtraInfo)));
        // Negative pointer ids map by -id - 1, so -1 becomes 0 and -3 becomes 2; 4 passes
        // unchanged.
        Assert.Equal([0, 2, 4], new[] { -1, -3, 4 }.Select(InputController.PositivePointerId));
    }

    [Fact]
    public void A_retry_sleeps_between_attempts_and_gathers_every_failure()
    {
        var attempts = 0;
        // Attempts one and two throw and the third returns its own number, 3, so success on the
        // last permitted attempt still counts.
        Assert.Equal(3, Retry.Do(() => ++attempts < 3 ? throw new IOException($"{attempts}") : attempts, default, 3));

        var failure = Assert.Throws<AggregateException>(() => Retry.Do(() => throw new IOException("no"), default, 2));
        Assert.Equal(2, failure.InnerExceptions.Count);
        // With no attempts allowed, even an action that cannot fail ends in an exception, with
        // nothing gathered inside.
        Assert.Empty(Assert.Throws<AggregateException>(() => Retry.Do(() => { }, default, 0)).InnerExceptions);
    }

    [Fact]
    public void Console_output_becomes_one_log_line_for_each_line_written()
    {
        using var game = Start();

        Console.Write("a");
        Console.Write("b\n");

        Assert.Single(game.Log, entry => entry.Text == "ab");
        Assert.DoesNotContain(game.Log, entry => entry.Text == "a");
    }

    [Fact]
    public void Leaving_the_window_without_a_server_dismisses_its_alert_and_returning_restarts()
    {
        // The launch is the first return to the window, at which nothing is connected yet.
        using var game = Start().UntilLoading();
        Server.Dispose();
        var alert = game.Alert();

        game.Send(new InputEvent(InputKind.Minimised));
        Assert.False(alert.IsShowing);
        Assert.Null(game.App.NativeAlertDialog);
        Server.Start();
        game.Send(new InputEvent(InputKind.Restored));

        game.UntilLoading(2);
    }
}
