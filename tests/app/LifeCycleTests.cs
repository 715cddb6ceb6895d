namespace KJGame.App.Tests;

/// <summary>Starting, restarting and failing.</summary>
public sealed class LifeCycleTests : AppTest
{
    [Fact]
    public void A_new_account_is_kept_encrypted_and_logs_in_at_the_next_start()
    {
        using (var first = Start().UntilLoading())
        {
            first.Until(() => Server.Received<AppsflyerConversionDataMessage>().Length == 1);
            Assert.True(first.App.Session.DoGoogleLoginAtStartup);
            first.App.Configuration.Music = false;
        }

        using var second = Start().UntilLoading();

        var login = Server.Received<LoginRequestMessage>()[1];
        Assert.Equal((ScriptedServer.NewUserId, ScriptedServer.NewUserToken), (login.UserId, login.UserToken));
        Assert.Equal(Package.Fingerprint.MasterHash, login.MasterHash);
        Assert.Equal(ScriptedServer.NewUserToken, second.App.Session.UserToken);
        Assert.False(second.App.AttributionTracker.Initialized);
        Assert.False(second.App.Configuration.Music);
        Assert.All(
            Directory.GetFiles(DataFolder),
            file => Assert.DoesNotContain(ScriptedServer.NewUserToken, File.ReadAllText(file)));
    }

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
        using (Start().UntilLoading())
        {
        }

        var path = Path.Join(DataFolder, file);
        if (damage is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, damage);
        }

        using var second = Start().UntilLoading();

        var login = Server.Received<LoginRequestMessage>()[1];
        Assert.Equal((ScriptedServer.NewUserId, ScriptedServer.NewUserToken), (login.UserId, login.UserToken));
        Assert.False(SystemAlert.IsAnyShowing);
    }

    [Theory]
    [InlineData("device-id")]
    [InlineData("preferences.json")]
    public void A_sign_in_that_cannot_be_read_is_told_and_nothing_new_starts_without_the_players_word(string file)
    {
        using (Start().UntilLoading())
        {
        }

        string[] damaged = [Path.Join(DataFolder, file), Path.Join(DataFolder, file + ".backup")];
        Array.ForEach(damaged, path => File.WriteAllText(path, "damaged"));

        using (var refused = Start())
        {
            Assert.Contains(damaged[0], refused.Alert().Message);
            refused.Tap(refused.App.Locales.GetTextTID("TID_BUTTON_EXIT"));
            Assert.True(refused.Host.IsQuitting);
        }

        Assert.Single(Server.Received<LoginRequestMessage>());
        Assert.All(damaged, path => Assert.Equal("damaged", File.ReadAllText(path)));

        using (var agreed = Start())
        {
            agreed.Alert();
            agreed.Tap(agreed.App.Locales.GetTextTID("TID_ERROR_POP_UP_SIGN_IN_LOST_BUTTON"));
            agreed.UntilLoading();
        }

        Assert.Equal(0, Server.Received<LoginRequestMessage>()[1].UserId);
        Assert.Equal(damaged.Length, Directory.GetFiles(DataFolder, "*.corrupt*").Length);
        using var third = Start().UntilLoading();
        Assert.Equal(ScriptedServer.NewUserToken, Server.Received<LoginRequestMessage>()[2].UserToken);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_waits_for_the_loading_scene_and_only_a_hard_one_drops_the_assets(bool hard)
    {
        using var game = Start().UntilLoading();
        var (app, cancellation, announcements) = (game.App, new TaskCompletionSource(), 0);
        var font = app.Assets.BundleTable.Get("ab/font.ab");
        game.Cancellation = cancellation.Task;
        app.ApplicationWillRestart += (_, _) => announcements++;
        Server.Send(new MaintenanceBreakServerMessage());
        game.Until(() => app.Maintenance.IsRunning);

        app.Reboot(hard);
        app.Reboot(!hard);
        game.Frames(10);
        Assert.NotNull(app.Director.RunningScene);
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
        game.Frames();
        game.App.Reboot(hard: true);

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

        File.WriteAllBytes(file, intact);
        game.Tap("Try again");
        game.UntilLoading();
    }

    [Theory]
    [InlineData("Disk full on write", "Disk full")]
    [InlineData("Anything else", "Something went wrong")]
    public void An_uncaught_exception_on_any_thread_stops_the_game_with_an_alert(string error, string title)
    {
        using var game = Start().UntilLoading();
        game.FailsOnExceptions = false;

        new Thread(() => EngineLog.Exception(new IOException(error))).Start();

        Assert.Equal(title, game.Alert().Title);
        game.Frames(2).Tap("Exit");
        Assert.True(game.Host.IsQuitting);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "serverPort": 70000 }""")]
    [InlineData("""{ "serverHots": "example" }""")]
    [InlineData("""{ "startLocalServer": false, "serverPublicKey": "AAAA" }""")]
    public void Faulty_settings_are_refused_and_left_as_they_are(string json)
    {
        Assert.True(DeploymentSettings.Load(DataFolder).StartLocalServer);
        var file = Path.Join(DataFolder, DeploymentSettings.FileName);
        File.WriteAllText(file, json);

        Assert.Contains(file, Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(DataFolder)).Message);
        Assert.Equal(json, File.ReadAllText(file));
    }

    [Theory]
    [InlineData(true, -1, "between 0 and 65535; 0 lets the server pick a free port.")]
    [InlineData(false, 0, "between 1 and 65535.")]
    public void The_port_is_refused_with_the_range_that_holds_for_it(bool localServer, int port, string says)
    {
        var key = Convert.ToBase64String(new byte[Crypto8.KeyLength]);
        var file = Path.Join(DataFolder, DeploymentSettings.FileName);
        File.WriteAllText(file, $$"""{ "startLocalServer": {{(localServer ? "true" : "false")}}, "serverPort": {{port}}, "serverPublicKey": "{{key}}" }""");

        Assert.EndsWith(says, Assert.Throws<InvalidDataException>(() => DeploymentSettings.Load(DataFolder)).Message);
    }

    [Fact]
    public void The_limits_of_a_server_run_alone_may_stand_in_the_games_settings()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Join(DataFolder, DeploymentSettings.FileName), """{ "serverLimits": { "connections": 5 } }""");

        Assert.True(DeploymentSettings.Load(DataFolder).StartLocalServer);
    }

    [Fact]
    public void A_first_start_killed_while_writing_the_settings_does_not_stop_the_next()
    {
        var file = Path.Join(DataFolder, DeploymentSettings.FileName);
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(file + ".new", "{ \"serverPo");

        Assert.True(DeploymentSettings.Load(DataFolder).StartLocalServer);
        Assert.False(File.Exists(file + ".new"));
        Assert.True(DeploymentSettings.Load(DataFolder).StartLocalServer);
    }
}
