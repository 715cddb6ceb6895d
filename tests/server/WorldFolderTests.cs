namespace KJGame.Server.Tests;

/// <summary>A world is one server's at a time, and a world that was moved away is not made anew behind the player's back.</summary>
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

    private string Folder(string name) =>
        Directory.CreateDirectory(Path.Combine(_home, $"{name}{Directory.GetDirectories(_home).Length}")).FullName;

    private static GameServer Start(string world, bool makesMissingWorld = true) => GameServer.Start(new ServerOptions
    {
        DataFolder = world,
        Content = ServerTest.Content,
        Port = 0,
        MakesMissingWorld = makesMissingWorld,
    });
}
