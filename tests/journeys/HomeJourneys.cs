/*
 * Tries the widgets over the player's village in a running game: resource bars and their bubbles,
 * the level-up, quitting, purchases and the social account. A test taps a button or calls the game
 * directly, waits with Until for a text or a state, and checks what is shown or remembered.
 * Bubbles are among the scene's windows, so the back key and RemoveAll close them too, and several
 * tests turn on that. BubbleAfterBackKey is the common path for the back key tests, with and
 * without the real window, and disposes the game handed to it.
 */
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>The widgets over the player's own village.</summary>
public class HomeJourneys
{
    [Fact]
    public void EveryWidgetShowsItsNumbersAndExplainsItselfInABubbleThatFitsTheScreen()
    {
        using var game = Game.AtHome(new Account
        {
            Castle = 5,
            With = player =>
            {
                player.Avatar.MultiplayerAttacksWon = 3;
                player.Avatar.Trophies = 437;
                player.Avatar.ExpPoints = 10;
                player.Avatar.LeagueShuffle = 1;
                // 53.5 h are 2 days and 5.5 h, which must be shown as "2d 5h". The end is set from
                // the level's last tick, not from the clock on the wall.
                player.Avatar.ShieldEndTime = player.Level.LastTickDate.AddHours(53.5);
            },
        });
        game.Hurry(2).CheckScreen("home");
        Assert.All([$"{game.Gold}", $"{game.Stones}", "437", "2d 5h", "!"], text => Assert.True(game.Sees(text), text));

        var gold = ResourceData.Get(game.App.Assets, ResourceNames.Gold);
        (string Button, string? Text)[] bubbles =
        [
            ("Gold/IconButton", gold.MaxCapacityTID),
            ("Food/IconButton", "TID_FOOD_PRODUCTION_TIME_LABEL"),
            ("Shield/IconButton", "TID_SHIELD_BAR_INFO"),
            ("Workers/IconButton", "TID_BUILDER_BAR_INFO"),
            ("ExpButton", "TID_EXP_INFO"),
        ];
        foreach (var (button, tid) in bubbles)
        {
            var text = game.Text(tid ?? "");
            game.Tap(button).Seconds(0.5f).Screenshot($"bubble-{button.Split('/')[0]}");
            Assert.InRange(game.Find(text).WorldRect.Max.X, 0, Display.Width);
            // The second tap closes the bubble, so the next one starts with none open.
            game.Tap(button).Until(() => !game.Sees(text));
        }
    }

    [Theory]
    [InlineData("Gold/IconButton", "TID_RESOURCE_GOLD_INFO")]
    [InlineData("Stones/IconButton", "TID_RESOURCE_STONES_INFO")]
    [InlineData("Food/IconButton", "TID_FOOD_PRODUCTION_TIME_LABEL")]
    [InlineData("Shield/IconButton", "TID_SHIELD_BAR_INFO")]
    [InlineData("Workers/IconButton", "TID_BUILDER_BAR_INFO")]
    [InlineData("ExpButton", "TID_EXP_INFO")]
    public void ABubbleStillOpensAfterTheBackKeyHasClearedEveryWindow(string button, string tid) =>
        BubbleAfterBackKey(Game.AtHome(), button, tid, "");

    [WindowFact]
    public void TheGoldBubbleStillOpensAfterTheBackKeyInTheRealWindow() =>
        BubbleAfterBackKey(
            new Game(() => new WindowBackend("Veyra")).LogInAs(new Account()).UntilHome(),
            "Gold/IconButton",
            "TID_RESOURCE_GOLD_INFO",
            "window-");

    [Fact]
    public void ATapOnABubbleThatTheGameIsClosingDoesNothing()
    {
        using var game = Game.AtHome();
        var text = game.Text(ResourceData.Get(game.App.Assets, ResourceNames.Gold).MaxCapacityTID ?? "");
        var icon = game.PointOf("Gold/IconButton");
        game.TapAt(icon).Until(() => game.Sees(text));

        // While the finger is down on the icon again, an answer from the server closes every window.
        game.Press(icon).Frames();
        // Comes between press and release, so the finger lifts over a bubble that is already
        // closing. Taken as a fresh tap, the release would open it again and the text would be
        // seen.
        game.Scene.Windows.RemoveAll();
        game.Release().Until(() => !game.Scene.Windows.IsAnyActive);
        Assert.False(game.Sees(text));
    }

    [Fact]
    public void SpendingCountsDownAndALevelUpPlaysEvenWhenTheBarDoesNotWrap()
    {
        using var game = Game.AtHome(new Account { IsRich = true });
        var gold = game.Gold;

        game.Execute(new UpgradeBuildableCommand { BuildableGameID = game.Buildings("Castle")[0].Id });
        game.Until(() => game.Gold < gold && game.Sees($"{game.Gold}"));

        // From an empty bar to an empty bar, one level higher.
        var clock = game.Scene.Scheduler.Interpolator;
        clock.IsPaused = true;
        // Changes the level and leaves the points alone, so the bar has the same fill before and
        // after; a level-up told by the wrapping of the bar would be missed. The clock stands
        // still during the change.
        game.Scene.Scheduler.Simulator.BattleField.Defender.Avatar.ExpLevels += 6;
        clock.IsPaused = false;

        game.Until(() => game.Sees(game.Text("TID_LEVEL_UP"))).Seconds(0.5f).Screenshot("level-up");
        Assert.Equal($"{game.Avatar.ExpLevels}", game.Find("Experience/ExpButton/Icon/Level").Get<Label>().Text);
        game.Until(() => !game.Sees(game.Text("TID_LEVEL_UP")));
    }

    [Fact]
    public void TheBackKeyAsksBeforeQuittingAndClosesItsOwnQuestion()
    {
        using var game = Game.AtHome();

        game.Back().Until(() => game.Scene.Windows.IsAnyActive);
        game.Back().Until(() => !game.Scene.Windows.IsAnyActive);
        // The second back must close the question without answering it; just the Yes below may
        // quit.
        Assert.False(game.Host.IsQuitting);

        game.Back().Tap(game.Text("TID_BUTTON_YES"));
        Assert.True(game.Host.IsQuitting);
    }

    [Fact]
    public void APurchaseIsCreditedOnceTheServerHasCheckedItsReceipt()
    {
        using var game = Game.AtHome();
        var gems = game.Gems;
        // Lets the first opening finish, so that it cannot come in after the failure below and be
        // taken for the second.
        game.Until(() => game.App.IAP.IsInitializedSuccess);

        // A store that failed to open is opened again by the next loading, with the same judge of receipts.
        ((IStoreListener)game.App.IAP).OnOpeningFailed(InitializationFailureReason.PurchasingUnavailable);
        game.App.Reboot(hard: false);
        game.UntilHome().Until(() => game.App.IAP.IsInitializedSuccess);

        game.App.IAP.BuyProduct(game.App.Assets.Rows<BillingPackageData>()[0].Name);
        game.Until(() => SystemAlert.IsAnyShowing).Tap(game.Text("TID_LOCAL_STORE_BUTTON"));

        game.Until(() => game.Gems > gems && game.Sees($"{game.Gems}") && !game.App.IAP.PurchaseOngoing);
        Assert.DoesNotContain(game.Log, entry => entry.Text.Contains("IAP validator", StringComparison.Ordinal));
        // The left argument is evaluated first, so the gems before the relaunch are compared with
        // those after it.
        Assert.Equal(game.Gems, game.Relaunch().Gems);
    }

    [Fact]
    public void ABoundSocialAccountIsRememberedUntilItIsUnbound()
    {
        using var game = Game.AtHome();
        // Null means that no answer has come. Waiting for any answer and asserting it afterwards
        // makes a refusal fail at once instead of running out the wait.
        bool? isBound = null;
        bool? isUnbound = null;

        game.Scene.BindAccountWithFacebook(ok => isBound = ok);
        game.Until(() => isBound is not null);
        Assert.True(isBound);

        // Nothing here signs in: the relaunched game has to do it from what it remembered.
        game.Relaunch().Until(() => game.Scene.Facebook.IsSignedIn);
        game.Scene.UnBindAccountFromFacebook(ok => isUnbound = ok);
        game.Until(() => isUnbound is not null);
        Assert.True(isUnbound);
        Assert.False(game.App.Session.DoFacebookLoginAtStartup);
    }

    /// <summary>The back key clears every window, the open bubble with them; the button builds its bubble again.</summary>
    private static void BubbleAfterBackKey(Game game, string button, string tid, string screens)
    {
        using var _ = game;
        var text = game.Text(tid);
        game.Tap(button).Until(() => game.Sees(text)).Back();
        // The button is tapped again just after the windows are gone; sooner, the tap could meet
        // the bubble still closing.
        game.Until(() => !game.Scene.Windows.IsAnyActive);

        game.Tap(button).Until(() => game.Sees(text), $"the bubble of {button}").Seconds(0.5f);
        game.CheckScreen($"{screens}bubble-after-back-{button.Split('/')[0]}");
        game.Tap(button).Until(() => !game.Sees(text));
    }
}
