using KJGame.Client.Dialogs;
using KJGame.Client.Interface;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.Server;
using KJGame.Server.Tests;
using KJGame.UI;
using KJGame.Veyra;

namespace KJGame.Journeys.Tests;

/// <summary>What a player is told when trying again cannot help: another server's key, a file that fails.</summary>
public class ServerFaultJourneys
{
    private const string StoppedTitle = "The game has to stop";
    private const string StartFailedTitle = "The game could not start";

    [Fact]
    public void AGameThatHoldsAnotherServersKeyIsToldSoInsteadOfTryingAgain() => HoldAnotherServersKey(window: false);

    [WindowFact]
    public void AnotherServersKeyIsToldInTheRealWindow() => HoldAnotherServersKey(window: true);

    [Fact]
    public void ADatabaseDamagedDuringPlayStopsTheGameWithTheFileNamed() => DamageTheDatabaseDuringPlay(window: false);

    [WindowFact]
    public void ADatabaseDamagedDuringPlayIsToldInTheRealWindow() => DamageTheDatabaseDuringPlay(window: true);

    [Theory]
    [InlineData("ab/font.ab")]
    [InlineData("ab/loading.ab")]
    [InlineData("ab/shop.ab")]
    public void ABundleDamagedBeforeTheStartIsNamedAndTheStartGoesOnOnceItIsMended(string bundle)
    {
        using var content = new LinkedContent();
        using var game = new Game(content: content.Folder).LogInAs(new Account());
        string[] paths = SA.ab.bundle_res.GetValueOrDefault(bundle, [bundle]);
        string[] damaged = [.. paths.Select(content.Damage)];

        // The loading of the game's own bundles reports what failed as an exception, as any that stops the game does.
        game.FailsOnExceptions = false;
        game.Until(() => SystemAlert.Top?.Title == StartFailedTitle);

        AssertNamed(game, StartFailedTitle, damaged);
        game.CheckScreen($"bundle-damaged-{Path.GetFileNameWithoutExtension(bundle)}");
        Array.ForEach(paths, content.Mend);
        game.Tap("Try again");
        game.UntilHome();
    }

    [WindowFact]
    public void APageDamagedWhileTheGamePlaysStopsTheGameWhenFirstDrawnWithItsFileNamed()
    {
        using var content = new LinkedContent();
        using var game = new Game(() => new WindowBackend("Veyra"), content: content.Folder)
            .LogInAs(new Account { IsRich = true })
            .UntilHome();
        var (scene, assets) = (game.Scene, game.App.Assets);
        game.Execute(new UpgradeBuildableCommand { BuildableGameID = game.Buildings("Castle")[0].Id });

        // A troop's page is drawn only in its dialog, and is read again from its file the first time it is: here when
        // the frame is taken, since a journey draws only then.
        var path = assets.TextureBundleOf("ab/info_unit_spearman.ab");
        var damaged = content.Damage(path);
        var spearman = assets.Row<CharacterData>("Spearman").First;
        DialogUtils.ShowPage(scene, "troop-info", CharacterInfoController.GetInstance(scene, spearman, game.Level.Pkg));
        game.FailsOnExceptions = false;
        game.Seconds(0.6f).Screenshot("window-page-damaged-drawn");
        game.Until(() => SystemAlert.Top?.Title == StoppedTitle);

        AssertNamed(game, StoppedTitle, [damaged]);
        game.CheckScreen("window-page-damaged");
        game.Tap("Exit");
        Assert.True(game.Host.IsQuitting);

        // The village is the server's: with a good copy of the file, the next start finds it as it was left.
        content.Mend(path);
        Assert.True(game.Relaunch().Buildings("Castle")[0].IsConstructing);
    }

    /// <summary>The alert names the damaged file, says what to do, and stays until the player answers it.</summary>
    private static void AssertNamed(Game game, string title, string[] damaged)
    {
        var message = SystemAlert.Top!.Message;
        Assert.Contains(damaged, file => message.Contains($"'{file}'", StringComparison.Ordinal));
        Assert.Contains("Put a good copy in its place", message);
        game.Seconds(2);
        Assert.Equal(title, SystemAlert.Top.Title);
        Assert.DoesNotContain(game.Text("TID_CLIENT_ERROR_UNEXPECTED_TITLE"), game.Sight.Texts);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsNamedInPlaceOfAnUnexpectedError()
    {
        using var game = Game.AtHome();
        string? locked = null;
        try
        {
            game.Restart(folder => locked = Chattr("+i", folder) ? folder : null);
            if (locked is null)
            {
                // Nothing that this user may do makes a folder unwritable to it.
                return;
            }

            // The refused write reaches the log as an exception, as any that stops the game does.
            game.FailsOnExceptions = false;
            game.Until(() => SystemAlert.Top?.Title == game.Text("TID_CLIENT_ERROR_FOLDER_NOT_WRITABLE_TITLE"));

            Assert.Contains($"\n{locked}\n", SystemAlert.Top!.Message);
            game.CheckScreen("folder-not-writable");
        }
        finally
        {
            if (locked is not null)
            {
                Chattr("-i", locked);
            }
        }
    }

    private static bool Chattr(string change, string path)
    {
        using var run = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true });
        run?.WaitForExit();
        return run?.ExitCode == 0;
    }

    private static void HoldAnotherServersKey(bool window)
    {
        var folder = Directory.CreateTempSubdirectory("veyra-other-server");
        try
        {
            var options = new ServerOptions
            {
                DataFolder = folder.FullName,
                Content = new FolderFiles(Game.ContentFolder),
                Port = 0,
            };
            using var server = GameServer.Start(options);
            var foreignKey = Crypto8.GenerateKeyPair().PublicKey;
            using var game = new Game(
                window ? () => new WindowBackend("Veyra") : null,
                server: new DeploymentSettings().WithServer(server.Port, foreignKey));

            game.Until(() => SystemAlert.Top?.Title == game.Text("TID_ERROR_POP_UP_SERVER_KEY_MISMATCH_TITLE"));

            Assert.Equal(game.Text("TID_ERROR_POP_UP_SERVER_KEY_MISMATCH"), SystemAlert.Top?.Message);
            Assert.Contains(game.Log, entry => entry.Text.Contains("the server's key is not the one in the settings"));
            game.Seconds(2);
            Assert.Equal(game.Text("TID_ERROR_POP_UP_SERVER_KEY_MISMATCH_TITLE"), SystemAlert.Top?.Title);
            Assert.DoesNotContain(game.Text("TID_ERROR_POP_UP_LOGIN_FAILED_TITLE"), game.Sight.Texts);
            game.CheckScreen(window ? "window-server-key-mismatch" : "server-key-mismatch");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void DamageTheDatabaseDuringPlay(bool window)
    {
        using var game = new Game(window ? () => new WindowBackend("Veyra") : null).LogInAs(new Account()).UntilHome();
        var path = game.OnServer(world =>
        {
            // The page goes bad on the disk, where the server has to read it again.
            world.Database.Number("PRAGMA wal_checkpoint(TRUNCATE)");
            world.Database.Number("PRAGMA shrink_memory");
            return Path.Combine(world.Options.DataFolder, Database.FileName);
        });
        DamagedPages.SpoilFirstPageOf(path, "accounts");

        // As the game does when it comes home from elsewhere: the server reads the village back from the file.
        game.App.Client.SendMessage(new ReturnHomeMessage());
        game.Until(() => SystemAlert.Top?.Title == StoppedTitle);

        Assert.Contains($"'{path}' is damaged", SystemAlert.Top!.Message);
        Assert.Contains("put a good copy in its place", SystemAlert.Top.Message);
        game.Seconds(2);
        Assert.Equal(StoppedTitle, SystemAlert.Top.Title);
        Assert.DoesNotContain(game.Text("TID_SERVER_ERROR_INTERNAL_TITLE"), game.Sight.Texts);
        game.CheckScreen(window ? "window-server-database-damaged" : "server-database-damaged");
    }
}
