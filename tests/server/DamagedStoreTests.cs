using System.Diagnostics;

namespace KJGame.Server.Tests;

/// <summary>A database or key that cannot be used stops the server at its start, names the file and leaves it alone.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("veyra-damaged").FullName;
    private bool _isImmutable;

    public static TheoryData<string, string> Damages => new()
    {
        { Database.FileName, "truncated" },
        { Database.FileName, "garbage" },
        { Database.FileName, "read-only" },
        { ServerKeys.FileName, "truncated" },
        { ServerKeys.FileName, "garbage" },
    };

    public void Dispose()
    {
        if (_isImmutable)
        {
            Run("chattr", $"-i {Path.Combine(_folder, Database.FileName)}");
        }

        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_at_the_start_by_name_and_kept_as_it_is(string file, string damage)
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

        var refusal = Assert.Throws<InvalidDataException>(Start);

        Assert.Contains($"'{path}'", refusal.Message);
        Assert.Contains("kept as it is", refusal.Message);
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    private GameServer Start() =>
        GameServer.Start(new ServerOptions { DataFolder = _folder, Content = ServerTest.Content, Port = 0 });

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
