using System.Net;
using System.Net.Sockets;

namespace KJGame.Server.Tests;

/// <summary>The doors with limits small enough to meet each of them.</summary>
public sealed class LimitTests() : ServerTest(new ServerLimits
{
    Connections = 11,
    ConnectionsPerAddress = 5,
    ConnectionsNotLoggedInPerAddress = 2,
    NewAccountsPerAddressPerHour = 3,
})
{
    [Fact]
    public void EachAddressMeetsItsOwnLimitsAndAllMeetTheMachinesWithoutDisturbingThoseInside()
    {
        List<TestClient> idlers = [Connect(Household(2)), Connect(Household(2))];
        TurnedAway(Household(2));
        TestClient[] players = [LogInAnew(Household(3)), LogInAnew(Household(3)), LogInAnew(Household(3))];
        idlers.AddRange([Connect(Household(3)), Connect(Household(3))]);
        TurnedAway(Household(3));
        TestClient[] others = [LogInAnew(Household(4)), LogInAnew(Household(4)), LogInAnew(Household(4))];
        TestClient last = LogInAnew(Household(5));

        TurnedAway(Household(6));
        Assert.All(players.Concat(others), player => player.GoHome());
        Assert.All(idlers, idler => idler.LogIn());

        last.Dispose();
        UntilConnections(10);
        LogInAnew(Household(6)).GoHome();
    }

    [Fact]
    public void AnAddressMakesOnlySoManyNewAccountsAnHourAndMayStillUseItsOwn()
    {
        TestClient first = Connect(Household(2)).LogIn();
        Connect(Household(2)).LogIn();
        Connect(Household(2)).LogIn();

        Assert.Equal(LoginFailureReason.MysqlInsertUpdateLevelFail, Refusal(Household(2)));
        Connect(Household(3)).LogIn();
        Connect(Household(2)).LogIn(first.Id, first.Token);
        Assert.Equal(DisconnectReason.LoggedFromAnotherDevice, first.Expect<DisconnectedMessage>().Reason);

        // The hour passes in silence, which ends every session too.
        Timers.Advance(TimeSpan.FromMinutes(59));
        UntilConnections(0);
        Assert.Equal(LoginFailureReason.MysqlInsertUpdateLevelFail, Refusal(Household(2)));
        Timers.Advance(TimeSpan.FromMinutes(1));
        Connect(Household(2)).LogIn();
    }

    private static IPAddress Household(int number) => IPAddress.Parse($"127.0.0.{number}");

    private TestClient LogInAnew(IPAddress from)
    {
        (long id, string token) = GrownAccount(castleLevel: 1);
        return Connect(from).LogIn(id, token);
    }

    private LoginFailureReason Refusal(IPAddress from)
    {
        TestClient game = Connect(from).Greet();
        LoginFailureReason reason = game.Expect<LoginFailedMessage>().Reason;
        game.ExpectClose();
        return reason;
    }

    /// <summary>A game that the server turns away sees a plain close, as from a server with nothing to say.</summary>
    private void TurnedAway(IPAddress from)
    {
        TestClient game = Connect(from);
        game.Send(new HandshakeRequestMessage());
        game.ExpectClose();
        Assert.Equal(SocketError.Success, game.Ending);
    }
}
