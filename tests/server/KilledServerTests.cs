using System.Diagnostics;
using System.Net;

namespace KJGame.Server.Tests;

public sealed class KilledServerTests : IDisposable
{
    private readonly string _dataHome = Directory.CreateTempSubdirectory("veyra-killed").FullName;

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    [LinuxFact]
    public void AKilledServerKeepsEveryCommittedCommandAndNoHalfOfOne()
    {
        string folder = Directory.CreateDirectory(Path.Combine(_dataHome, "Veyra")).FullName;
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "serverPort": 0, "developer": true }""");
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
            server.Kill();
            server.WaitForExit();
        }

        // The server run alone keeps its world where the game's own server does.
        string world = Path.Combine(folder, "server");
        using GameServer restarted = GameServer.Start(new() { DataFolder = world, Content = ServerTest.Content, Port = 0 });
        using var back = new TestClient(restarted.Port, key);
        AvatarMessageComponent avatar = back.LogIn(client.Id, client.Token).Avatar;

        Assert.InRange(avatar.Gems - gems, 50 * 7, 2050 * 7);
        Assert.Equal(0, (avatar.Gems - gems) % 7);
        Assert.Contains(avatar.ResourcesAmount, slot => slot.Amount == avatar.Gems);
    }

    [LinuxFact]
    public void AServerAloneRefusesAPortOutOfRangeWithTheGamesWords()
    {
        string folder = Directory.CreateDirectory(Path.Combine(_dataHome, "Veyra")).FullName;
        string settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, """{ "serverPort": 99999 }""");
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location]) { RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = _dataHome;

        using Process server = Assert.IsType<Process>(Process.Start(start));
        string error = server.StandardError.ReadToEnd();
        server.WaitForExit();

        Assert.Equal(1, server.ExitCode);
        Assert.Equal(
            $"The server could not start: {settings} cannot be used: {PortSetting.Fault(99999, mayPickAny: true)}",
            error.Trim());
    }

    private static void AddGems(TestClient client, int times)
    {
        for (int i = 0; i < times; i++)
        {
            client.Send(new AddGemsCommand { GemsAmount = 7 });
        }
    }

    private Process StartServer(out int port, out byte[] key)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location]) { RedirectStandardOutput = true };
        start.Environment["XDG_DATA_HOME"] = _dataHome;
        Process server = Assert.IsType<Process>(Process.Start(start));
        string LastWord() => (server.StandardOutput.ReadLine() ?? "").Split(' ')[^1];
        port = IPEndPoint.Parse(LastWord()).Port;
        key = Convert.FromBase64String(LastWord());
        return server;
    }

    /// <summary>Only on Linux can a process be pointed at another data folder.</summary>
    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs XDG_DATA_HOME.";
    }
}
