/*
 * Runs the whole game, often several times on one data folder, against a scripted server, and
 * checks what it sends, shows and leaves on disk. The sign-in lives in device-id and
 * preferences.json, each with a .backup beside it. Its tests let a first start create a village,
 * then change the files or the answers in Server.OnLogin, and watch what the next start does. The
 * server's list of received logins grows over all these starts, so tests pick entries by a count
 * taken earlier or from the end.
 */
namespace KJGame.App.Tests;

/// <summary>Starting, restarting and failing.</summary>
public sealed class LifeCycleTests : AppTest
{
    [Fact]
    public void A_new_account_is_kept_encrypted_and_logs_in_at_the_next_start()
    {
        using (var first = Start().UntilLoading())
        {
            // The conversion data goes out during the first start; the second must find that done
            // and leave the tracker uninitialised.
            first.Until(() => Server.Received<AppsflyerConversionDataMessage>().Length == 1);
            Assert.True(first.App.Session.DoGoogleLoginAtStartup);
            first.App.Configuration.Music = false;
        }

        using var second = Start().UntilLoading();

        // Entry 0 is the first start's login; entry 1 must carry the account that the server
        // handed out then.
        var login = Server.Received<LoginRequestMessage>()[1];
        Assert.Equal((ScriptedServer.NewUserId, ScriptedServer.NewUserToken), (login.UserId, login.UserToken));
        Assert.Equal(Package.Fingerprint.MasterHash, login.MasterHash);
        Assert.Equal(ScriptedServer.NewUserToken, second.App.Session.UserToken);
        Assert.False(second.App.AttributionTracker.Initialized);
        Assert.False(second.App.Configuration.Music);
        // The token was read back correctly above, so it is stored, but no file directly in the
        // data folder may show it in plain text.
        Assert.All(
            Directory.GetFiles(DataFolder),
            file => Assert.DoesNotContain(ScriptedServer.NewUserToken, File.ReadAllText(file)));
    }

    /// <summary>
    /// Null deletes the file and any other text replaces it, so the cases run from a missing file
    /// through an empty and a cut one to readable text that is wrong. The 32-digit identifier is
    /// not the one that the preferences were written under, so the mismatch has to be noticed
    /// through them.
    /// </summary>
    [Theory]
    [InlineData("device-id", null)]
    [InlineData("device-id", "")]
    [InlineData("device-id", "3f2a9c")]
    [InlineData("device-id", "0123456789abcdef0123456789abcdef")]
    [InlineData("device-id.backup", "3f2a9c")]
    [InlineData("preferences.json", null)]
    [InlineData("preferences.json", "{ \"config:mas")]
    [InlineData("preferences.json.backup", "null")]
    public void The_sign_in_survives_damage_to_any_one_of_its_files(string file, string? damage)
    {
        // Runs a first start only for the files it leaves. The game is closed again before they
        // are touched, so that it cannot write over the damage.
        using (Start().UntilLoading())
        {
        }

        var path = Path.Join(DataFolder, file);
        Damage(path, damage);

        using (var second = Start().UntilLoading())
        {
            var login = Server.Received<LoginRequestMessage>()[1];
            Assert.Equal((ScriptedServer.NewUserId, ScriptedServer.NewUserToken), (login.UserId, login.UserToken));
            Assert.False(SystemAlert.IsAnyShowing);
            Assert.Contains(second.Log, entry => IsWarningOf(entry, path));
        }

        // Each file and its copy hold the same again.
        var (twin, other) = file.EndsWith(".backup", StringComparison.Ordinal)
            ? (path[..^".backup".Length], path)
            : (path + ".backup", path);
        // Reading the sign-in from the surviving twin is not enough: the damaged file must be
        // restored as well, or the next damage would find no good copy.
        Assert.Equal(File.ReadAllText(twin), File.ReadAllText(other));
    }

    /// <summary>
    /// Both contents are sound JSON, so the game cannot go by a parse error. It has to see that no
    /// sign-in can be had from the file and turn to the .backup, which is left intact here.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("another computer's")]
    public void A_preferences_file_that_holds_no_sign_in_of_this_computer_gives_way_to_its_last_good_copy(
        string content)
    {
        using (Start().UntilLoading())
        {
        }

        var file = Path.Join(DataFolder, "preferences.json");
        var wrong = content == "{}" ? content : PreferencesOfAnotherComputer();
        File.WriteAllText(file, wrong);

        using (var second = Start().UntilLoading())
        {
            // Taken from the end, since making another computer's preferences sends a login to the
            // same server: the second start's login is entry 1 in one case and entry 2 in the
            // other.
            var login = Server.Received<LoginRequestMessage>()[^1];
            Assert.Equal((ScriptedServer.NewUserId, ScriptedServer.NewUserToken), (login.UserId, login.UserToken));
            Assert.False(SystemAlert.IsAnyShowing);
            Assert.Contains(second.Log, entry => IsWarningOf(entry, file));
        }

        // It holds sound values, of no use here: set aside, not as damaged.
        Assert.Equal(wrong, File.ReadAllText(file + ".aside1"));
    }

    /// <summary>
    /// Here the file and its copy are both spoilt, so nothing is left to restore from and the game
    /// has to ask.
    /// </summary>
    [Theory]
    [InlineData("device-id", "damaged")]
    [InlineData("preferences.json", "damaged")]
    [InlineData("preferences.json", "another computer's")]
    [InlineData("preferences.json", null)]
    public void A_sign_in_that_cannot_be_read_is_told_and_nothing_new_starts_without_the_players_word(
        string file, string? damage)
    {
        using (Start().UntilLoading())
        {
        }

        string[] damaged = [Path.Join(DataFolder, file), Path.Join(DataFolder, file + ".backup")];
        var content = damage == "another computer's" ? PreferencesOfAnotherComputer() : damage;
        Array.ForEach(damaged, path => Damage(path, content));
        // Counted only now, because PreferencesOfAnotherComputer may have added a login of its own
        // above.
        var logins = Server.Received<LoginRequestMessage>().Length;

        using (var refused = Start())
        {
            var alert = refused.Alert();
            Assert.Equal(refused.App.Locales.GetTextTID("TID_ERROR_POP_UP_SIGN_IN_LOST_TITLE"), alert.Title);
            Assert.Contains(damaged[0], alert.Message);
            refused.Tap(refused.App.Locales.GetTextTID("TID_BUTTON_EXIT"));
            Assert.True(refused.Host.IsQuitting);
        }

        // Leaving by the exit must change nothing: no login was sent, which could have created a
        // village, and both files are as the damage left them.
        Assert.Equal(logins, Server.Received<LoginRequestMessage>().Length);
        Assert.All(damaged, path => Assert.Equal(content, ReadIfThere(path)));

        using (var agreed = Start())
        {
            agreed.Alert();
            agreed.Tap(agreed.App.Locales.GetTextTID("TID_ERROR_POP_UP_SIGN_IN_LOST_BUTTON"));
        }

        // Quit before the new village was made, the game makes it at the next start without asking again.
        using (var resumed = Start().UntilLoading())
        {
            Assert.False(SystemAlert.IsAnyShowing);
        }

        // The first login after the agreement carries user id 0, which is how a start asks for a
        // new account.
        Assert.Equal(0, Server.Received<LoginRequestMessage>()[logins].UserId);
        if (damage == "another computer's")
        {
            // Sound values, which the file and its copy held alike, are set aside once.
            Assert.Equal(content, ReadIfThere(damaged[0] + ".aside1"));
            Assert.Empty(Directory.GetFiles(DataFolder, "preferences.json.*aside2"));
        }
        else
        {
            // Where the files were deleted, content is null and so is what ReadIfThere gives for a
            // missing file, so this then asserts that no .corrupt1 was made out of nothing.
            Assert.All(damaged, path => Assert.Equal(content, ReadIfThere(path + ".corrupt1")));
        }

        // One more start shows that the new sign-in was stored in a form that can be read again.
        using var third = Start().UntilLoading();
        Assert.Equal(ScriptedServer.NewUserToken, Server.Received<LoginRequestMessage>()[^1].UserToken);
    }

    [Theory]
    [InlineData("device-id")]
    [InlineData("preferences.json")]
    public void Files_of_the_sign_in_that_do_not_belong_together_are_both_named_and_either_put_back_brings_the_village(
        string replaced)
    {
        using (Start().UntilLoading())
        {
        }

        var (device, preferences) = (Path.Join(DataFolder, "device-id"), Path.Join(DataFolder, "preferences.json"));
        var path = Path.Join(DataFolder, replaced);
        var good = File.ReadAllText(path);
        var other = replaced == "device-id" ? "0123456789abcdef0123456789abcdef" : PreferencesOfAnotherComputer();
        // Each file still agrees with its own copy, but the device identifier and the preferences
        // no longer fit each other. The game cannot tell which of the two was swapped, hence an
        // alert that names both.
        Array.ForEach([path, path + ".backup"], file => File.WriteAllText(file, other));

        using (var refused = Start())
        {
            var message = refused.Alert().Message;
            Assert.Contains(device, message);
            Assert.Contains(preferences, message);
            refused.Tap(refused.App.Locales.GetTextTID("TID_BUTTON_EXIT"));
        }

        // As the alert advises, whichever of the two it was.
        File.WriteAllText(path, good);
        // Only the file itself was put back. Its .backup still holds the foreign content, and the
        // start must not be misled by it.
        using (Start().UntilLoading())
        {
            Assert.False(SystemAlert.IsAnyShowing);
        }

        Assert.Equal(ScriptedServer.NewUserId, Server.Received<LoginRequestMessage>()[^1].UserId);
    }

    [Theory]
    [InlineData(LoginFailureReason.UserLevelNotFound)]
    [InlineData(LoginFailureReason.InvalidCredentials)]
    public void A_world_that_no_longer_holds_the_village_is_told_and_offers_a_new_one(LoginFailureReason reason)
    {
        // A start that is given a world gets the alert that names this path and offers a new
        // village; one without it gets the plain account error instead.
        var world = Path.Join(DataFolder, "server", "server.db");
        using (Start(world).UntilLoading())
        {
        }

        var kept = SignInFiles();
        const long Second = 8;
        // Id 0 asks for an account and is given the second village, which is recognised from then
        // on. The first village falls to the last arm and is refused for the reason under test.
        Server.OnLogin = login => Server.Send(login.UserId switch
        {
            0 => new LoginSuccessMessage { UserId = Second, UserToken = "token-of-the-second" },
            Second => new LoginSuccessMessage(),
            _ => new LoginFailedMessage { Reason = reason },
        });

        using (var refused = Start(world))
        {
            var alert = refused.Alert();
            Assert.Equal(refused.App.Locales.GetTextTID("TID_ERROR_POP_UP_WORLD_GONE_TITLE"), alert.Title);
            Assert.Contains(world, alert.Message);
            // A changed setting is normally saved at once. While this alert is up it must not
            // reach the disk, as the comparison after the exit shows.
            refused.App.Configuration.Music = false;
            refused.Tap(refused.App.Locales.GetTextTID("TID_BUTTON_EXIT"));
            Assert.True(refused.Host.IsQuitting);
        }

        Assert.Equal(kept, SignInFiles());
        StartANewVillageAtTheAlert(world);

        Assert.Equal(0, Server.Received<LoginRequestMessage>()[^1].UserId);
        // The old sign-in is kept word for word when the new village takes its place, so it can
        // still be used if its world comes back.
        Assert.Equal(kept["preferences.json"], File.ReadAllText(Path.Join(DataFolder, "preferences.json.aside1")));
        using var fourth = Start(world).UntilLoading();
        var last = Server.Received<LoginRequestMessage>()[^1];
        Assert.Equal((Second, "token-of-the-second"), (last.UserId, last.UserToken));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_in_that_the_game_set_aside_is_taken_back_only_once_the_world_recognises_it(bool worldKnowsIt)
    {
        var world = Path.Join(DataFolder, "server", "server.db");
        using (Start(world).UntilLoading())
        {
        }

        // A new village in a new world, and a stranger's sign-in set aside after it.
        const long Second = 8;
        const long Stranger = 9;
        // These answers serve only the game that PreferencesOfAnotherComputer runs: it asks with
        // id 0 and is given the stranger's account. They are replaced as soon as its file has been
        // read.
        Server.OnLogin = login => Server.Send(login.UserId == 0
            ? new LoginSuccessMessage { UserId = Stranger, UserToken = "token-of-a-stranger" }
            : new LoginFailedMessage { Reason = LoginFailureReason.UserLevelNotFound });
        var strangers = PreferencesOfAnotherComputer();
        Server.OnLogin = login => Server.Send(login.UserId switch
        {
            0 => new LoginSuccessMessage { UserId = Second, UserToken = "token-of-the-second" },
            Second => new LoginSuccessMessage(),
            _ => new LoginFailedMessage { Reason = LoginFailureReason.UserLevelNotFound },
        });
        StartANewVillageAtTheAlert(world);

        // The stranger's file looks like one that the game set aside itself, but was written under
        // another device identifier. The server below would accept that account, so only the
        // game's own reading of the file can keep it from being tried.
        File.WriteAllText(Path.Join(DataFolder, "preferences.json.corrupt7"), strangers);
        var kept = FilesOfTheSignIn();

        // The first world, or none, put back; either would take the stranger.
        Server.OnLogin = login => Server.Send(
            login.UserId == Stranger || (worldKnowsIt && login.UserId == ScriptedServer.NewUserId)
                ? new LoginSuccessMessage()
                : new LoginFailedMessage { Reason = LoginFailureReason.UserLevelNotFound });
        var logins = Server.Received<LoginRequestMessage>().Length;
        using (var back = Start(world))
        {
            if (worldKnowsIt)
            {
                back.UntilLoading();
                Assert.False(SystemAlert.IsAnyShowing);
                var preferences = Path.Join(DataFolder, "preferences.json");
                // One warning has to name both files: the .aside1 that the sign-in came back from,
                // and the preferences.json that made way for it.
                Assert.Contains(back.Log, entry => IsWarningOf(entry, preferences + ".aside1")
                    && entry.Text.Contains($"'{preferences}' was set aside as", StringComparison.Ordinal));
            }
            else
            {
                var alert = back.Alert();
                Assert.Equal(back.App.Locales.GetTextTID("TID_ERROR_POP_UP_WORLD_GONE_TITLE"), alert.Title);
                back.Tap(back.App.Locales.GetTextTID("TID_BUTTON_EXIT"));
            }
        }

        // Each sign-in of this computer is tried once, the one in use first; the stranger's never.
        Assert.Equal(
            [Second, ScriptedServer.NewUserId],
            Server.Received<LoginRequestMessage>()[logins..].Select(login => login.UserId));
        if (!worldKnowsIt)
        {
            // With no sign-in recognised, the attempt must leave no trace: the same files with the
            // same content, the second village's still in use.
            Assert.Equal(kept, FilesOfTheSignIn());
            return;
        }

        // Nothing is lost: the second village's files wait beside, for its world to come back.
        Assert.Contains(kept["preferences.json"], FilesOfTheSignIn().Values);
        Assert.Contains(kept["preferences.json.backup"], FilesOfTheSignIn().Values);
        using (Start(world).UntilLoading())
        {
        }

        Assert.Equal(ScriptedServer.NewUserId, Server.Received<LoginRequestMessage>()[^1].UserId);
        // Three logins since the count: the second village refused, the first one accepted, and
        // the first one again at this start. A fourth would mean that the sign-in taken back had
        // not become the one tried first.
        Assert.Equal(logins + 3, Server.Received<LoginRequestMessage>().Length);
    }

    [Fact]
    public void A_sound_sign_in_set_aside_at_each_world_swap_is_named_for_what_it_is_and_kept_once()
    {
        var world = Path.Join(DataFolder, "server", "server.db");
        using (Start(world).UntilLoading())
        {
        }

        // A new village in another world, then the two worlds put back in turn, each holding its own village.
        const long Second = 8;
        Server.OnLogin = login => Server.Send(login.UserId switch
        {
            0 => new LoginSuccessMessage { UserId = Second, UserToken = "token-of-the-second" },
            Second => new LoginSuccessMessage(),
            _ => new LoginFailedMessage { Reason = LoginFailureReason.UserLevelNotFound },
        });
        StartANewVillageAtTheAlert(world);

        // Swaps 0, 2 and 4 bring back the first village's world, swaps 1 and 3 the second's. Each
        // time the sign-in in use is refused and the game must find the other among the files set
        // aside, without an alert.
        for (int swap = 0; swap < 5; swap++)
        {
            long held = swap % 2 == 0 ? ScriptedServer.NewUserId : Second;
            Server.OnLogin = login => Server.Send(login.UserId == held
                ? new LoginSuccessMessage()
                : new LoginFailedMessage { Reason = LoginFailureReason.UserLevelNotFound });
            using (Start(world).UntilLoading())
            {
                Assert.False(SystemAlert.IsAnyShowing);
            }

            Assert.Equal(held, Server.Received<LoginRequestMessage>()[^1].UserId);
        }

        // Leaves out preferences.json and its .backup, so that only what was set aside remains.
        var setAside = FilesOfTheSignIn()
            .Where(file => file.Key.StartsWith("preferences.json.", StringComparison.Ordinal)
                && file.Key != "preferences.json.backup")
            .ToDictionary();
        Assert.All(setAside.Keys, name => Assert.Matches(@"^preferences\.json\.aside\d+$", name));
        // One for each village: the one in use came back from its own. The device identifier stays as it was.
        Assert.Equal(2, setAside.Values.Distinct().Count());
        // Together with the distinct contents above, this rules out duplicates: repeated swaps
        // must not add another file each time.
        Assert.Equal(2, setAside.Count);
        // The 4 are device-id, preferences.json and the .backup of each, so no set-aside copy of
        // the device identifier may exist either.
        Assert.Equal(4 + setAside.Count, FilesOfTheSignIn().Count);
    }

    [Fact]
    public void An_account_that_another_server_does_not_recognise_is_told_with_only_the_way_out()
    {
        using (Start().UntilLoading())
        {
        }

        var kept = SignInFiles();
        Server.OnLogin = _ => Server.Send(new LoginFailedMessage { Reason = LoginFailureReason.UserLevelNotFound });

        using (var refused = Start())
        {
            var alert = refused.Alert();
            Assert.Equal(refused.App.Locales.GetTextTID("TID_ERROR_POP_UP_ACCOUNT_ERROR_TITLE"), alert.Title);
            refused.App.Configuration.Music = false;
            // The alert's first button quits the game, where a start with a world of its own would
            // have had a new village on offer.
            refused.Tap("Button0");
            Assert.True(refused.Host.IsQuitting);
        }

        // A setting still reaches the file, but the last good copy holds what the server last accepted.
        Assert.Equal(kept["preferences.json.backup"], SignInFiles()["preferences.json.backup"]);
        Assert.NotEqual(kept["preferences.json"], SignInFiles()["preferences.json"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_login_that_names_another_account_and_brings_no_home_leaves_the_sign_in_that_worked_to_go_back_to(
        bool ownWorld)
    {
        var world = ownWorld ? Path.Join(DataFolder, "server", "server.db") : null;
        using (Start(world).UntilLoading())
        {
        }

        var kept = SignInFiles()["preferences.json"];
        const long Another = 9;
        // The login is sent for the first village, but the answer names a different account and
        // token, which the game takes over into preferences.json.
        Server.OnLogin = _ => Server.Send(new LoginSuccessMessage { UserId = Another, UserToken = "token-of-another" });
        using (var homeless = Start(world))
        {
            // Holds back the home that normally follows a login, so the server has said yes but
            // the village never arrives.
            homeless.HomeComes = false;
            homeless.UntilLoading();
        }

        // A success message alone must not replace the last good copy: the .backup still holds the
        // sign-in whose home did arrive.
        Assert.Equal(kept, SignInFiles()["preferences.json.backup"]);
        Server.OnLogin = login => Server.Send(login.UserId == ScriptedServer.NewUserId
            ? new LoginSuccessMessage()
            : new LoginFailedMessage { Reason = LoginFailureReason.UserLevelNotFound });

        using (Start(world).UntilLoading())
        {
            Assert.False(SystemAlert.IsAnyShowing);
        }

        var logins = Server.Received<LoginRequestMessage>();
        // The account in preferences.json is tried first and refused; only then does the game go
        // back to the one in the .backup. The refused one is set aside, not thrown away.
        Assert.Equal([Another, ScriptedServer.NewUserId], logins[^2..].Select(login => login.UserId));
        Assert.True(File.Exists(Path.Join(DataFolder, "preferences.json.aside1")));
    }

    /// <summary>The preferences that a start in another data folder keeps, under its own device identifier.</summary>
    private string PreferencesOfAnotherComputer()
    {
        // Runs a complete game against the same server. That adds a login to its list, and the
        // account comes from whatever OnLogin answers at that moment, so callers set the answers
        // before this and count logins after it.
        var folder = Directory.CreateTempSubdirectory("veyra-other-");
        try
        {
            using (new AppGame(Server, Package, folder.FullName).UntilLoading())
            {
            }

            return File.ReadAllText(Path.Join(folder.FullName, "preferences.json"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Looks for the path anywhere in the text, so a warning that names the .backup of a file also
    /// counts for the file.
    /// </summary>
    private static bool IsWarningOf(LogEntry entry, string file) =>
        entry.Kind == LogKind.Warning && entry.Text.Contains(file, StringComparison.Ordinal);

    private static string? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>
    /// Null stands for a missing file; an empty string leaves the file there with nothing in it.
    /// </summary>
    private static void Damage(string path, string? content)
    {
        if (content is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, content);
        }
    }

    /// <summary>The files of the sign-in, with what they hold, under their names without the ending given.</summary>
    private Dictionary<string, string> SignInFiles() =>
        ((string[])["preferences.json", "preferences.json.backup"])
            .ToDictionary(name => name, name => File.ReadAllText(Path.Join(DataFolder, name)));

    /// <summary>The files of the sign-in, their copies and whatever was set aside of them, with what they hold.</summary>
    private Dictionary<string, string> FilesOfTheSignIn() =>
        Directory.GetFiles(DataFolder)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name.StartsWith("preferences.json", StringComparison.Ordinal)
                || name.StartsWith("device-id", StringComparison.Ordinal))
            .ToDictionary(name => name, name => File.ReadAllText(Path.Join(DataFolder, name)));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_waits_for_the_loading_scene_and_only_a_hard_one_drops_the_assets(bool hard)
    {
        using var game = Start().UntilLoading();
        var (app, cancellation, announcements) = (game.App, new TaskCompletionSource(), 0);
        // Kept to compare with the table's entry after the restart: a hard one must have loaded
        // the bundle anew, a soft one must still hold this very object.
        var font = app.Assets.BundleTable.Get("ab/font.ab");
        // The restart has to wait for this task, which the test leaves open until the first frames
        // have been checked.
        game.Cancellation = cancellation.Task;
        app.ApplicationWillRestart += (_, _) => announcements++;
        Server.Send(new MaintenanceBreakServerMessage());
        game.Until(() => app.Maintenance.IsRunning);

        app.Reboot(hard);
        // Asks for the opposite kind while the first restart is still waiting. It must be ignored:
        // there is one announcement, and the first call decides whether the assets are dropped.
        app.Reboot(!hard);
        game.Frames(10);
        Assert.NotNull(app.Director.RunningScene);
        // The task ends as cancelled, not as completed, and the restart must go on all the same.
        cancellation.SetCanceled();
        game.UntilLoading(2);

        Assert.Equal(1, announcements);
        Assert.Equal(hard, font != app.Assets.BundleTable.Get("ab/font.ab"));
        Assert.False(app.Maintenance.IsRunning);
        Assert.False(SystemAlert.IsAnyShowing);
    }

    [Fact]
    public void A_restart_that_overtakes_the_start_logs_in_once()
    {
        using var game = Start();
        // Lets the start get under way without finishing, so that the restart overtakes it.
        game.Frames();
        game.App.Reboot(hard: true);

        // The extra frames give a login from the abandoned start time to turn up, if it was still
        // going to send one.
        game.UntilLoading().Frames(20);

        Assert.Single(Server.Received<LoginRequestMessage>());
        Assert.False(SystemAlert.IsAnyShowing);
    }

    [Fact]
    public void With_the_server_gone_the_alert_reconnects_once_it_is_back()
    {
        using var game = Start().UntilLoading();
        Server.Dispose();
        game.Alert();
        // Trying again while the server is still down leads to a second alert, whose title says
        // that there is no connection.
        game.Tap("Button0");
        Assert.Equal("No connection", game.Alert().Title);
        Assert.Equal(KJApplicationState.Unhealthy, game.App.State);
        game.Screenshot("no-connection");

        Server.Start();
        game.Tap("Try again");

        game.UntilLoading(2);
    }

    [Theory]
    [InlineData("fingerprint.json")]
    [InlineData("csv_client/texts.csv")]
    [InlineData("ab/font.ab")]
    public void Damaged_content_is_an_alert_and_a_log_line(string path)
    {
        var file = Path.Join(Package.Root, path);
        var intact = File.ReadAllBytes(file);
        File.WriteAllText(file, "junk");
        using var game = Start();

        Assert.Equal("The game could not start", game.Alert().Title);
        Assert.Contains(game.Log, entry => entry.Kind == LogKind.Error);

        // Mended while the alert is still up: the retry has to read the content afresh in the same
        // running game.
        File.WriteAllBytes(file, intact);
        game.Tap("Try again");
        game.UntilLoading();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preferences_file_that_refuses_a_save_is_named_with_what_to_do_and_is_no_unexpected_error(
        bool beforeTheTexts)
    {
        using (Start().UntilLoading())
        {
        }

        var file = Path.Join(DataFolder, "preferences.json");
        // In this case the save fails before the texts are loaded, so the alert must find its
        // words without them; otherwise it fails later. Both must read the same.
        if (beforeTheTexts)
        {
            // Content that it does not know yet is saved at once, before anything else is loaded.
            File.WriteAllText(file, File.ReadAllText(file).Replace("\"config:master-hash\"", "\"old\"", StringComparison.Ordinal));
        }

        if (!Chattr("+i", file))
        {
            // Nothing that this user may do keeps a file of its own folder from being replaced.
            return;
        }

        try
        {
            using var game = Start();
            var alert = game.Alert();

            Assert.Equal("Cannot save", alert.Title);
            Assert.Contains(file, alert.Message);
            Assert.Contains("Let this user write to", alert.Message);
            // Rules out a line that ends with the bare folder: the advice has to point to the file
            // that refuses.
            Assert.DoesNotContain(DataFolder + "\n", alert.Message);
            Assert.Contains(game.Log, entry => entry.Kind == LogKind.Error && entry.Text.Contains(file));
            // The failed save is logged as an error with its file, not as an exception, which is
            // kept for what nobody expected.
            Assert.DoesNotContain(game.Log, entry => entry.Kind == LogKind.Exception || entry.Text.StartsWith("Oops"));
            game.Tap("Exit");
            Assert.True(game.Host.IsQuitting);
        }
        finally
        {
            // An immutable file cannot be deleted, so the attribute must come off even after a
            // failed assertion, or the data folder could not be removed.
            Chattr("-i", file);
        }

        // The new content is written beside the file first; when it cannot take the file's place,
        // it must not stay behind.
        Assert.False(File.Exists(file + ".new"));
    }

    /// <summary>
    /// Sets or clears an attribute with the Linux command chattr: +i makes a file immutable, so
    /// that even its owner can neither write, replace nor delete it. Setting it usually takes
    /// root's rights, and not every file system has it, so the result tells whether it worked.
    /// </summary>
    private static bool Chattr(string change, string path)
    {
        using var run = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true });
        run?.WaitForExit();
        return run?.ExitCode == 0;
    }

    /// <summary>
    /// Both rows throw the same type of exception, so it is the message that decides between the
    /// title for a full disk and the general one.
    /// </summary>
    [Theory]
    [InlineData("Disk full on write", "Disk full")]
    [InlineData("Anything else", "Something went wrong")]
    public void An_uncaught_exception_on_any_thread_stops_the_game_with_an_alert(string error, string title)
    {
        using var game = Start().UntilLoading();
        game.FailsOnExceptions = false;

        // Reported from a thread that the game knows nothing of, yet the alert has to come up in
        // the game's own frames.
        new Thread(() => EngineLog.Exception(new IOException(error))).Start();

        Assert.Equal(title, game.Alert().Title);
        game.Frames(2).Tap("Exit");
        Assert.True(game.Host.IsQuitting);
    }

    /// <summary>
    /// The top-level name "invalid" is reserved and never resolves, so the first case fails at the
    /// name lookup. The loopback address needs no lookup and fails only when the connection is
    /// refused, which says nothing against the settings.
    /// </summary>
    [Theory]
    [InlineData("veyra.invalid", true)]
    [InlineData("127.0.0.1", false)]
    public void A_host_that_cannot_be_found_is_a_setting_to_mend_and_a_refused_connection_is_not(string host, bool isTheSettings)
    {
        // Nothing listens on the server's port any more.
        Server.Dispose();
        // The local server is switched off so that the game connects to the host named here.
        var settings = Server.Settings with { ServerHost = host, StartLocalServer = false };

        using var game = new AppGame(Server, Package, DataFolder, settings: settings);

        var alert = game.Alert();
        var file = Path.Join(DataFolder, DeploymentSettings.FileName);
        if (isTheSettings)
        {
            Assert.StartsWith($"The host \"{host}\" of \"serverHost\" cannot be found: ", alert.Message);
            Assert.EndsWith($"in \"serverHost\" in '{file}', and start the game again.", alert.Message);
            game.Tap(game.App.Locales.GetTextTID("TID_BUTTON_EXIT"));
            Assert.True(game.Host.IsQuitting);
        }
        else
        {
            Assert.Equal(game.App.Locales.GetTextTID("TID_ERROR_POP_UP_CONNECTION_FAILED_TITLE"), alert.Title);
            Assert.DoesNotContain(file, alert.Message);
        }
    }

    /// <summary>
    /// The cases are an empty document, broken JSON, a port out of range, a misspelt name and a key
    /// that is too short. The misspelt name must be refused and not skipped, or the player's
    /// setting would silently have no effect.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{ not json")]
    [InlineData("""{ "serverPort": 70000 }""")]
    [InlineData("""{ "serverHots": "example" }""")]
    [InlineData("""{ "startLocalServer": false, "serverPublicKey": "AAAA" }""")]
    public void Faulty_settings_are_refused_and_left_as_they_are(string json)
    {
        // A folder without settings loads with the local server on, so the refusal below comes
        // from the text written next.
        Assert.True(DeploymentSettings.Load(DataFolder).StartLocalServer);
        var file = Path.Join(DataFolder, DeploymentSettings.FileName);
        File.WriteAllText(file, json);

        Assert.Contains(file, Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(DataFolder)).Message);
        Assert.Equal(json, File.ReadAllText(file));
    }

    /// <summary>
    /// Port 0 is fine for a server that the game starts itself, which can pick a free one, but a
    /// server elsewhere has to be named by its real port. The message must give the range for the
    /// case at hand.
    /// </summary>
    [Theory]
    [InlineData(true, -1, "between 0 and 65535; 0 lets the server pick a free port.")]
    [InlineData(false, 0, "between 1 and 65535.")]
    public void The_port_is_refused_with_the_range_that_holds_for_it(bool localServer, int port, string says)
    {
        // A key of the right length leaves the port as the only value to object to.
        var key = Convert.ToBase64String(new byte[Crypto8.KeyLength]);
        var file = Path.Join(DataFolder, DeploymentSettings.FileName);
        File.WriteAllText(file, $$"""{ "startLocalServer": {{(localServer ? "true" : "false")}}, "serverPort": {{port}}, "serverPublicKey": "{{key}}" }""");

        Assert.EndsWith(says, Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(DataFolder)).Message);
    }

    [Fact]
    public void The_limits_of_a_server_run_alone_may_stand_in_the_games_settings()
    {
        Directory.CreateDirectory(DataFolder);
        // Unknown names are refused, so this shows that the game knows the server's section and
        // lets it stand, though it belongs to a server run alone.
        File.WriteAllText(Path.Join(DataFolder, DeploymentSettings.FileName), """{ "serverLimits": { "connections": 5 } }""");

        Assert.True(DeploymentSettings.Load(DataFolder).StartLocalServer);
    }

    [Fact]
    public void A_first_start_killed_while_writing_the_settings_does_not_stop_the_next()
    {
        var file = Path.Join(DataFolder, DeploymentSettings.FileName);
        Directory.CreateDirectory(DataFolder);
        // Leaves what a kill in mid-write would: half a .new file and no settings. The first load
        // must clear it away and go on with the defaults, and the second must be able to read
        // whatever the first one wrote.
        File.WriteAllText(file + ".new", "{ \"serverPo");

        Assert.True(DeploymentSettings.Load(DataFolder).StartLocalServer);
        Assert.False(File.Exists(file + ".new"));
        Assert.True(DeploymentSettings.Load(DataFolder).StartLocalServer);
    }

    /// <summary>Starts the game on a world that lacks the village, and takes the alert's offer of a new village.</summary>
    private void StartANewVillageAtTheAlert(string world)
    {
        // Server.OnLogin must already refuse the current sign-in and answer id 0 with an account,
        // or no alert comes up to agree to. Waiting for the loading scene lets the new village's
        // login go through before the game is closed.
        using var agreed = Start(world);
        agreed.Alert();
        agreed.Tap(agreed.App.Locales.GetTextTID("TID_ERROR_POP_UP_WORLD_GONE_BUTTON"));
        agreed.UntilLoading();
    }
}
