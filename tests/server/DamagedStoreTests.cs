using System.Diagnostics;
using System.Security.Cryptography;

namespace KJGame.Server.Tests;

/// <summary>A database or key that cannot be used stops the server at its start, names the file and leaves it alone.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("veyra-damaged").FullName;
    private bool _isImmutable;

    private const string NewWorld = "move it away to start a new world";

    /// <summary>The file, what is done to it, and the advice: only a damaged file is one to move away.</summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { Database.FileName, "truncated", NewWorld },
        { Database.FileName, "garbage", NewWorld },
        { Database.FileName, "accounts page", NewWorld },
        { Database.FileName, "tokens page", NewWorld },
        { Database.FileName, "read-only", "let this user write to it" },
        { ServerKeys.FileName, "truncated", "move it away to have a new key made" },
        { ServerKeys.FileName, "garbage", "move it away to have a new key made" },
    };

    public void Dispose()
    {
        if (_isImmutable)
        {
            Run("chattr", $"-i {Path.Combine(_folder, Database.FileName)}");
            Run("chattr", $"-i {_folder}");
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_at_the_start_by_name_and_kept_as_it_is(
        string file, string damage, string advice)
    {
        using (GameServer first = Start())
        {
            _ = first.World;
        }

        string path = Path.Combine(_folder, file);
        byte[] whole = File.ReadAllBytes(path);
        if (!Damage(path, damage, whole))
        {
            // Nothing that this user may do makes a file read-only to it.
            return;
        }

        byte[] damaged = File.ReadAllBytes(path);

        // The game's own server, where a village was kept, only reads the world until a login that it holds.
        foreach (bool keepsVillages in (bool[])[false, true])
        {
            var refusal = Assert.Throws<InvalidDataException>(() => Start(keepsVillages));

            Assert.Contains($"'{path}'", refusal.Message);
            Assert.Contains("kept as it is", refusal.Message);
            Assert.Contains(advice, refusal.Message);
            bool isDamage = file == Database.FileName && advice == NewWorld;
            Assert.Equal(isDamage, refusal.Message.Contains("is damaged", StringComparison.Ordinal));
            Assert.Equal(damaged, File.ReadAllBytes(path));
        }
    }

    [Fact]
    public void A_damaged_world_is_kept_byte_for_byte_with_its_log_and_index_whoever_opens_it()
    {
        // As a kill leaves the world: its last changes only in its log, with the log's index beside it.
        string alive = Path.Combine(_folder, "alive");
        var options = new ServerOptions { DataFolder = alive, Content = ServerTest.Content, Port = 0 };
        using (GameServer server = GameServer.Start(options))
        {
            using var client = new TestClient(server.Port, server.PublicKey);
            client.LogIn();
            lock (server.World.Gate)
            {
                foreach (string file in Directory.GetFiles(alive, "server.*"))
                {
                    File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
                }
            }
        }

        // A table that the log does not hold, so that the file's own page is read.
        string path = Path.Combine(_folder, Database.FileName);
        DamagedPages.SpoilFirstPageOf(path, "battles");
        var before = Digests();
        Assert.Contains($"{Database.FileName}-wal", before.Keys);

        foreach (bool keepsVillages in (bool[])[false, true])
        {
            var refusal = Assert.Throws<InvalidDataException>(() => Start(keepsVillages));

            Assert.Contains($"'{path}' is damaged", refusal.Message);
            Assert.Equal(before, Digests());
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_that_cannot_be_written_is_named_and_no_healthy_file_is_to_be_moved(bool hasWorld)
    {
        if (hasWorld)
        {
            using GameServer first = Start();
            _ = first.World;
        }

        if (!(_isImmutable = Run("chattr", $"+i {_folder}")))
        {
            // Nothing that this user may do makes a folder unwritable to it.
            return;
        }

        string[] before = Directory.GetFiles(_folder);

        var refusal = Assert.Throws<InvalidDataException>(Start);

        Assert.Contains(hasWorld ? $"'{Path.Combine(_folder, Database.FileName)}'" : $"'{_folder}'", refusal.Message);
        Assert.Contains("cannot be written", refusal.Message);
        Assert.Contains("let this user write to it", refusal.Message);
        Assert.DoesNotContain("move it away", refusal.Message);
        Assert.Equal(before, Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_disk_at_the_start_is_told_as_such_and_no_healthy_file_is_to_be_moved(bool hasWorld)
    {
        string disk = Directory.CreateDirectory(Path.Combine(_folder, "disk")).FullName;
        if (!Run("mount", $"-t tmpfs -o size=1m tmpfs {disk}"))
        {
            // Only the superuser may lay a small disk down here.
            return;
        }

        try
        {
            string world = Path.Combine(disk, "server");
            var options = new ServerOptions { DataFolder = world, Content = ServerTest.Content, Port = 0 };
            (long Id, string? Token) village = default;
            if (hasWorld)
            {
                using GameServer first = GameServer.Start(options);
                using var client = new TestClient(first.Port, first.PublicKey);
                village = (client.LogIn().Id, client.Token);
            }

            Fill(disk);

            var refusal = Assert.Throws<InvalidDataException>(() => GameServer.Start(options));

            string named = hasWorld ? $"database '{Path.Combine(world, Database.FileName)}'" : $"folder '{world}'";
            Assert.Contains($"The disk that holds the server's {named} is full", refusal.Message);
            Assert.Contains("free some space", refusal.Message);
            Assert.DoesNotContain("move it away", refusal.Message);
            if (hasWorld)
            {
                // Where the village was kept, the world is only read until its login, which stops the server so.
                using GameServer kept = GameServer.Start(options with { MakesMissingWorld = false });
                using var client = new TestClient(kept.Port, kept.PublicKey);
                client.Greet(village.Id, village.Token).Expect<LoginFailedMessage>();
                Assert.Contains($"The disk that holds the server's {named} is full", kept.StoreFault?.Message);
                Assert.DoesNotContain("move it away", kept.StoreFault?.Message);
            }
        }
        finally
        {
            // A program that another test starts at the moment SQLite opens a file here can inherit its handle and
            // hold the small disk busy for as long as it runs; it is then let go lazily, once that program ends.
            if (!Run("umount", disk))
            {
                Run("umount", $"--lazy {disk}");
            }
        }
    }

    private SortedDictionary<string, string> Digests() => new(
        Directory.GetFiles(_folder, $"{Database.FileName}*").ToDictionary(
            file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))),
        StringComparer.Ordinal);

    private static void Fill(string disk)
    {
        using var filler = new FileStream(Path.Combine(disk, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private GameServer Start() => Start(keepsVillages: false);

    private GameServer Start(bool keepsVillages) => GameServer.Start(new ServerOptions
    {
        DataFolder = _folder,
        Content = ServerTest.Content,
        Port = 0,
        MakesMissingWorld = !keepsVillages,
    });

    /// <returns>False when this user can write whatever the file's mode says.</returns>
    private bool Damage(string path, string damage, byte[] whole)
    {
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                return true;
            case "garbage":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, whole.Length).Select(at => (byte)(at * 37))]);
                return true;
            case "accounts page":
            case "tokens page":
                DamagedPages.SpoilFirstPageOf(path, damage.Split(' ')[0]);
                return true;
            case "read-only" when OperatingSystem.IsWindows():
                File.SetAttributes(path, FileAttributes.ReadOnly);
                return !CanWrite(path);
            default:
                File.SetUnixFileMode(path, UnixFileMode.UserRead);
                if (CanWrite(path))
                {
                    // The superuser writes read-only files all the same, but not immutable ones.
                    _isImmutable = Run("chattr", $"+i {path}");
                }

                return !CanWrite(path);
        }
    }

    private static bool CanWrite(string path)
    {
        try
        {
            new FileStream(path, FileMode.Open, FileAccess.Write).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool Run(string program, string arguments)
    {
        try
        {
            using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
