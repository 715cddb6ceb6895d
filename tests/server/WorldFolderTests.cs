using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace KJGame.Server.Tests;

/// <summary>
/// A world is one server's at a time, a world that was moved away is not made anew behind the player's back, and a log
/// that another database file left beside the world is never written into it.
/// </summary>
public sealed class WorldFolderTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("veyra-world").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void A_second_server_on_a_world_in_use_stops_at_once_while_one_on_another_world_starts()
    {
        string world = Folder("world");
        using (GameServer first = Start(world))
        {
            byte[] key = File.ReadAllBytes(Path.Combine(world, ServerKeys.FileName));

            var refusal = Assert.Throws<FolderInUseException>(() => Start(world));

            Assert.StartsWith($"Veyra is already running on the world '{world}'", refusal.Message);
            Assert.Contains("close the other one", refusal.Message);
            Assert.Equal(key, File.ReadAllBytes(Path.Combine(world, ServerKeys.FileName)));
            using GameServer beside = Start(Folder("other"));
            using var client = new TestClient(first.Port, first.PublicKey);
            client.LogIn();
        }

        using GameServer next = Start(world);
    }

    [Fact]
    public void A_missing_world_where_villages_were_kept_is_made_only_for_a_new_account()
    {
        string world = Folder("world");
        string file = Path.Combine(world, Database.FileName);
        using GameServer server = Start(world, makesMissingWorld: false);

        using (var kept = new TestClient(server.Port, server.PublicKey))
        {
            var refusal = kept.Greet(id: 42, token: "kept").Expect<LoginFailedMessage>();
            Assert.Equal(LoginFailureReason.UserLevelNotFound, refusal.Reason);
        }

        Assert.False(File.Exists(file));
        Assert.Empty(Directory.GetFiles(world, $"{Database.FileName}*"));

        using var fresh = new TestClient(server.Port, server.PublicKey);
        fresh.LogIn();
        Assert.True(new FileInfo(file).Length > 0);
    }

    /// <summary>
    /// Where the log that lies beside the village's world comes from, and whether the server takes it: only the
    /// world's own log, as a kill leaves it, is applied.
    /// </summary>
    public static TheoryData<string, bool> Logs => new()
    {
        { "its own", true },
        { "a world made in its place", false },
        { "the world after a copy of it was taken", false },
    };

    [Theory]
    [MemberData(nameof(Logs))]
    public void Only_the_worlds_own_log_is_applied_to_it(string log, bool isApplied)
    {
        string world = Folder("world");
        (long id, string token) = WithNewAccount(world);
        string copy = Folder("copy");
        CopyWorld(world, copy);
        var ((left, killedAccount), restored) = log switch
        {
            "its own" => (KilledWithNewAccount(world), world),
            "a world made in its place" => (KilledWithNewAccount(Folder("elsewhere")), world),
            _ => WorldGoneOnAfterTheCopy(world, copy),
        };
        CopyWorld(left, restored, logOnly: log != "its own");

        var lines = new StringWriter();
        TextWriter console = Console.Out;
        Console.SetOut(TextWriter.Synchronized(lines));
        try
        {
            using GameServer back = Start(restored);
            using var player = new TestClient(back.Port, back.PublicKey);
            Assert.Equal(id, player.LogIn(id, token).Id);
            using var killed = new TestClient(back.Port, back.PublicKey);
            Assert.Equal(
                isApplied ? LoginFailureReason.InvalidCredentials : LoginFailureReason.UserLevelNotFound,
                killed.Greet(killedAccount, "not the token").Expect<LoginFailedMessage>().Reason);
        }
        finally
        {
            Console.SetOut(console);
        }

        string file = Path.Combine(restored, Database.FileName);
        Assert.Equal(!isApplied, File.Exists($"{file}-wal.other1"));
        Assert.Equal(!isApplied, lines.ToString().Contains($"'{file}-wal' was left by another database file"));
    }

    [Fact]
    public void A_log_that_a_kill_left_in_a_world_without_marks_is_applied()
    {
        // As an earlier version of the game leaves its world when it is killed: its last changes only in the log.
        string world = Folder("world");
        string killed = Folder("killed");
        string file = Path.Combine(world, Database.FileName);
        using (Start(world))
        {
        }

        var source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false };
        using (var connection = new SqliteConnection(source.ToString()))
        {
            connection.Open();
            Run(connection, "PRAGMA wal_autocheckpoint = 0; PRAGMA user_version = 0; DROP TABLE marks;");
            Run(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            Run(connection, "CREATE TABLE kept (what TEXT); INSERT INTO kept VALUES ('the last change');");
            CopyWorld(world, killed);
        }

        using GameServer server = Start(killed);

        lock (server.World.Gate)
        {
            Assert.Equal(1, server.World.Database.Number("SELECT count(*) FROM kept"));
        }

        Assert.Empty(Directory.GetFiles(killed, "*.other*"));
    }

    [Fact]
    public void Two_worlds_put_back_in_turn_after_kills_each_take_back_their_own_log_with_their_last_changes()
    {
        // The first village's last changes are only in the log, as a kill leaves them; the player moves the file
        // alone away and asks for a new village.
        string place = Folder("place");
        string held = Folder("held");
        Village aside;
        using (GameServer server = Start(place))
        {
            aside = Play(server, village: null);
            place = Killed(server, place);
        }

        File.Move(Path.Combine(place, Database.FileName), Path.Combine(held, Database.FileName));
        Village inPlace;
        using (GameServer server = Start(place, makesMissingWorld: false))
        {
            Assert.Equal(LoginFailureReason.UserLevelNotFound, Refusal(server, aside));
            inPlace = Play(server, village: null);
            place = Killed(server, place);
        }

        Assert.True(File.Exists(Path.Combine(place, $"{Database.FileName}-wal.other1")));

        // Each time, the world put back finds its own log among those set aside, and the log in its place is set
        // aside in turn under a name that nothing holds.
        for (int swap = 0; swap < 3; swap++)
        {
            Swap(place, held);
            (inPlace, aside) = (aside, inPlace);
            using GameServer server = Start(place, makesMissingWorld: false);

            // The other world's village is not in this one, though an account of its number may be.
            Assert.Contains(
                Refusal(server, aside),
                (LoginFailureReason[])[LoginFailureReason.UserLevelNotFound, LoginFailureReason.InvalidCredentials]);
            inPlace = Play(server, inPlace);
            place = Killed(server, place);
            Assert.Single(Directory.GetFiles(place, $"{Database.FileName}-wal.other*"));
        }
    }

    [Fact]
    public void A_log_in_place_that_holds_no_change_of_the_world_put_back_gives_way_to_its_own()
    {
        string place = Folder("place");
        string held = Folder("held");
        Village village;
        using (GameServer server = Start(place))
        {
            village = Play(server, village: null);
            place = Killed(server, place);
        }

        File.Move(Path.Combine(place, Database.FileName), Path.Combine(held, Database.FileName));
        using (GameServer server = Start(place, makesMissingWorld: false))
        {
            Play(server, village: null);
        }

        // A server killed after it had folded its log into the file, before any change: the log is empty.
        using (GameServer server = Start(place))
        {
            place = Killed(server, place, withChanges: false);
        }

        Swap(place, held);
        using (GameServer server = Start(place, makesMissingWorld: false))
        {
            Play(server, village);
        }

        Assert.Equal(0, new FileInfo(Path.Combine(place, $"{Database.FileName}-wal.other2")).Length);
    }

    /// <summary>Worlds that do not hold the village whose sign-in the game keeps.</summary>
    public static TheoryData<string> OtherWorlds => new()
    {
        "killed, with its log",
        "killed, its log lost",
        "closed",
        "emptied, with a log",
        "another program's database",
    };

    [Theory]
    [MemberData(nameof(OtherWorlds))]
    public void A_world_that_does_not_hold_the_village_is_left_byte_for_byte_and_a_new_village_gets_its_own(
        string world)
    {
        string place = Folder("place");
        string file = Path.Combine(place, Database.FileName);
        using (GameServer server = Start(place))
        {
            Play(server, village: null);
            if (world != "closed")
            {
                place = Killed(server, place);
                file = Path.Combine(place, Database.FileName);
            }
        }

        switch (world)
        {
            case "killed, its log lost":
                File.Delete($"{file}-wal");
                File.Delete($"{file}-shm");
                break;
            case "emptied, with a log":
                File.WriteAllBytes(file, []);
                break;
            case "another program's database":
                Array.ForEach(Directory.GetFiles(place, $"{Database.FileName}*"), File.Delete);
                using (var connection = new SqliteConnection(
                    new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
                {
                    connection.Open();
                    Run(connection, "PRAGMA journal_mode = WAL; CREATE TABLE notes (text TEXT);");
                }

                break;
        }

        var before = Digests(place);
        using (GameServer server = Start(place, makesMissingWorld: false))
        {
            // The game tries the sign-in it keeps, then one that it set aside.
            Assert.Equal(LoginFailureReason.UserLevelNotFound, Refusal(server, new Village(9_999_999, "kept", 0)));
            Assert.Equal(LoginFailureReason.UserLevelNotFound, Refusal(server, new Village(9_999_998, "aside", 0)));
        }

        Assert.Equal(before, Digests(place));

        // The player asks for a new village. An emptied file holds nothing but its log; any other goes whole.
        bool isEmptied = world == "emptied, with a log";
        Village made;
        var lines = new StringWriter();
        using (GameServer server = Start(place, makesMissingWorld: false))
        {
            TextWriter console = Console.Out;
            Console.SetOut(TextWriter.Synchronized(lines));
            try
            {
                Refusal(server, new Village(9_999_999, "kept", 0));
                string? promised = server.ReplacedWorldFile;
                made = Play(server, village: null);
                Assert.Equal(isEmptied ? null : $"{file}.replaced1", promised);
            }
            finally
            {
                Console.SetOut(console);
            }
        }

        var after = Digests(place);
        foreach (var (name, digest) in before.Where(part => !isEmptied || part.Key != Database.FileName))
        {
            string aside = isEmptied ? $"{name}.other1" : name.Replace(".db", ".db.replaced1");
            Assert.Equal(digest, after.GetValueOrDefault(aside));
        }

        if (!isEmptied)
        {
            Assert.Contains($"set aside, with its log and index, as '{file}.replaced1'", lines.ToString());
        }

        using (GameServer server = Start(place, makesMissingWorld: false))
        {
            Play(server, made);
        }
    }

    [Fact]
    public void An_emptied_world_put_back_after_a_new_village_finds_its_log_with_its_last_changes()
    {
        string place = Folder("place");
        string held = Folder("held");
        Village village;
        using (GameServer server = Start(place))
        {
            village = Play(server, village: null);
            place = Killed(server, place);
        }

        // The good copy is kept elsewhere, and the file in place emptied: its last changes lie only in the log.
        string file = Path.Combine(place, Database.FileName);
        File.Copy(file, Path.Combine(held, Database.FileName));
        File.WriteAllBytes(file, []);
        using (GameServer server = Start(place, makesMissingWorld: false))
        {
            Assert.Equal(LoginFailureReason.UserLevelNotFound, Refusal(server, village));
            Play(server, village: null);
        }

        File.Copy(Path.Combine(held, Database.FileName), file, overwrite: true);
        using (GameServer server = Start(place, makesMissingWorld: false))
        {
            Play(server, village);
        }
    }

    [Fact]
    public void A_log_put_back_after_its_world_went_on_without_it_is_said_to_be_that_worlds()
    {
        string place = Folder("place");
        using (GameServer server = Start(place))
        {
            Play(server, village: null);
            place = Killed(server, place);
        }

        // The log alone is moved away, the world goes on without it, and the log comes back.
        string file = Path.Combine(place, Database.FileName);
        File.Move($"{file}-wal", Path.Combine(_home, "moved-wal"));
        using (GameServer server = Start(place))
        {
            Play(server, village: null);
        }

        File.Move(Path.Combine(_home, "moved-wal"), $"{file}-wal");
        var lines = new StringWriter();
        TextWriter console = Console.Out;
        Console.SetOut(TextWriter.Synchronized(lines));
        try
        {
            using GameServer server = Start(place);
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Contains(
            $"'{file}-wal' was written onto '{file}', which has changed since without it", lines.ToString());
        Assert.DoesNotContain("another database file", lines.ToString());
        Assert.True(File.Exists($"{file}-wal.other1"));
    }

    [Fact]
    public void Another_programs_file_in_the_worlds_place_is_refused_by_name_where_no_village_was_kept()
    {
        string place = Folder("place");
        string file = Path.Combine(place, Database.FileName);
        using (var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            connection.Open();
            Run(connection, "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('kept');");
        }

        var before = Digests(place);

        var refusal = Assert.Throws<InvalidDataException>(() => Start(place));

        Assert.StartsWith($"The server's database '{file}' holds no world of this game", refusal.Message);
        Assert.Contains("The file is kept as it is: move it away", refusal.Message);
        Assert.Equal(before, Digests(place));
    }

    /// <summary>A village, as the game keeps its sign-in, and the gems it had when last seen.</summary>
    private sealed record Village(long Id, string Token, int Gems);

    /// <summary>Logs a new village in, or this one, which must be found as it was left, and changes it.</summary>
    private static Village Play(GameServer server, Village? village)
    {
        const int Gift = 7;
        using var client = new TestClient(server.Port, server.PublicKey);
        if (village is null)
        {
            client.LogIn();
        }
        else
        {
            Assert.Equal(village.Gems, client.LogIn(village.Id, village.Token).Avatar.Gems);
        }

        client.Send(new AddGemsCommand { GemsAmount = Gift });
        return new Village(client.Id, client.Token!, client.StoredAvatar().Gems);
    }

    private static LoginFailureReason Refusal(GameServer server, Village village)
    {
        using var client = new TestClient(server.Port, server.PublicKey);
        return client.Greet(village.Id, village.Token).Expect<LoginFailedMessage>().Reason;
    }

    /// <summary>The world's files, and what was set aside beside them, as a kill of the server leaves them.</summary>
    private string Killed(GameServer server, string world, bool withChanges = true)
    {
        string files = Folder("killed");
        lock (server.World.Gate)
        {
            Assert.Equal(withChanges, new FileInfo(Path.Combine(world, $"{Database.FileName}-wal")).Length > 0);
            CopyWorld(world, files);
        }

        return files;
    }

    /// <summary>Puts the world's file that is held elsewhere in its place, and holds the one that was there.</summary>
    private static void Swap(string place, string held)
    {
        string inPlace = Path.Combine(place, Database.FileName);
        string kept = Path.Combine(held, Database.FileName);
        File.Move(inPlace, $"{kept}.swap");
        File.Move(kept, inPlace);
        File.Move($"{kept}.swap", kept);
    }

    private static SortedDictionary<string, string> Digests(string world) => new(
        Directory.GetFiles(world, $"{Database.FileName}*").ToDictionary(
            file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))),
        StringComparer.Ordinal);

    private static void Run(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The copy is put back once the world has gone on: its log is then written onto another file.</summary>
    private ((string, long), string) WorldGoneOnAfterTheCopy(string world, string copy)
    {
        WithNewAccount(world);
        return (KilledWithNewAccount(world), copy);
    }

    private static (long Id, string Token) WithNewAccount(string world)
    {
        using GameServer server = Start(world);
        using var client = new TestClient(server.Port, server.PublicKey);
        client.LogIn();
        return (client.Id, client.Token!);
    }

    /// <summary>
    /// Runs a server on a world until it has stored two new accounts, and takes its files as a kill at that moment
    /// leaves them. The second account is one that no other world of these tests holds.
    /// </summary>
    private (string Files, long Account) KilledWithNewAccount(string world)
    {
        string files = Folder("killed");
        using GameServer server = Start(world);
        using var first = new TestClient(server.Port, server.PublicKey);
        first.LogIn();
        using var second = new TestClient(server.Port, server.PublicKey);
        second.LogIn();
        lock (server.World.Gate)
        {
            Assert.True(new FileInfo(Path.Combine(world, $"{Database.FileName}-wal")).Length > 0);
            CopyWorld(world, files);
        }

        return (files, second.Id);
    }

    private static void CopyWorld(string from, string to, bool logOnly = false)
    {
        foreach (string file in Directory.GetFiles(from, $"{Database.FileName}*"))
        {
            if (!logOnly || file.EndsWith("-wal", StringComparison.Ordinal)
                || file.EndsWith("-shm", StringComparison.Ordinal))
            {
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
            }
        }

        if (File.Exists(Path.Combine(from, ServerKeys.FileName)))
        {
            File.Copy(Path.Combine(from, ServerKeys.FileName), Path.Combine(to, ServerKeys.FileName), overwrite: true);
        }
    }

    private string Folder(string name) =>
        Directory.CreateDirectory(Path.Combine(_home, $"{name}{Directory.GetDirectories(_home).Length}")).FullName;

    private static GameServer Start(string world, bool makesMissingWorld = true) => GameServer.Start(new ServerOptions
    {
        DataFolder = world,
        Content = ServerTest.Content,
        Port = 0,
        MakesMissingWorld = makesMissingWorld,
        Developer = true,
    });
}
