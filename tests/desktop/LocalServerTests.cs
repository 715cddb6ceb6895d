using KJGame.App;
using KJGame.Server;
using KJGame.Server.Tests;

namespace KJGame.Desktop.Tests;

/// <summary>The server that the game starts inside itself, as the games that reach it meet it.</summary>
public sealed class LocalServerTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("veyra-local-server-");

    private readonly List<IDisposable> _held = [];

    public void Dispose()
    {
        _held.ForEach(held => held.Dispose());
        _data.Delete(recursive: true);
    }

    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("::")]
    public void Listening_past_loopback_it_lets_no_more_connections_in_than_the_settings_limit(string host)
    {
        var server = Start(host, new ServerLimits { Connections = 1 });
        // Waits for the answer, so the only place is taken before the second client comes.
        Connect(server).Ask<HandshakeSuccessMessage>(new HandshakeRequestMessage());

        var second = Connect(server);
        second.Send(new HandshakeRequestMessage());

        second.ExpectClose();
    }

    [Theory]
    [InlineData("0.0.0.0")]
    [InlineData("::")]
    public void Listening_past_loopback_it_makes_no_more_accounts_than_the_settings_limit(string host)
    {
        var server = Start(host, new ServerLimits { NewAccountsPerAddressPerHour = 0 });

        var refusal = Connect(server).Greet().Expect<LoginFailedMessage>();

        Assert.Equal(LoginFailureReason.MysqlInsertUpdateLevelFail, refusal.Reason);
    }

    [Fact]
    public void On_loopback_alone_it_serves_this_machine_only_and_keeps_its_own_limits()
    {
        var server = Start("127.0.0.1", new ServerLimits { Connections = 1, NewAccountsPerAddressPerHour = 0 });

        // With 1 connection and 0 new accounts in force, these two logins could not both succeed.
        Connect(server).LogIn().GoHome();
        Connect(server).LogIn().GoHome();
    }

    private GameServer Start(string host, ServerLimits limits)
    {
        // Port 0 lets the system pick a free one, which Connect reads from the server.
        var settings = new DeploymentSettings { ServerHost = host, ServerPort = 0, ServerLimits = limits };
        var launcher = new Launcher(settings, Folders.FindContent(), _data.FullName, TimeProvider.System);
        _held.Add(launcher);
        return launcher.Server!;
    }

    private TestClient Connect(GameServer server)
    {
        var client = new TestClient(server.Port, server.PublicKey);
        // Put in front of the launcher, so that clients close before their server does.
        _held.Insert(0, client);
        return client;
    }
}
