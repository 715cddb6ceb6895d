/*
 * Runs the server as a process of its own on a temporary data home, then kills it, damages its
 * database or starts another beside it, and checks what the world still holds and what the server
 * says. GameFolder writes the settings first, StartServer launches the process and reads its port
 * and key from its output, and a TestClient plays against it. After a kill, the same world folder
 * is opened again, through GameServer.Start inside the test or by a new process, and the killed
 * one must have exited by then.
 */
using System.Diagnostics;
using System.Net;
using Microsoft.Data.Sqlite;

namespace KJGame.Server.Tests;

public sealed class KilledServerTests : IDisposable
{
    private readonly string _dataHome = Directory.CreateTempSubdirectory("veyra-killed").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    /// <summary>The game's folder in the data home that the server run alone is started with, holding these settings.</summary>
    private string GameFolder(string settings)
    {
        string folder = Directory.CreateDirectory(Path.Combine(_dataHome, "Veyra")).FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        return folder;
    }

    /// <summary>
    /// The 50 commands before StoredAvatar must survive. The kill may cut the 2000 after it at any
    /// point, so only a range and a multiple of 7 can be demanded.
    /// </summary>
    [LinuxFact]
    public void AKilledServerKeepsEveryCommittedCommandAndNoHalfOfOne()
    {
        string folder = GameFolder("""{ "serverPort": 0, "developer": true }""");
        using Process server = StartServer(out int port, out byte[] key);
        using var client = new TestClient(port, key);
        int gems;
        try
        {
            gems = client.LogIn().Avatar.Gems;
            AddGems(client, times: 50);
            client.StoredAvatar();
            AddGems(client, times: 2000);
        }
        finally
        {
            // Disposing a Process does not end it, so the kill stands in a finally block and also
            // runs when the play before it fails.
            server.Kill();
            // Kill returns before the process is gone, and a server still alive would hold the
            // world that the next one opens.
            server.WaitForExit();
        }

        // The server run alone keeps its world where the game's own server does.
        string world = Path.Combine(folder, "server");
        using GameServer restarted = GameServer.Start(new() { DataFolder = world, Content = ServerTest.Content, Port = 0 });
        // The key comes from the killed server's output, so this also needs the key to outlast the
        // restart.
        using var back = new TestClient(restarted.Port, key);
        AvatarMessageComponent avatar = back.LogIn(client.Id, client.Token).Avatar;

        // With 50 to 2050 commands kept, the gain lies between 350 and 14350; 173 kept commands
        // would give 1211.
        Assert.InRange(avatar.Gems - gems, 50 * 7, 2050 * 7);
        Assert.Equal(0, (avatar.Gems - gems) % 7);
        // The gems stand in two places of the avatar, and a command kept by half could change one
        // without the other.
        Assert.Contains(avatar.ResourcesAmount, slot => slot.Amount == avatar.Gems);
    }

    [LinuxFact]
    public void AWorldPutBackAfterAKillAndANewVillageMadeInItsPlaceFindsItsVillageWithItsLastChanges()
    {
        string folder = GameFolder("""{ "serverPort": 0, "developer": true }""");
        using Process server = StartServer(out int port, out byte[] key);
        using var client = new TestClient(port, key);
        int gems;
        try
        {
            client.LogIn();
            AddGems(client, times: 3);
            gems = client.StoredAvatar().Gems;
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }

        // The player moves the file alone away, and the game, which keeps the village's sign-in, makes a new one.
        string world = Path.Combine(folder, "server");
        string file = Path.Combine(world, Database.FileName);
        // SQLite's log keeps its name and stays behind, and after a kill it may hold changes that
        // the main file lacks.
        File.Move(file, $"{file}.old");
        // Start succeeds with this option though the database file is gone, as the folder is still
        // there. The old sign-in is then refused, and a login without one makes a village.
        var kept = new ServerOptions
        {
            DataFolder = world,
            Content = ServerTest.Content,
            Port = 0,
            MakesMissingWorld = false,
        };
        using (GameServer made = GameServer.Start(kept))
        {
            using var lost = new TestClient(made.Port, key);
            Assert.Equal(
                LoginFailureReason.UserLevelNotFound,
                lost.Greet(client.Id, client.Token).Expect<LoginFailedMessage>().Reason);
            using var fresh = new TestClient(made.Port, key);
            fresh.LogIn();
        }

        // File.Move throws when its source is missing or its target exists, so this line also
        // proves that a new database was made, and it must come before the old one returns.
        File.Move(file, $"{file}.new");
        File.Move($"{file}.old", file);
        using GameServer back = GameServer.Start(kept);
        using var returning = new TestClient(back.Port, key);
        Assert.Equal(gems, returning.LogIn(client.Id, client.Token).Avatar.Gems);
    }

    [LinuxFact]
    public void ASecondServerAloneOnAWorldInUseStopsAtOnceAndAKilledOneKeepsNobodyOut()
    {
        string folder = GameFolder("""{ "serverPort": 0 }""");
        using Process first = StartServer(out _, out _);
        try
        {
            using Process second = Launch(withError: true);
            string error = second.StandardError.ReadToEnd();
            Assert.True(second.WaitForExit(TimeSpan.FromMinutes(1)), "The second server went on.");

            Assert.Equal(1, second.ExitCode);
            string world = Path.Combine(folder, "server");
            Assert.StartsWith($"The server could not start: Veyra is already running on the world '{world}':", error);
            Assert.Empty(second.StandardOutput.ReadToEnd());
        }
        finally
        {
            // The third server uses the same world, so the claim on a world must end with the
            // process that made it, without any cleanup by that process.
            first.Kill();
            first.WaitForExit();
        }

        using Process third = StartServer(out int port, out byte[] key);
        try
        {
            using var client = new TestClient(port, key);
            client.LogIn();
        }
        finally
        {
            third.Kill();
            third.WaitForExit();
        }
    }

    /// <summary>
    /// The {0} in the expected words becomes the path of the settings file. The host case stops at
    /// its colon, leaving open the reason that follows; names under .invalid are reserved and do
    /// not resolve.
    /// </summary>
    [LinuxTheory]
    [InlineData("""{ "serverPort": 99999 }""", "'{0}' cannot be used: \"serverPort\" must lie between 0 and 65535; 0 lets the server pick a free port.")]
    [InlineData("""{ "sevrerPort": 1 }""", "'{0}' cannot be used: \"sevrerPort\" is not a setting; the settings are ")]
    [InlineData("""{ "serverHost": "veyra.invalid" }""", "The host \"veyra.invalid\" of \"serverHost\" cannot be found: ")]
    public void AServerAloneRefusesFaultySettingsWithTheGamesWords(string text, string says)
    {
        string folder = Directory.CreateDirectory(Path.Combine(_dataHome, "Veyra")).FullName;
        string settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, text);
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location]) { RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = _dataHome;

        using Process server = Assert.IsType<Process>(Process.Start(start));
        string error = server.StandardError.ReadToEnd();
        server.WaitForExit();

        Assert.Equal(1, server.ExitCode);
        Assert.StartsWith($"The server could not start: {string.Format(null, says, settings)}", error);
        // The host message does not begin with the path, so this checks that it names the file
        // too.
        Assert.Contains(settings, error);
        Assert.Single(error.Trim().Split('\n'));
    }

    [LinuxFact]
    public void AServerAloneStopsAtADamagedPageFoundWhileServingAndSaysWhichFile()
    {
        string folder = GameFolder("""{ "serverPort": 0 }""");
        using Process server = StartServer(out int port, out byte[] key, withError: true);
        using var client = new TestClient(port, key);
        client.LogIn();

        // The server notices the checkpoint, and must read the page again from the disk, where it has gone bad.
        string database = Path.Combine(folder, "server", Database.FileName);
        // Without the checkpoint the page could still be read whole from the log, and the damage
        // in the main file would go unseen.
        Checkpoint(database);
        DamagedPages.SpoilFirstPageOf(database, "accounts");
        client.Send(new ReturnHomeMessage());

        Assert.True(server.WaitForExit(TimeSpan.FromMinutes(1)), "The server went on.");
        Assert.Equal(1, server.ExitCode);
        string error = server.StandardError.ReadToEnd();
        Assert.Contains($"The server stopped: The server's database '{database}' is damaged", error);
        Assert.Contains("The server has stopped, so that nothing more is written.", error);
    }

    [LinuxFact]
    public void AServerAloneRefusesAWorldDamagedAfterAKillAndKeepsItWithItsLogAndIndex()
    {
        string folder = GameFolder("""{ "serverPort": 0 }""");
        using Process server = StartServer(out int port, out byte[] key);
        using var client = new TestClient(port, key);
        try
        {
            client.LogIn();
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }

        // A page that the log does not hold goes bad.
        string world = Path.Combine(folder, "server");
        string database = Path.Combine(world, Database.FileName);
        DamagedPages.SpoilFirstPageOf(database, "battles");
        var before = Directory.GetFiles(world, $"{Database.FileName}*").ToDictionary(file => file, File.ReadAllBytes);
        // A clean close of the last SQLite connection normally removes the log, so this makes sure
        // that the kill left one to keep.
        Assert.Contains($"{database}-wal", before.Keys);

        using Process again = Launch(withError: true);
        string error = again.StandardError.ReadToEnd();
        Assert.True(again.WaitForExit(TimeSpan.FromMinutes(1)), "The server went on.");

        Assert.Equal(1, again.ExitCode);
        Assert.StartsWith($"The server could not start: The server's database '{database}' is damaged", error);
        Assert.Contains("The file is kept as it is", error);
        var after = Directory.GetFiles(world, $"{Database.FileName}*").ToDictionary(file => file, File.ReadAllBytes);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, file => Assert.Equal(file.Value, after[file.Key]));
    }

    private static void Checkpoint(string database)
    {
        // Without pooling, disposing the connection really closes the file instead of leaving it
        // open in the pool while the page is spoiled.
        var source = new SqliteConnectionStringBuilder { DataSource = database, Pooling = false };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using SqliteCommand checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        checkpoint.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads no reply, so the server may still be working through the commands when this returns.
    /// </summary>
    private static void AddGems(TestClient client, int times)
    {
        for (int i = 0; i < times; i++)
        {
            client.Send(new AddGemsCommand { GemsAmount = 7 });
        }
    }

    /// <summary>
    /// Returns once the server has printed two lines, the first ending in its address and the
    /// second in its key. The caller must end the process.
    /// </summary>
    private Process StartServer(out int port, out byte[] key, bool withError = false)
    {
        Process server = Launch(withError);
        string LastWord() => (server.StandardOutput.ReadLine() ?? "").Split(' ')[^1];
        port = IPEndPoint.Parse(LastWord()).Port;
        key = Convert.FromBase64String(LastWord());
        return server;
    }

    private Process Launch(bool withError)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = withError,
        };
        start.Environment["XDG_DATA_HOME"] = _dataHome;
        return Assert.IsType<Process>(Process.Start(start));
    }

    /// <summary>Only on Linux can a process be pointed at another data folder.</summary>
    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs XDG_DATA_HOME.";
    }

    /// <inheritdoc cref="LinuxFactAttribute"/>
    private sealed class LinuxTheoryAttribute : TheoryAttribute
    {
        public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs XDG_DATA_HOME.";
    }
}
