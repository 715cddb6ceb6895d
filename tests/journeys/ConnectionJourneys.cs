/*
 * Plays out lost and unusable connections from the player's side, driving a whole game and
 * checking the alert, the log and the village afterwards. Two tests set up a scripted server that
 * accepts the login and then sends either nothing or a home whose body Faulty has malformed. The
 * others route the game through a relay, kill it, check that play stops, revive it and reconnect
 * from the alert. DieAndComeBack does this for the tests that vary the screen or the window, with
 * GoTo reaching the screen and Screen recording where the player is.
 */
using KJGame.App.Tests;
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>A server that fails the player: one that never sends the home, and one that dies during play.</summary>
public class ConnectionJourneys
{
    private const ushort OwnHomeDataId = 24101;

    [Theory]
    [InlineData("none")]
    [InlineData("a negative count")]
    [InlineData("a huge count")]
    [InlineData("a body cut short")]
    public void AHomeThatNeverComesOrCannotBeReadEndsTheLoadingInTheLoginAlertWhoseRetryLogsInAgain(string home)
    {
        using var server = new ScriptedServer();
        server.OnLogin = login =>
        {
            server.Accept(login);
            if (Faulty(home) is { } message)
            {
                server.Send(message);
            }
        };
        using var game = new Game(server: server.Settings);
        ((VeyraClient)game.App.Client).Configuration.RequestTimeOutMS = VeyraClientConfiguration.DefaultRequesetTimeOutMS;

        game.Until(() => game.Sees("93%") || SystemAlert.IsAnyShowing);
        // The waits straddle the time-out of 30 s: after 25 s more there must be no alert, and
        // after 25 + 6 = 31 s there must be one.
        if (home == "none")
        {
            game.Seconds(25);
            Assert.False(SystemAlert.IsAnyShowing);
            game.Seconds(6);
        }
        else
        {
            // It will not come again: there is no waiting out the time-out.
            game.Seconds(1);
        }

        Assert.Equal(game.Text("TID_ERROR_POP_UP_LOGIN_FAILED_TITLE"), SystemAlert.Top?.Title);
        Assert.Contains(game.Log, entry => entry.Text.StartsWith(
            home == "none"
                ? "The login failed: no OwnHomeDataMessage came within 30 s."
                : "The login failed: Message 24101 (OwnHomeDataMessage) could not be decoded",
            StringComparison.Ordinal));
        if (home == "none")
        {
            game.CheckScreen("home-never-came");
        }

        game.Tap(game.Text("TID_ERROR_POP_UP_LOGIN_FAILED_BUTTON"));
        // Two login requests, the first and the retry, prove that the button logs in anew; the
        // server answers the second as it did the first, so the loading comes to 93% again.
        game.Until(() => server.Received<LoginRequestMessage>().Length == 2 && game.Sees("93%"));
    }

    [Fact]
    public void ALoginWhoseHomeCannotBeReadLeavesTheLastSignInThatWorkedAndTheVillageIsReachedAgain()
    {
        using var game = Game.AtHome();
        var (id, avatar) = (game.App.Session.UserId, game.Avatar.Id);
        using var impostor = new ScriptedServer(ServerKeys.LoadOrCreate(Path.Combine(game.Host.DataFolder, "server")));
        // Reports success for another user id before the broken home. A client that stored the
        // sign-in on success alone would come back below as that other user.
        impostor.OnLogin = _ =>
        {
            impostor.Send(new LoginSuccessMessage { UserId = id + 1, UserToken = "token-of-another" });
            impostor.Send(Faulty("a negative count")!);
        };

        game.RestartClient(impostor.Port).Until(() => SystemAlert.IsAnyShowing);
        Assert.Equal(game.Text("TID_ERROR_POP_UP_LOGIN_FAILED_TITLE"), SystemAlert.Top?.Title);

        game.RestartClient().UntilHome();
        Assert.Equal((id, avatar), (game.App.Session.UserId, game.Avatar.Id));
        Assert.False(SystemAlert.IsAnyShowing);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Shop")]
    [InlineData("Visit")]
    [InlineData("Attack")]
    public void AServerThatDiesIsToldAsLostAtOnceAndTheReconnectionShowsTheVillageItHas(string screen)
    {
        using var game = Game.AtHome(Raider, throughRelay: true);
        DieAndComeBack(game, screen);
    }

    [WindowFact]
    public void AServerThatDiesIsToldAsLostAtOnceInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra"), throughRelay: true);
        DieAndComeBack(game.LogInAs(Raider).UntilHome(), "Home", window: true);
    }

    [Fact]
    public void WhatIsDoneAfterTheServerDiedIsNotDoneAndSoNotLost()
    {
        using var game = Game.AtHome(new Account { IsRich = true }, throughRelay: true);
        var (gold, layout) = (game.Gold, game.Layout());

        game.Relay!.Kill();
        // The command has to come after the client knows of the loss; sent earlier, it could still
        // be carried out as in normal play.
        game.Until(() => game.App.Client.State == ClientState.Disconnected);

        // As a screen would, behind the alert: an upgrade would be paid for here and never reach the server.
        game.Execute(new UpgradeBuildableCommand { BuildableGameID = game.Buildings("Castle")[0].Id });
        game.Seconds(0.5f);
        // Compared twice: here it shows that nothing was paid on the client, and after the
        // reconnection that the village from the server has neither the cost nor the upgrade.
        Assert.Equal(gold, game.Gold);
        Assert.Equal(game.Text("TID_ERROR_POP_UP_CONNECTION_LOST_TITLE"), SystemAlert.Top?.Title);
        game.Relay.Revive();
        game.Tap(game.Text("TID_ERROR_POP_UP_CONNECTION_LOST_BUTTON"));
        game.UntilHome();
        Assert.Equal(gold, game.Gold);
        Assert.Equal(layout, game.Layout());
    }

    /// <summary>Kills the server on a screen, tries to play on, and reconnects once it is back.</summary>
    private static void DieAndComeBack(Game game, string screen, bool window = false)
    {
        // GoTo must run first, since Screen records where it led. The button is kept as a point
        // because the tap below has to land there whatever lies on top by then.
        var button = game.PointOf(GoTo(game, screen));
        var before = Screen(game);

        game.Relay!.Kill();

        game.Seconds(0.5f);
        Assert.Equal(game.Text("TID_ERROR_POP_UP_CONNECTION_LOST_TITLE"), SystemAlert.Top?.Title);
        game.CheckScreen($"{(window ? "window-" : "")}server-died-{screen.ToLowerInvariant()}");

        // The alert takes the tap on a button that would have gone on playing.
        game.TapAt(button).Seconds(0.5f);
        // In the shop, for example, a tap that reached CloseButton would turn the window flag from
        // true to false, and the pairs would differ.
        Assert.Equal(before, Screen(game));

        game.Relay.Revive();
        game.Tap(game.Text("TID_ERROR_POP_UP_CONNECTION_LOST_BUTTON"));
        game.UntilHome();
        var stored = game.Stored().Avatar;
        Assert.Equal(
            (stored.GetResourceAmount(ResourceNames.Gold), stored.GetResourceAmount(ResourceNames.Stones)),
            (game.Gold, game.Stones));
    }

    /// <summary>A player with an army, who has won enough of the campaign to raid other players.</summary>
    private static Account Raider => new()
    {
        Castle = 3,
        IsRich = true,
        With = player => player.Avatar.NpcStars =
            [.. player.Level.Assets.Rows<NpcData>().Take(3).Select(row => new NpcStarSlot(row.Id, 1))],
    };

    /// <summary>Goes to a screen, and names a button there that would lead on.</summary>
    private static string GoTo(Game game, string screen)
    {
        // The name returned must be one that PointOf finds on the screen reached. Home falls to
        // the default, which goes nowhere, as would a misspelt screen.
        switch (screen)
        {
            case "Shop":
                game.Tap("Shop").Until(() => game.Scene.Windows.IsAnyActive).Seconds(0.5f);
                return "CloseButton";
            case "Visit":
                game.Tap("Visit");
                game.UntilIn(GameSceneModel.State.Visit);
                return "ReturnHome";
            case "Attack":
                game.FindOpponent().Deploy("Troop0", game.LandingTile, 3).Hurry(1);
                return "Surrender";
            default:
                return "Shop";
        }
    }

    /// <summary>
    /// The shop is a window over the village, so the state alone would not tell it from Home; the
    /// flag does.
    /// </summary>
    private static (GameSceneModel.State Mode, bool IsAnyWindowActive) Screen(Game game) =>
        (game.Scene.Model.VillageState, game.Scene.Windows.IsAnyActive);

    /// <summary>
    /// The second four bytes, read with the highest first, give -16, then 2147483632, then 100 with
    /// just 10 bytes behind it. Any other name gives null, which the login handler takes as nothing
    /// to send.
    /// </summary>
    private static UnknownMessage? Faulty(string home) => home switch
    {
        // After the first field, the length of a text.
        "a negative count" => Home([0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xF0]),
        "a huge count" => Home([0, 0, 0, 0, 0x7F, 0xFF, 0xFF, 0xF0]),
        "a body cut short" => Home([0, 0, 0, 0, 0, 0, 0, 100, .. new byte[10]]),
        _ => null,
    };

    private static UnknownMessage Home(byte[] body) => new() { Id = OwnHomeDataId, DecryptedBytes = body };
}
