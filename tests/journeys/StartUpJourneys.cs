using KJGame.App.Tests;
using KJGame.Client.Battlefield;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.Veyra;
using Microsoft.Data.Sqlite;

namespace KJGame.Journeys.Tests;

/// <summary>From the first frame to the home village, and back there after every kind of restart.</summary>
public class StartUpJourneys
{
    [Fact]
    public void TheFirstStartAsksForThePolicyOnceAndLeadsHome()
    {
        using var game = new Game();
        StartForTheFirstTime(game, "first-start");
        var id = game.Avatar.Id;

        game.Relaunch();

        Assert.Equal(id, game.Avatar.Id);
    }

    [Fact]
    public void TermsThatNoBrowserOpensAreNamedBeforeThePolicyIsAskedAgain()
    {
        using var game = new Game();
        ((HeadlessBackend)game.Host.Backend).HasBrowser = false;
        game.Until(() => game.Sees("100%") && SystemAlert.IsAnyShowing);
        game.Tap(game.Text("TID_INITIAL_PRIVACY_POLICY_TERMS_BUTTON"));

        string notice = game.Text("TID_BROWSER_PAGE_NOT_OPENED")
            .Replace("<item>", game.App.Assets.ClientGlobal("TERMS_OF_USE_URL").TextValue, StringComparison.Ordinal);
        game.Until(() => game.Sight.Texts.Contains(notice)).Seconds(0.6f);
        Assert.DoesNotContain(game.Text("TID_INITIAL_PRIVACY_POLICY_TITLE"), game.Sight.Texts);
        game.CheckScreen("terms-not-opened").Tap(game.Text("TID_BUTTON_OK"));

        game.Until(() => SystemAlert.Top?.Title == game.Text("TID_INITIAL_PRIVACY_POLICY_TITLE"));
        game.Tap(game.Text("TID_BUTTON_OK"));
        game.UntilHome();
    }

    [WindowFact]
    public void TheFirstStartLeadsHomeInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra"));
        StartForTheFirstTime(game, "window-first-start");
    }

    [Theory]
    [InlineData("device-id")]
    [InlineData("preferences.json")]
    public void AVillageOutlivesDamageToEitherFileOfItsSignIn(string file)
    {
        using var game = Game.AtHome(new Account { IsRich = true });
        var id = game.Avatar.Id;
        var castles = game.Buildings("Castle").Length;

        game.Restart(folder => File.WriteAllText(Path.Combine(folder, file), "damaged")).UntilHome();

        Assert.Equal(id, game.Avatar.Id);
        Assert.Equal(castles, game.Buildings("Castle").Length);
        Assert.False(SystemAlert.IsAnyShowing);
    }

    [Fact]
    public void ASignInThatCannotBeReadIsToldAndANewVillageWaitsForThePlayersWord()
    {
        using var game = Game.AtHome();
        LoseTheSignIn(game, "sign-in-lost");
    }

    [WindowFact]
    public void ASignInThatCannotBeReadIsToldInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra")).LogInAs(new Account()).UntilHome();
        LoseTheSignIn(game, "window-sign-in-lost");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(AnotherProgramsFile)]
    public void AVillageWhoseWorldIsGoneIsToldAndANewOneWaitsForThePlayersWord(string? world)
    {
        using var game = Game.AtHome();
        LoseTheWorld(game, world, world switch
        {
            null => "world-gone",
            "" => "world-gone-emptied",
            _ => "world-gone-replaced",
        });
    }

    [WindowFact]
    public void AVillageWhoseWorldIsGoneIsToldInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra")).LogInAs(new Account()).UntilHome();
        LoseTheWorld(game, world: null, "window-world-gone");
    }

    [WindowFact]
    public void AVillageWhoseWorldWasReplacedIsToldWhereThatFileGoesInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra")).LogInAs(new Account()).UntilHome();
        LoseTheWorld(game, AnotherProgramsFile, "window-world-replaced");
    }

    [Fact]
    public void AWorldPutBackAfterTheGameWasKilledAtTheWorldGoneAlertBringsTheVillageBack()
    {
        using var game = Game.AtHome();
        var id = game.App.Session.UserId;
        var world = "";
        game.Restart(folder =>
        {
            world = Path.Combine(folder, "server", "server.db");
            File.Move(world, $"{world}.moved");
        });
        game.Until(() => SystemAlert.Top?.Title == game.Text("TID_ERROR_POP_UP_WORLD_GONE_TITLE"));

        // What a kill of the game at this moment leaves in the world's place.
        var left = Directory.GetFiles(Path.GetDirectoryName(world)!, "server.db*")
            .Where(file => !file.EndsWith(".moved", StringComparison.Ordinal))
            .ToDictionary(file => file, File.ReadAllBytes);
        game.Restart(_ =>
        {
            foreach (var (file, bytes) in left)
            {
                File.WriteAllBytes(file, bytes);
            }

            File.Move($"{world}.moved", world, overwrite: true);
        });

        game.UntilHome();
        Assert.Equal(id, game.App.Session.UserId);
        Assert.False(SystemAlert.IsAnyShowing);
        Assert.Empty(left);
    }

    [Fact]
    public void AWorldPutBackAfterANewVillageBringsTheOldVillageBackAndTheNewOneStaysWithinReach()
    {
        using var game = Game.AtHome(new Account { IsRich = true });
        var old = (game.App.Session.UserToken, game.Gold);
        game.Restart(folder => MoveWorld(folder, to: "old"));
        game.Until(() => SystemAlert.Top?.Title == game.Text("TID_ERROR_POP_UP_WORLD_GONE_TITLE"));
        game.Tap(game.Text("TID_ERROR_POP_UP_WORLD_GONE_BUTTON"));
        game.UntilHome().Hurry(1);
        var made = (game.App.Session.UserToken, game.Gold);
        Assert.NotEqual(old, made);

        game.Restart(folder =>
        {
            MoveWorld(folder, to: "new");
            MoveWorld(folder, from: "old");
        });

        game.UntilHome();
        Assert.Equal(old, (game.App.Session.UserToken, game.Gold));
        Assert.False(SystemAlert.IsAnyShowing);

        // The new village's world put back in turn finds the new village the same way.
        game.Restart(folder =>
        {
            MoveWorld(folder, to: "old");
            MoveWorld(folder, from: "new");
        }).UntilHome();
        Assert.Equal(made.UserToken, game.App.Session.UserToken);

        // With neither world, neither sign-in is taken: the alert comes, and every file stays as it is.
        var kept = new Dictionary<string, string>();
        game.Restart(folder =>
        {
            MoveWorld(folder, to: "new");
            kept = SignInFiles(folder);
        });
        game.Until(() => SystemAlert.Top?.Title == game.Text("TID_ERROR_POP_UP_WORLD_GONE_TITLE"));
        game.Tap(game.Text("TID_BUTTON_EXIT"));
        Assert.Equal(kept, SignInFiles(game.Host.DataFolder));
    }

    [Fact]
    public void AWorldPutBackAfterAKilledServerAndANewVillageBringsTheOldVillageBackWithItsLastChanges()
    {
        // The village was made in this run, so that all of it is in the log when the server is killed.
        using var game = Game.AtHome(new Account { IsRich = true });
        var old = (game.App.Session.UserToken, game.Gold);
        var killed = WorldAsKilled(game);
        game.Restart(folder =>
        {
            LeaveAsKilled(folder, killed);
            var world = Path.Combine(folder, "server", "server.db");
            File.Move(world, $"{world}.old");
        });
        game.Until(() => SystemAlert.Top?.Title == game.Text("TID_ERROR_POP_UP_WORLD_GONE_TITLE"));
        game.Tap(game.Text("TID_ERROR_POP_UP_WORLD_GONE_BUTTON"));
        game.UntilHome();
        var made = game.App.Session.UserToken;

        // Each world put back finds its village as it was left, while the other's log waits beside it.
        foreach (var (putBack, moved) in (List<(string, string)>)[("old", "new"), ("new", "old"), ("old", "new")])
        {
            killed = WorldAsKilled(game);
            game.Restart(folder =>
            {
                LeaveAsKilled(folder, killed);
                var world = Path.Combine(folder, "server", "server.db");
                File.Move(world, $"{world}.{moved}");
                File.Move($"{world}.{putBack}", world);
            });

            game.UntilHome();
            Assert.False(SystemAlert.IsAnyShowing);
            Assert.Equal(putBack == "old" ? old.UserToken : made, game.App.Session.UserToken);
        }

        Assert.Equal(old, (game.App.Session.UserToken, game.Gold));
    }

    /// <summary>The world's files, and the logs set aside beside them, as a kill of the server leaves them.</summary>
    private static Dictionary<string, byte[]> WorldAsKilled(Game game) => game.OnServer(_ =>
        Directory.GetFiles(Path.Combine(game.Host.DataFolder, "server"), "server.db*")
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes));

    /// <summary>Puts the files of a kill back in place of those that the server's close left.</summary>
    private static void LeaveAsKilled(string folder, Dictionary<string, byte[]> killed)
    {
        var server = Path.Combine(folder, "server");
        Array.ForEach(Directory.GetFiles(server, "server.db*"), File.Delete);
        foreach (var (name, bytes) in killed)
        {
            File.WriteAllBytes(Path.Combine(server, name), bytes);
        }
    }

    /// <summary>Moves the world, with its write-ahead files, away to a name of its own, or back from one.</summary>
    private static void MoveWorld(string folder, string? to = null, string? from = null)
    {
        var world = Path.Combine(folder, "server", "server.db");
        foreach (var ending in (string[])["", "-wal", "-shm"])
        {
            var (source, target) = to is not null
                ? (world + ending, $"{world}.{to}{ending}")
                : ($"{world}.{from}{ending}", world + ending);
            if (File.Exists(source))
            {
                File.Move(source, target, overwrite: true);
            }
        }
    }

    /// <summary>The preferences and device identifier, their copies and whatever was set aside of them.</summary>
    private static Dictionary<string, string> SignInFiles(string folder) =>
        Directory.GetFiles(folder)
            .Where(file => Path.GetFileName(file).StartsWith("preferences.json", StringComparison.Ordinal)
                || Path.GetFileName(file).StartsWith("device-id", StringComparison.Ordinal))
            .ToDictionary(file => file, File.ReadAllText);

    [Fact]
    public void AVillageWithNothingGoingOnIsOnlyAskedToComeBack()
    {
        using var game = Game.AtHome(new Account { IsRich = true });

        game.Scene.OnApplicationPausing(true);

        Assert.Equal(
            [.. ((string[])["SHORT", "MEDIUM", "LONG"]).Select(delay => game.Text($"TID_LOCAL_NOTIFICATION_COME_BACK_{delay}"))],
            game.App.NotificationManager.Scheduled.Select(it => it.Title));
    }

    [Fact]
    public void AnUpgradeFinishesWhileThePlayerIsAwayAndIsAnnouncedBeforehand()
    {
        using var game = Game.AtHome(new Account { IsRich = true });
        game.Execute(new UpgradeBuildableCommand { BuildableGameID = game.Buildings("Castle")[0].Id });
        var builders = game.Village.WorkerManager.TotalWorkers;
        Assert.True(game.Sees($"{builders - 1}/{builders}"));

        game.Scene.OnApplicationPausing(true);
        Assert.Contains(game.App.NotificationManager.Scheduled, it => it.Title == "Your Castle (level 2) is finished!");

        game.Relaunch(after: TimeSpan.FromDays(500));
        game.Until(() => game.Avatar.CastleLevel == 1 && game.Sees($"{builders}/{builders}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartLeadsHomeAgainEvenFromTheMiddleOfLoadingOrOfASwitch(bool hard)
    {
        using var game = new Game().LogInAs(new Account());
        game.Until(() => game.Sees("LoadingBar"));
        game.App.Reboot(hard);
        var before = game.UntilHome().Scene;
        game.Tap("Visit");

        game.App.Reboot(hard);
        game.UntilHome().CheckNothingIsMissing();

        Assert.Equal(hard, game.Scene != before);
        CheckViewsAreReadyForTheFullestBattle(game);
        game.Until(() => before.Scheduler.Interpolator.IsRunning != hard);
        game.Tap("Visit");
        game.UntilIn(GameSceneModel.State.Visit);
    }

    /// <summary>Every kind has, pooled or on show, as many views as the fullest of battles can use.</summary>
    private static void CheckViewsAreReadyForTheFullestBattle(Game game)
    {
        var village = game.Scene.View.BattleField.DefLevelView.VillageView.VillageObjects;
        for (var kind = 0; kind < VillageObjectCollection.TotalKindCount; kind++)
        {
            Assert.True(
                VillageObjectViewPool.KindCount(kind) + village.CountKind(kind) >= LogicConstants.GetMaxCapacityPerKind(kind),
                $"Kind {kind} has too few views ready.");
        }
    }

    [Fact]
    public void UnderAttackTheLoadingWaitsBehindANoticeThatCannotBeClosed()
    {
        using var game = new Game().LogInAs(new Account());
        game.OnServer(world => world.Raids.Open(new OpenRaid(0, game.App.Session.UserId, world.Now.AddMinutes(3))));
        game.Until(() => game.Sees("93%")).Seconds(0.5f);
        var loading = Assert.IsType<LoadingSceneController>(game.App.Director.RunningScene);
        Assert.True(loading.Windows.IsAnyActive);

        // The notice's countdown is the only way on: neither a tap nor the back key may take it away.
        game.TapAt(new Vector2(10, 10)).Back().Seconds(0.5f);

        Assert.True(loading.Windows.IsAnyActive);
        Assert.True(game.Sees("93%"));
    }

    [Fact]
    public void UnderAttackAConnectionThatEndsIsToldAsLostAndOffersTheRestart()
    {
        using var game = new Game().LogInAs(new Account());
        game.OnServer(world => world.Raids.Open(new OpenRaid(0, game.App.Session.UserId, world.Now.AddMinutes(3))));
        game.Until(() => game.App.Director.RunningScene is LoadingSceneController { Windows.IsAnyActive: true });

        game.App.Client.Disconnect();

        game.Until(() => SystemAlert.IsAnyShowing).Seconds(0.5f);
        Assert.Equal(game.Text("TID_ERROR_POP_UP_CONNECTION_LOST_TITLE"), SystemAlert.Top?.Title);
        game.CheckScreen("under-attack-connection-lost");
    }

    /// <summary>
    /// The server goes away while the notice shows, and comes back. The countdown runs out under the alert of the lost
    /// connection, and no login is made under it, which would come home with the alert still up; the player's tap on
    /// its button logs in, and the village comes home with no alert left.
    /// </summary>
    [Fact]
    public void UnderAttackALostConnectionHoldsTheNoticesLoginBackUntilThePlayerReconnects()
    {
        using var game = new Game(throughRelay: true).LogInAs(new Account());
        var id = game.App.Session.UserId;
        var logins = 0;
        game.App.ApplicationWillRestart += (_, _) => logins++;
        var end = game.OnServer(world => world.Raids.Open(new OpenRaid(0, id, world.Now.AddSeconds(20))).Deadline);
        game.Until(() => IsUnderAttackShown(game));

        game.Relay!.Kill();
        game.Until(() => SystemAlert.IsAnyShowing);
        game.Relay.Revive();
        game.Clock.Hurry(end - game.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(1));
        game.Seconds((float)HeldLogins.LongestPause.TotalSeconds + 1);

        Assert.Equal(0, logins);
        Assert.True(IsUnderAttackShown(game));
        Assert.Equal(game.Text("TID_ERROR_POP_UP_CONNECTION_LOST_TITLE"), SystemAlert.Top?.Title);
        game.Tap(game.Text("TID_ERROR_POP_UP_CONNECTION_LOST_BUTTON"));
        game.UntilHome().Seconds(0.5f);
        Assert.False(SystemAlert.IsAnyShowing);
        Assert.Equal(1, logins);
    }

    /// <summary>
    /// A server that tells the end alone, by its date, and this machine's date runs ahead of the server's, so that the
    /// end it names, and holds the village to, has passed here already: the notice stays between the logins, counting
    /// nothing down, and follows what the server says next.
    /// </summary>
    [Fact]
    public void UnderAttackAnEndToldByADatePassedHereIsWaitedOutBehindTheNoticeBetweenLoginsUntilTheServerLetsItIn()
    {
        var ahead = TimeSpan.FromMinutes(2);
        using var server = new ScriptedServer();
        using var game = new Game(server: server.Settings, dateOff: ahead);
        DateTime ServerNow() => game.Clock.GetUtcNow().UtcDateTime;
        long toCome = 0;
        server.OnLogin = login =>
        {
            server.Accept(login);
            var told = Interlocked.Read(ref toCome);
            var end = told != 0 ? new DateTime(told, DateTimeKind.Utc) : ServerNow().AddMinutes(1);
            server.Send(new MatchMakingServerMessage { AttackEndDate = end });
        };
        var logins = 0;
        game.App.ApplicationWillRestart += (_, _) => logins++;

        game.Until(() => IsUnderAttackShown(game));
        game.Frames(10);
        Assert.Equal(0, logins);
        Assert.True(IsUnderAttackShown(game));
        Assert.True(ReadsNoTimeLeft(game));
        game.CheckScreen("under-attack-past-end");

        // Logging in again in every frame would be a hundred tries and more: a few seconds lie between them.
        const int Stretch = 30;
        game.Seconds(Stretch);
        Assert.InRange(logins, 2, Stretch / 3);

        // An end to come, told while the notice waits, is counted down, and no try is made before it. A login may be
        // under way as it is told, and is then answered with it.
        var end = ServerNow() + ahead + TimeSpan.FromSeconds(40);
        Interlocked.Exchange(ref toCome, end.Ticks);
        server.Send(new MatchMakingServerMessage { AttackEndDate = end });
        game.Until(() => IsUnderAttackShown(game) && !ReadsNoTimeLeft(game));
        var tries = logins;
        game.Seconds((float)HeldLogins.LongestPause.TotalSeconds + 1);
        Assert.Equal(tries, logins);
        Assert.True(IsUnderAttackShown(game));

        // Let in early, the village logs in at once.
        server.Send(new MatchMakingServerMessage { AttackEndDate = ServerNow() });
        game.Until(() => logins == tries + 1);
        Assert.True(ServerNow() + ahead < end);
    }

    /// <summary>
    /// The server lets the village in a moment after it answered the login with an end that has passed here: its word
    /// comes before the notice is shown, and is not lost in the wait.
    /// </summary>
    [Fact]
    public void UnderAttackALetInThatComesWithTheLoginsAnswerIsNotWaitedOut()
    {
        using var server = new ScriptedServer();
        using var game = new Game(server: server.Settings);
        server.OnLogin = login =>
        {
            server.Accept(login);
            var now = game.Clock.GetUtcNow().UtcDateTime;
            var first = server.Received<LoginRequestMessage>().Length == 1;
            var end = first ? now.AddMinutes(-1) : now.AddMinutes(3);
            server.Send(new MatchMakingServerMessage { AttackEndDate = end });
            if (first)
            {
                server.Send(new MatchMakingServerMessage { AttackEndDate = now });
            }
        };
        var (logins, framesShown) = (0, 0);
        game.App.ApplicationWillRestart += (_, _) => logins++;
        game.FrameStarting += () => framesShown += logins == 0 && IsUnderAttackShown(game) ? 1 : 0;

        game.Until(() => logins == 1 && IsUnderAttackShown(game) && !ReadsNoTimeLeft(game));

        Assert.InRange(framesShown, 0, 10);
        Assert.Equal(2, server.Received<LoginRequestMessage>().Length);
    }

    private static bool ReadsNoTimeLeft(Game game) => game.Sees(game.App.Locales.FormatRushTime(0, longFormat: true));

    private static bool IsUnderAttackShown(Game game) =>
        game.App.Director.RunningScene is LoadingSceneController { Windows.IsAnyActive: true }
        && game.Sees(game.Text("TID_UNDER_ATTACK"));

    [Fact]
    public void ContentThatIsUpToDateStillStoresTheServersHashAndRestartsHard()
    {
        using var game = Game.AtHome();
        var before = game.Scene;
        var remote = game.App.Assets.ReadFingerprintJson();
        game.App.Configuration.MasterHash = "outdated";

        new SceneHost().ShowContentSync(game.App, new Uri("http://localhost:1/"), remote);
        Assert.True(game.Sees(game.Text("TID_UPDATING_CONTENT")));

        Assert.NotSame(before, game.UntilHome().Scene);
        Assert.Equal(remote.MasterHash, game.App.Configuration.MasterHash);
    }

    [Fact]
    public void OutdatedContentIsDownloadedWithProgressAndLoadedFromTheCacheAfterTheRestart()
    {
        using var game = Game.AtHome();
        using var newer = new ServedContent(SA.ab.font.name);
        using var http = new ContentServer(newer);
        var before = game.Scene;
        var progress = 0f;
        game.FrameStarting += () => progress = Math.Max(
            progress, (game.App.Director.RunningScene as LoadingSceneController)?.Model.Progress ?? 0);

        new SceneHost().ShowContentSync(game.App, http.Address, newer.Fingerprint);

        Assert.NotSame(before, game.UntilHome().Scene);
        Assert.Equal(100, progress);
        Assert.Equal([newer.ChangedBundle], http.Requested);
        Assert.Equal(newer.Fingerprint.MasterHash, game.App.Configuration.MasterHash);

        // Loading the downloaded bundle has unpacked it in the cache.
        Assert.False(game.App.Assets.ContentCache.ReadInfo(newer.ChangedBundle).Compressed);
    }

    [Theory]
    [InlineData("Tampers")]
    [InlineData("BreaksOff")]
    public void AFailedDownloadStopsTheGameAndLeavesTheContentItHad(string fault)
    {
        using var game = Game.AtHome();
        using var newer = new ServedContent(SA.ab.font.name);
        using var http = new ContentServer(newer) { Behaviour = Enum.Parse<ContentServer.Fault>(fault) };
        var hash = game.App.Configuration.MasterHash;
        game.FailsOnExceptions = false;

        new SceneHost().ShowContentSync(game.App, http.Address, newer.Fingerprint);

        game.Until(() => SystemAlert.IsAnyShowing);
        Assert.Equal(game.Text("TID_CLIENT_ERROR_UNEXPECTED_TITLE"), SystemAlert.Top?.Title);
        Assert.Equal(hash, game.App.Configuration.MasterHash);
        Assert.False(game.App.Assets.ContentCache.Exists(newer.ChangedBundle));
        game.FailsOnExceptions = true;
        game.Relaunch();
    }

    [Fact]
    public void AFailureOnTheLogicThreadIsReportedInsteadOfFreezingTheVillage()
    {
        using var game = Game.AtHome();
        game.FailsOnExceptions = false;

        game.Scene.Scheduler.Interpolator.LogicStep = () => throw new InvalidOperationException("The step failed.");

        game.Until(() => game.App.State == KJApplicationState.Unhealthy && SystemAlert.IsAnyShowing);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(-60)]
    public void AMachineWhoseDateIsOffNeitherGetsThePlayerRefusedNorMovesTheVillagesTime(int minutesOff)
    {
        var halfAnHour = TimeSpan.FromMinutes(30);
        using var game = new Game(dateOff: TimeSpan.FromMinutes(minutesOff)).LogInAs(new Account
        {
            IsRich = true,
            With = player =>
            {
                player.Avatar.ShieldEndTime = player.Level.LastTickDate + halfAnHour;
                player.Avatar.NameChangedCount = 1;
                player.Avatar.ChangeNameEndDate = player.Level.LastTickDate + halfAnHour;
            },
        });
        var castle = game.UntilHome().Buildings("Castle")[0].Id;
        AssertOnTheServersTime(game, halfAnHour);

        game.Execute(new UpgradeBuildableCommand { BuildableGameID = castle });
        game.Until(() => game.Stored().Village.Castle!.IsConstructing || SystemAlert.IsAnyShowing);
        Assert.False(SystemAlert.IsAnyShowing);

        game.Relaunch();
        AssertOnTheServersTime(game, halfAnHour);
        game.Execute(new SpeedUpConstructionCommand { BuildableGameID = castle });
        game.Until(() => game.Stored().Avatar.CastleLevel == 1 || SystemAlert.IsAnyShowing);
        Assert.False(SystemAlert.IsAnyShowing);
    }

    [Theory]
    [InlineData(90.5, 5397)]
    [InlineData(0.9, 0)]
    [InlineData(-60, 0)]
    [InlineData(1e9, 1_892_160_000)]
    public void OfflineTimeBecomesTicksThatFitTheCounter(double seconds, int ticks) =>
        Assert.Equal(ticks, GameSceneModel.OfflineTicks(TimeSpan.FromSeconds(seconds), nextTick: 3));

    /// <summary>
    /// The server sends a village brought up to its own present, so that nothing is left to catch up, and the shield and
    /// the cooldown end when the server says they do.
    /// </summary>
    private static void AssertOnTheServersTime(Game game, TimeSpan left)
    {
        Assert.InRange(game.Scene.Scheduler.SimulationTick, 0, 20 * TimeUtils.TicksPerSecond);
        Assert.InRange(game.Avatar.ShieldDuration, (left - TimeSpan.FromMinutes(1)).TotalSeconds, left.TotalSeconds);
        Assert.InRange(game.Avatar.ChangeNameCooldown, left - TimeSpan.FromMinutes(1), left);
    }

    /// <summary>Damages the device identifier and its copy, and starts a new village only once the player says so.</summary>
    private static void LoseTheSignIn(Game game, string name)
    {
        var id = game.Avatar.Id;
        string[] damaged = ["device-id", "device-id.backup"];

        game.Restart(folder => Array.ForEach(damaged, file => File.WriteAllText(Path.Combine(folder, file), "?")));
        game.Until(() => SystemAlert.IsAnyShowing).Frames(2);
        game.CheckScreen(name);
        Assert.Equal(game.Text("TID_ERROR_POP_UP_SIGN_IN_LOST_TITLE"), SystemAlert.Top?.Title);
        Assert.True(game.Sees(game.Text("TID_BUTTON_EXIT")));
        Assert.NotNull(game.OnServer(world => world.Accounts.Find(id)));
        Assert.Equal(KJApplicationState.Unhealthy, game.App.State);

        game.Tap(game.Text("TID_ERROR_POP_UP_SIGN_IN_LOST_BUTTON"));
        game.UntilHome();

        Assert.NotEqual(id, game.Avatar.Id);
    }

    /// <summary>The world's place taken by a file that another program keeps in SQLite.</summary>
    private const string AnotherProgramsFile = "another program's file";

    /// <summary>
    /// Deletes the server's world, leaves it empty or puts another program's file in its place, and starts a new
    /// village only once the player says so: a file in the world's place is set aside whole, where the alert said.
    /// </summary>
    private static void LoseTheWorld(Game game, string? world, string name)
    {
        var file = "";
        byte[] other = [];
        game.Restart(folder =>
        {
            file = Path.Combine(folder, "server", "server.db");
            Array.ForEach(Directory.GetFiles(Path.GetDirectoryName(file)!, "server.db*"), File.Delete);
            if (world == AnotherProgramsFile)
            {
                using var connection = new SqliteConnection(
                    new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
                connection.Open();
                using var notes = connection.CreateCommand();
                notes.CommandText = "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('kept');";
                notes.ExecuteNonQuery();
                connection.Close();
                other = File.ReadAllBytes(file);
            }
            else if (world is not null)
            {
                File.WriteAllText(file, world);
            }
        });
        game.Until(() => SystemAlert.IsAnyShowing).Frames(2);
        game.CheckScreen(name);
        Assert.Equal(game.Text("TID_ERROR_POP_UP_WORLD_GONE_TITLE"), SystemAlert.Top?.Title);
        Assert.Contains(file, SystemAlert.Top?.Message);
        Assert.Equal(other.Length > 0, SystemAlert.Top?.Message.Contains($"{file}.replaced1") == true);
        Assert.True(game.Sees(game.Text("TID_BUTTON_EXIT")));

        game.Tap(game.Text("TID_ERROR_POP_UP_WORLD_GONE_BUTTON"));
        game.UntilHome().Hurry(1).CheckScreen($"{name}-new-village");

        Assert.NotNull(game.OnServer(server => server.Accounts.Find(game.App.Session.UserId)));
        Assert.True(File.Exists(Path.Combine(game.Host.DataFolder, "preferences.json.aside1")));
        if (other.Length > 0)
        {
            Assert.Equal(other, File.ReadAllBytes($"{file}.replaced1"));
        }
    }

    private static void StartForTheFirstTime(Game game, string name)
    {
        game.Until(() => game.Sees("LoadingBar")).Frames();
        game.CheckScreen($"{name}-loading");
        game.Until(() => game.Sees("100%") && SystemAlert.IsAnyShowing).Tap(game.Text("TID_BUTTON_OK"));
        game.UntilHome().Hurry(2).CheckScreen($"{name}-home");
        Assert.Single(game.Buildings("Castle"));
        Assert.True(game.Sees($"{game.Gold}"));
    }
}
