/*
 * Runs the built game as a separate process against a temporary home folder and checks what a
 * player is told when it cannot start: the exit code, the line on standard error, the desktop
 * alert and the log. FakeDialogTool puts a script named "zenity" first on the PATH, which writes
 * its arguments to AlertLog instead of opening a window. RunGame is for starts that end by
 * themselves, StartPlaying for a game that must stay up, and StartGame lies beneath both. A few
 * tests use Launcher or LogFile directly within the test process.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using KJGame.App;
using KJGame.Net;

namespace KJGame.Desktop.Tests;

/// <summary>What a player who starts the built game from an icon is told when a file keeps it from starting.</summary>
public sealed class StartUpFaultTests : IDisposable
{
    /// <summary>
    /// A limit for a hung game, not a delay: every wait ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private const string SignInLost = "This computer's record of who you are is missing, damaged or another computer's: ";

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("veyra-fault-");

    /// <summary>
    /// StartGame sets XDG_DATA_HOME to the temporary home, so this is the folder that the started
    /// game uses for its settings, logs and server files.
    /// </summary>
    private string Data => Path.Combine(_home.FullName, "Veyra");

    /// <summary>
    /// Exists only once the fake dialog tool has been called, so its absence proves that no alert
    /// was asked for.
    /// </summary>
    private string AlertLog => Path.Combine(_home.FullName, "alert.txt");

    public void Dispose() => _home.Delete(recursive: true);

    [LinuxX64Fact]
    public void A_faulty_file_is_one_line_on_the_standard_error_and_the_same_in_a_desktop_alert()
    {
        (string File, string Text, string Says)[] faults =
        [
            (DeploymentSettings.FileName, "", DeploymentSettings.FileName),
            (DeploymentSettings.FileName, """{ "developer": "yes" }""", "developer"),
            (DeploymentSettings.FileName, """{ "serverPort": 99999 }""", "between 0 and 65535; 0 lets the server pick"),
            (DeploymentSettings.FileName, """{ "serverHost": "veyra.invalid" }""", "The host \"veyra.invalid\" of \"serverHost\" cannot be found: "),
            ("server/server.key", "short", "server.key' cannot be used"),
            ("server/server.db", "not a database, not at all", "server.db' is damaged"),
        ];
        var tools = FakeDialogTool();

        foreach (var (file, text, says) in faults)
        {
            // Without this, the alert of the previous fault could pass for one that this start
            // never showed.
            File.Delete(AlertLog);
            var path = Path.Combine(Data, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);

            // The display only has to be named for the game to try an alert; the fake tool never
            // connects to it.
            var (exitCode, error) = RunGame(display: ":77", path: tools);

            Assert.Equal(1, exitCode);
            // Exactly one line: a stack trace or a second message would fail here.
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(says, line);
            AssertShown(line, File.ReadAllLines(AlertLog));
            // The game must leave the faulty file as it found it, since it may be all that the
            // player has.
            Assert.Equal(text, File.ReadAllText(path));
            // Each round must have one fault only; a file left behind would be reported in place
            // of the next.
            File.Delete(path);
        }
    }

    [WindowFact]
    public void A_second_copy_on_a_folder_in_use_stops_at_once_whatever_the_port_until_the_first_is_killed()
    {
        // Port 0: each copy's server would listen on a port of its own, on the same world.
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, DeploymentSettings.FileName), """{ "serverPort": 0 }""");
        var tools = FakeDialogTool();
        // Returns once the first copy has logged its first alert, by which time it holds the
        // folder. A second copy started sooner could win the race for it.
        using (var first = StartPlaying(tools))
        {
            try
            {
                var (exitCode, error) = RunGame(Environment.GetEnvironmentVariable("DISPLAY"), tools);

                Assert.Equal(1, exitCode);
                var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.StartsWith($"Veyra is already running on '{Data}'. ", line);
                AssertShown(line, File.ReadAllLines(AlertLog));
                // Moving the log is the first sign of a normal start, so an earlier log here would
                // mean that the second copy went ahead before it checked the folder.
                Assert.False(File.Exists(LogFile.EarlierLog(Data, 1)), "The second copy moved the first one's log.");

                // Nor does it write in it: the first one writes where it left off, and would overwrite the line.
                Assert.DoesNotContain("already running", ReadShared(Path.Combine(Data, LogFile.FileName)));
                // The refusal must not bring down the copy that is running.
                Assert.False(first.HasExited);
            }
            finally
            {
                // Kill gives the game no chance to tidy up, which is what the start after it needs
                // to test. It stands in a finally so that a failed check leaves no game running in
                // a folder about to be deleted.
                first.Kill();
                first.WaitForExit();
            }
        }

        // The lock goes with the process that held it, however it ended.
        using var next = StartPlaying(tools);
        next.Kill();
        next.WaitForExit();
    }

    /// <summary>
    /// The starts stop for three reasons: no display, a damaged server key and faulty settings.
    /// Each must add its reason to the end of the current log and leave the earlier logs where they
    /// are.
    /// </summary>
    [LinuxX64Fact]
    public void Starts_that_stop_before_they_play_move_no_log_and_leave_their_reasons_at_the_end_of_the_last()
    {
        var played = WriteLogsOfPlay();

        // More starts than there are earlier logs: each of them used to push one log of real play away.
        (string? Display, string File, string Text)[] starts =
        [
            (null, DeploymentSettings.FileName, """{ "serverPort": 0 }"""),
            (null, DeploymentSettings.FileName, """{ "serverPort": 0 }"""),
            (":77", "server/server.key", "short"),
            (":77", "server/server.key", "short"),
            (":77", DeploymentSettings.FileName, """{ "sevrerPort": 0 }"""),
            (":77", DeploymentSettings.FileName, "{ not json"),
        ];
        var tools = FakeDialogTool();
        var reasons = new List<string>();
        foreach (var (display, file, text) in starts)
        {
            var path = Path.Combine(Data, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);

            var (exitCode, error) = RunGame(display, tools);

            Assert.Equal(1, exitCode);
            // Trimmed of its line end, so that the text can be looked for within a line of the
            // log.
            reasons.Add(error.Trim());
            File.Delete(path);
            // The next start may fault another file, so it needs valid settings again; port 0
            // keeps it clear of any port in use. Where the next row faults the settings
            // themselves, it overwrites this.
            File.WriteAllText(Path.Combine(Data, DeploymentSettings.FileName), """{ "serverPort": 0 }""");
        }

        var last = AssertNoLogMoved(played);
        Assert.All(reasons, reason => Assert.Contains($"The game stopped before it played: {reason}", last));
    }

    [WindowFact]
    public void Starts_that_end_at_an_alert_before_a_village_shows_move_no_log_and_leave_the_alerts_words_in_the_last()
    {
        var played = WriteLogsOfPlay();
        // A genuine key gets the game past the check of its settings, so that it fails only later,
        // on reaching the server.
        var key = Convert.ToBase64String(Crypto8.GenerateKeyPair().PublicKey);
        // Written for the rows that keep a village: a new random id with no matching record of the
        // player makes the game say that its sign-in is lost.
        var device = Path.Combine(Data, "device-id");

        // More starts than there are earlier logs, each ended as a player ends it, the alert still on show.
        (string Settings, bool VillageKept, string Says)[] starts =
        [
            ($$"""{ "startLocalServer": false, "serverHost": "veyra.invalid", "serverPublicKey": "{{key}}" }""",
                false, "The host \"veyra.invalid\" of \"serverHost\" cannot be found: "),
            ($$"""{ "startLocalServer": false, "serverPort": {{UnusedPort()}}, "serverPublicKey": "{{key}}" }""",
                false, "The server cannot be reached. Check your connection and try again."),
            ($$"""{ "startLocalServer": false, "serverPort": {{UnusedPort()}}, "serverPublicKey": "{{key}}" }""",
                false, "The server cannot be reached. Check your connection and try again."),
            ("""{ "serverPort": 0 }""", true, SignInLost),
            ("""{ "serverPort": 0 }""", true, SignInLost),
            ($$"""{ "startLocalServer": false, "serverHost": "veyra.invalid", "serverPublicKey": "{{key}}" }""",
                false, "The host \"veyra.invalid\" of \"serverHost\" cannot be found: "),
        ];
        var tools = FakeDialogTool();
        foreach (var (settings, villageKept, says) in starts)
        {
            File.WriteAllText(Path.Combine(Data, DeploymentSettings.FileName), settings);
            if (villageKept)
            {
                File.WriteAllText(device, Guid.NewGuid().ToString());
            }

            var log = Path.Combine(Data, LogFile.FileName);
            // All starts add to the same log, and several expect the same alert. Only text past
            // this length belongs to the present start.
            var earlier = ReadShared(log).Length;
            using var game = StartGame(Environment.GetEnvironmentVariable("DISPLAY"), tools);
            // Both pipes are read though the text is not used; a full pipe would block the game as
            // it writes.
            _ = game.StandardError.ReadToEndAsync();
            _ = game.StandardOutput.ReadToEndAsync();
            var shown = SpinWait.SpinUntil(
                () => game.HasExited || ReadShared(log)[earlier..].Contains($"Alert says: {says}"), Patience);
            // The game is ended before the checks, so that a missing alert does not leave it
            // running.
            EndAsAPlayerDoes(game);
            Assert.True(shown, $"No alert came, or another: {ReadShared(log)}");
            Assert.Equal(CannotGoOn.ExitCode, game.ExitCode);
            // The next row must begin without an id unless it writes its own. Deleting a file that
            // is not there does no harm.
            File.Delete(device);
        }

        var last = AssertNoLogMoved(played);
        var stops = last.Split('\n').Where(line => line.Contains("The game stopped before it played: ")).ToArray();
        // One line for each start, in the order of the starts, which lets the Zip below match
        // every stop with the alert it should quote.
        Assert.Equal(starts.Length, stops.Length);
        Assert.All(starts.Zip(stops), start => Assert.Contains($"it was closed after the alert \"", start.Second));
        Assert.All(starts.Zip(stops), start => Assert.Contains(start.First.Says, start.Second));
    }

    [LinuxX64Fact]
    public void A_folder_that_cannot_be_written_is_named_with_what_to_do()
    {
        Directory.CreateDirectory(Data);
        // The immutable flag stops even root, whom plain permission bits do not. Setting it takes
        // a privilege that many users lack, and then the test ends here without checking anything.
        if (!Chattr("+i", Data))
        {
            // Nothing that this user may do makes a folder unwritable to it.
            return;
        }

        try
        {
            var (exitCode, error) = RunGame(display: ":77", path: FakeDialogTool());

            Assert.Equal(1, exitCode);
            Assert.StartsWith($"The game cannot write to its folder '{Data}': ", error);
            Assert.Contains("Let this user write to it, and start the game again.", error);
            Assert.Empty(Directory.GetFiles(Data));
        }
        finally
        {
            // While the flag is set nothing in the folder can be removed, so Dispose would fail to
            // delete the home folder.
            Chattr("-i", Data);
        }
    }

    [LinuxX64Fact]
    public void Without_a_display_the_fault_is_only_written_and_nothing_waits_for_an_answer()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, DeploymentSettings.FileName), "{ not json");

        // The dialog tool is on the PATH all the same, so it is the missing display alone that
        // must keep it from being called.
        var (exitCode, error) = RunGame(display: null, path: FakeDialogTool());

        Assert.Equal(1, exitCode);
        Assert.Contains(DeploymentSettings.FileName, error);
        Assert.False(File.Exists(AlertLog));
    }

    [Fact]
    public void A_port_that_another_program_listens_on_is_named_with_the_setting_that_chose_it()
    {
        // Port 0 lets the system choose, and the listener keeps that port taken until the test
        // ends.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;

        using var launcher = new Launcher(
            new DeploymentSettings { ServerPort = port }, Folders.FindContent(), Data, TimeProvider.System);

        // The server starts when the property is first read, so the exception comes from here and
        // not from the constructor.
        var message = Assert.Throws<IOException>(() => launcher.Server).Message;
        Assert.StartsWith($"The local server cannot listen on port {port}: another program listens on it", message);
        Assert.Contains($"\"serverPort\" in '{Path.Combine(Data, DeploymentSettings.FileName)}'", message);
    }

    [Fact]
    public void The_local_server_listens_where_serverHost_says_and_the_game_connects_to_it_there()
    {
        // Another address of this machine's own, on which nothing else listens.
        const string Elsewhere = "127.0.0.2";
        using var launcher = new Launcher(
            new DeploymentSettings { ServerHost = Elsewhere, ServerPort = 0 }, Folders.FindContent(), Data, TimeProvider.System);
        // The settings say 0; the port that the system really gave must be read from the server.
        var port = launcher.Server!.Port;

        Assert.Equal(Elsewhere, launcher.Settings.ServerHost);
        using (var there = new TcpClient())
        {
            there.Connect(Elsewhere, port);
        }

        using var loopback = new TcpClient();
        // A server that listened on every address would accept this connection too, so the refusal
        // shows that it is bound to the configured address alone.
        Assert.Throws<SocketException>(() => loopback.Connect(IPAddress.Loopback, port));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_goes_to_the_standard_error_and_the_game_plays_on()
    {
        // A folder where the log file belongs makes opening it fail for any user, root included.
        Directory.CreateDirectory(Path.Combine(_home.FullName, LogFile.FileName));
        var before = Console.Error;
        var error = new StringWriter();
        // Console.Error belongs to the whole process, so the finally must put the former writer
        // back for the tests that follow.
        Console.SetError(error);
        try
        {
            using (var log = new LogFile(_home.FullName))
            {
                log.Playing();
                EngineLog.Info("The village is loaded.");
            }

            // Once the log is disposed its link to EngineLog must be gone, so this line may not
            // reach the writer.
            EngineLog.Info("After the log was closed.");
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Contains(Path.Combine(_home.FullName, LogFile.FileName), error.ToString());
        Assert.Contains("The village is loaded.", error.ToString());
        Assert.DoesNotContain("After the log", error.ToString());
    }

    /// <summary>Writes the logs of six runs that played, the last one's in "veyra.log".</summary>
    private Dictionary<string, string> WriteLogsOfPlay()
    {
        Directory.CreateDirectory(Data);
        var log = Path.Combine(Data, LogFile.FileName);
        // Age 0 is the current log and ages 1 to EarlierLogs the numbered ones, so every place is
        // filled. A single move would then change the text in at least one of them, and each text
        // names its own age.
        var played = Enumerable.Range(0, LogFile.EarlierLogs + 1)
            .ToDictionary(age => age == 0 ? log : LogFile.EarlierLog(Data, age), age => $"Played {age} runs ago.\n");
        foreach (var (file, text) in played)
        {
            File.WriteAllText(file, text);
        }

        return played;
    }

    /// <summary>Checks that every log of play is where it was, and returns the last one, which the starts added to.</summary>
    private string AssertNoLogMoved(Dictionary<string, string> played)
    {
        var log = Path.Combine(Data, LogFile.FileName);
        // The current log comes first in the dictionary and is skipped, because it may grow; the
        // earlier ones must match to the letter.
        Assert.All(played.Skip(1), earlier => Assert.Equal(earlier.Value, File.ReadAllText(earlier.Key)));
        // One number beyond the last that is kept: it would appear if logs were pushed on without
        // dropping the oldest.
        Assert.False(File.Exists(LogFile.EarlierLog(Data, LogFile.EarlierLogs + 1)));
        var last = File.ReadAllText(log);
        // Reasons may only be added after the old text, never in place of it.
        Assert.StartsWith(played[log], last);
        return last;
    }

    /// <summary>A port on this machine on which nothing listens at the moment it is picked.</summary>
    private static int UnusedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // Disposing the listener on return frees the port, so a connection to it is then refused.
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Ends the game as closing its window, "kill" or Ctrl+C does, and waits until it has gone.</summary>
    private static void EndAsAPlayerDoes(Process game)
    {
        if (!game.HasExited)
        {
            // Process.Kill would end the game at once on Linux. SIGTERM lets it write its reason
            // to the log and choose its exit code, which the caller checks.
            using var terminate = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]);
            terminate.WaitForExit();
        }

        if (!game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not end on SIGTERM.");
        }
    }

    /// <summary>
    /// False when the tool reports failure, for instance because the user may not set the flag. Its
    /// error text is captured to keep it out of the test's output.
    /// </summary>
    private static bool Chattr(string change, string path)
    {
        using var run = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true });
        run?.WaitForExit();
        return run?.ExitCode == 0;
    }

    /// <summary>The alert says the line in full, broken between words into lines that fit on a screen.</summary>
    private static void AssertShown(string line, string[] arguments)
    {
        Assert.Equal(["--error", "--no-markup", "--title=Veyra"], arguments[..3]);
        // The script writes one argument to a line, but the text argument has line breaks of its
        // own, so everything from the fourth line on belongs to it. Joining with spaces undoes the
        // wrapping: "a b" and "c" give "a b c".
        var lines = arguments[3..];
        Assert.StartsWith("--text=", lines[0]);
        lines[0] = lines[0]["--text=".Length..];
        Assert.Equal(line, string.Join(' ', lines));
        // A line may exceed the limit only if it has no space, as a long path has no place to
        // break.
        Assert.All(lines, shown => Assert.True(shown.Length <= DialogTool.LineLength || !shown.Contains(' '), shown));
    }

    /// <summary>A folder whose "zenity" notes what it was asked to show, and closes at once.</summary>
    private string FakeDialogTool()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_home.FullName, "tools")).FullName;
        var tool = Path.Combine(folder, "zenity");
        // The script's > empties the file first, so it holds the arguments of the latest alert
        // only.
        File.WriteAllText(tool, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{AlertLog}'\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        // The fake tool's folder comes first and so wins over an installed zenity; the rest of the
        // PATH stays for whatever else the game runs.
        return $"{folder}{Path.PathSeparator}{Environment.GetEnvironmentVariable("PATH")}";
    }

    /// <summary>
    /// For starts that should end unaided. A game still running after Patience is killed with its
    /// children and fails the test.
    /// </summary>
    private (int ExitCode, string Error) RunGame(string? display, string path)
    {
        using var game = StartGame(display, path);
        // Reading starts before the wait, since a game blocked on a full pipe would never exit.
        // Result then waits for the end of the stream, so the text is complete.
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game waited instead of ending.");
        }

        return (game.ExitCode, error.Result);
    }

    private Process StartGame(string? display, string path)
    {
        var start = new ProcessStartInfo(Executable) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["XDG_DATA_HOME"] = _home.FullName;
        start.Environment["PATH"] = path;
        // On a Wayland desktop this variable would still offer a display, so it is removed to let
        // DISPLAY alone decide.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>Starts the game on the display, and waits until it asks its first question, its folder held.</summary>
    private Process StartPlaying(string path)
    {
        var log = Path.Combine(Data, LogFile.FileName);
        // An old log could already hold "Alert shown: " and end the wait before the new game is
        // up.
        File.Delete(log);
        var game = StartGame(Environment.GetEnvironmentVariable("DISPLAY"), path);
        _ = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        // An exit ends the wait as well, so a game that fails early is reported at once instead of
        // after the full minute.
        var asked = SpinWait.SpinUntil(
            () => game.HasExited || (File.Exists(log) && ReadShared(log).Contains("Alert shown: ")),
            Patience);
        Assert.True(asked && !game.HasExited, "The game did not come up.");
        return game;
    }

    /// <summary>
    /// Reads a log that a running game may still hold open for writing, which is why it shares both
    /// reading and writing. A log not yet made counts as empty, so callers can poll from the start.
    /// </summary>
    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The game's output folder is taken to have the same name as the one the tests run from, so
    /// the game started is the one built in the same way as the tests.
    /// </summary>
    private static string Executable => Path.Combine(
        GameDriver.RepositoryRoot,
        "artifacts",
        "bin",
        "KJGame.Desktop",
        new DirectoryInfo(AppContext.BaseDirectory).Name,
        "KJGame.Desktop");
}
