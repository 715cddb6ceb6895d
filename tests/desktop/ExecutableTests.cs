using System.Diagnostics;
using KJGame.App;

namespace KJGame.Desktop.Tests;

/// <summary>The built game, started as a player starts it, on a machine where it has never run.</summary>
public sealed class ExecutableTests
{
    private const string Home = "Arrived in the Home mode.";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private const double FirstHoldSeconds = 0.2;
    private const double MaxHoldSeconds = 3;
    private static readonly TimeSpan ClickPatience = TimeSpan.FromSeconds(5);

    [WindowFact]
    public void The_first_start_of_the_built_game_asks_for_the_policy_and_after_a_real_click_reaches_home()
    {
        var (title, okButton) = WhereTheStartAsks(new DeploymentSettings { ServerPort = 0 }, "TID_BUTTON_OK");
        var home = Directory.CreateTempSubdirectory("veyra-first-start-");
        try
        {
            // The game keeps its data under the local application data, which XDG_DATA_HOME moves on this system. Its
            // usual port may be taken by another game on the machine, so the local server picks a free one.
            var data = Directory.CreateDirectory(Path.Combine(home.FullName, "Veyra")).FullName;
            File.WriteAllText(Path.Combine(data, DeploymentSettings.FileName), """{ "serverPort": 0 }""");

            // Left by a start before, which this one moves up once it shows the village, and not at the question.
            const string Before = "A start before.\n";
            File.WriteAllText(Path.Combine(data, "veyra.log"), Before);
            using var game = StartTheGame(home);
            var log = new GameLog(Path.Combine(data, "veyra.log"));
            try
            {
                log.WaitFor($"Alert shown: {title}", game);
                Assert.False(File.Exists(LogFile.EarlierLog(data, 1)), "The logs moved before the village was shown.");
                var window = Xdotool($"search --sync --onlyvisible --pid {game.Id}").Split('\n')[0];
                AnswerWithAClick(game, log, window, okButton);
                log.WaitFor(Home, game);
            }
            finally
            {
                Close(game);
            }

            Assert.Equal(0, game.ExitCode);
            Assert.DoesNotContain(log.Lines(), line => line.Contains("Exception"));
            Assert.Equal(Before, File.ReadAllText(LogFile.EarlierLog(data, 1)));
            Assert.Contains(log.Lines(), line => line.Contains($"Alert shown: {title}"));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void A_start_that_the_player_exits_at_the_alert_of_a_fault_ends_with_the_exit_code_of_a_fault()
    {
        // A host that names none, with no server of the game's own to tell it before the window opens.
        var key = Convert.ToBase64String(Crypto8.GenerateKeyPair().PublicKey);
        var settings = new DeploymentSettings
        {
            StartLocalServer = false,
            ServerHost = "veyra.invalid",
            ServerPublicKey = key,
        };
        var (title, exitButton) = WhereTheStartAsks(settings, "TID_BUTTON_EXIT");
        var home = Directory.CreateTempSubdirectory("veyra-fault-exit-");
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(home.FullName, "Veyra")).FullName;
            File.WriteAllText(
                Path.Combine(data, DeploymentSettings.FileName),
                $$"""{ "startLocalServer": false, "serverHost": "veyra.invalid", "serverPublicKey": "{{key}}" }""");
            using var game = StartTheGame(home);
            var log = new GameLog(Path.Combine(data, "veyra.log"));
            try
            {
                log.WaitFor($"Alert shown: {title}", game);
                var window = Xdotool($"search --sync --onlyvisible --pid {game.Id}").Split('\n')[0];
                AnswerWithAClick(game, log, window, exitButton);
                Assert.True(game.WaitForExit(Patience), "The game did not end at its Exit.");
            }
            finally
            {
                Close(game);
            }

            Assert.Equal(CannotGoOn.ExitCode, game.ExitCode);
            Assert.Contains(log.Lines(), line => line.Contains($"it was closed after the alert \"{title}: "));
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static string Executable => Path.Combine(
        GameDriver.RepositoryRoot,
        "artifacts",
        "bin",
        "KJGame.Desktop",
        new DirectoryInfo(AppContext.BaseDirectory).Name,
        OperatingSystem.IsWindows() ? "KJGame.Desktop.exe" : "KJGame.Desktop");

    /// <summary>
    /// Plays the same start headless, up to its first alert, to learn the alert's title and where on the display the
    /// button of the text lies.
    /// </summary>
    /// <summary>Starts the built game with its local application data in the given folder.</summary>
    private static Process StartTheGame(DirectoryInfo home) => Process.Start(new ProcessStartInfo(Executable)
    {
        Environment = { ["XDG_DATA_HOME"] = home.FullName },
        RedirectStandardError = true,
    }) ?? throw new InvalidOperationException("The game did not start.");

    private static (string Title, Vector2 Share) WhereTheStartAsks(DeploymentSettings settings, string button)
    {
        var content = Folders.FindContent();
        var data = Directory.CreateTempSubdirectory("veyra-");
        try
        {
            using var launcher = new Launcher(settings, content, data.FullName, TimeProvider.System);
            using var game = new GameDriver(new HeadlessBackend(), content, data.FullName)
            {
                FramePace = TimeSpan.FromMilliseconds(3),
                Patience = Patience,
            };
            var app = launcher.StartClient();
            game.Until(() => SystemAlert.IsAnyShowing);
            return (SystemAlert.Top!.Title, game.PointOf(app.Locales.GetTextTID(button)) / Display.Size);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Clicks the alert's button with the real mouse until the game says it took the answer.</summary>
    private static void AnswerWithAClick(Process game, GameLog log, string window, Vector2 share)
    {
        var geometry = Xdotool($"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        var display = Display.FitInto(new Vector2(geometry["WIDTH"], geometry["HEIGHT"]));
        var point = new Vector2(geometry["X"], geometry["Y"]) + display.Min + display.Size * share.WithY(1 - share.Y);
        var waited = Stopwatch.StartNew();
        var hold = FirstHoldSeconds;
        do
        {
            // A press released within one poll of the window goes unseen, and on a busy machine a frame may take long.
            // The alert may also be logged a frame before it is laid out. So a click that did nothing is repeated,
            // held longer each time.
            Xdotool(FormattableString.Invariant(
                $"mousemove {(int)point.X} {(int)point.Y} sleep {hold} mousedown 1 sleep {hold} mouseup 1"));
            hold = Math.Min(2 * hold, MaxHoldSeconds);
        }
        while (!log.WaitFor("Alert answered: ", game, ClickPatience, fails: waited.Elapsed > Patience));
    }

    /// <summary>Ends the game as "kill" does, and waits until it has saved and gone.</summary>
    private static void Close(Process game)
    {
        if (!game.HasExited)
        {
            using var kill = Process.Start("kill", $"-TERM {game.Id}");
            kill.WaitForExit();
        }

        if (!game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not end on SIGTERM.");
        }
    }

    private static string Xdotool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("xdotool did not start.");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {arguments} failed.");
        return output.Trim();
    }

    /// <summary>The log file that the running game writes.</summary>
    private sealed class GameLog(string path)
    {
        public string[] Lines()
        {
            try
            {
                using var reader = new StreamReader(new FileStream(
                    path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
                return reader.ReadToEnd().Split('\n');
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return [];
            }
        }

        public void WaitFor(string text, Process game) => WaitFor(text, game, Patience, fails: true);

        /// <summary>Waits until a line contains the text, the game ends, or the time is up.</summary>
        /// <returns>Whether the line came.</returns>
        public bool WaitFor(string text, Process game, TimeSpan patience, bool fails)
        {
            var waited = Stopwatch.StartNew();
            while (!Lines().Any(line => line.Contains(text)))
            {
                if (game.HasExited)
                {
                    Assert.Fail($"The game ended early: {game.StandardError.ReadToEnd()}\nIts log:\n{string.Join('\n', Lines())}");
                }

                if (waited.Elapsed > patience)
                {
                    Assert.False(fails, $"Waited in vain for '{text}'. The log:\n{string.Join('\n', Lines())}");
                    return false;
                }

                Thread.Sleep(100);
            }

            return true;
        }
    }
}
