/*
 * Fills a server from many loopback addresses and checks who is turned away, who loses a place to
 * a later arrival and who stays inside. The order of connecting matters, since the counts per
 * address, among those not logged in and over the whole server build up from call to call.
 * LogInAnew takes a place as a player, while a bare Connect holds one that is not logged in.
 */
using System.Net;
using System.Net.Sockets;

namespace KJGame.Server.Tests;

/// <summary>The doors with limits small enough to meet each of them.</summary>
/// <remarks>A household's room is 2 here, and the last quarter of the places begins at the 18th.</remarks>
public sealed class LimitTests() : ServerTest(new ServerLimits
{
    Connections = 24,
    ConnectionsPerAddress = 8,
    ConnectionsNotLoggedInPerAddress = 2,
    ConnectionsNotLoggedIn = PlacesNotLoggedIn,
    NewAccountsPerAddressPerHour = 3,
})
{
    private const int PlacesNotLoggedIn = 6;

    [Fact]
    public void EachAddressMeetsItsOwnLimitsWithoutDisturbingThoseInside()
    {
        List<TestClient> idlers = [Connect(Household(2)), Connect(Household(2))];
        TurnedAway(Household(2));
        TestClient[] players = [.. Enumerable.Range(0, 6).Select(_ => LogInAnew(Household(3)))];
        // Six players and these two fill the eight places of the address.
        idlers.AddRange([Connect(Household(3)), Connect(Household(3))]);
        TurnedAway(Household(3));

        Assert.All(players, player => player.GoHome());
        Assert.All(idlers, idler => idler.LogIn());
    }

    [Fact]
    public void AFloodOfHandshakesHoldsOutNoPlayerWhoLogsInAndNoneWhoIsInside()
    {
        TestClient player = LogInAnew(Household(2));
        // These six fill the places for those not logged in, so a later arrival needs one of
        // theirs. An address holding two gives up its first: 10 and 11 to another, 12 to back.
        TestClient[] flood = [.. new[] { 10, 10, 11, 11, 12, 12 }.Select(number => Connect(Household(number)))];
        TestClient[] another = [Connect(Household(13)), Connect(Household(13))];
        TurnedAway(Household(13));

        TestClient back = Connect(Household(2)).LogIn(player.Id, player.Token);
        TestClient more = Connect(Household(15));
        // The login of back freed a place, which more took, so this arrival costs address 13 its
        // first connection.
        TestClient newcomer = LogInAnew(Household(14));

        Assert.Equal(DisconnectReason.LoggedFromAnotherDevice, player.Expect<DisconnectedMessage>().Reason);
        back.GoHome();
        newcomer.GoHome();
        Assert.All([another[1], more, flood[1], flood[3], flood[5]], waiting => waiting.LogIn());
        Assert.All([flood[0], flood[2], flood[4], another[0]], ClosedPlainly);
    }

    [Fact]
    public void AFloodFromMoreAddressesThanPlacesHoldsOutNoNewcomerAndOnlyAnAddressThatHoldsAsManyWaits()
    {
        const int Flooders = 40;
        const int Newcomers = 3;
        TestClient player = LogInAnew(Household(2));
        TestClient[] flood = [.. Enumerable.Range(0, Flooders).Select(number => Connect(Spread(number)))];
        UntilConnections(1 + PlacesNotLoggedIn);

        TestClient[] newcomers = [.. Enumerable.Range(Flooders, Newcomers).Select(number => Connect(Spread(number)))];
        // Each waiting address now holds one place. Number 39 is among them and holds as many as
        // the others, so it cannot push one out as a new address can.
        TurnedAway(Spread(Flooders - 1));

        Assert.All(newcomers, newcomer => newcomer.LogIn().GoHome());
        // Six places less three newcomers leave flooders 37 to 39; the 37 before them are closed.
        Assert.All(flood[^(PlacesNotLoggedIn - Newcomers)..], waiting => waiting.LogIn());
        Assert.All(flood[..^(PlacesNotLoggedIn - Newcomers)], ClosedPlainly);
        player.GoHome();
    }

    [Fact]
    public void ACrowdOfAddressesLeavesTheLastQuarterToHouseholdsAndAFullServerPutsOutOnlyThoseNotLoggedIn()
    {
        TestClient[] crowd = [.. new[] { (20, 8), (21, 7), (22, 3) }.SelectMany(
            address => Enumerable.Range(0, address.Item2).Select(_ => LogInAnew(Household(address.Item1))))];
        // The crowd holds 8 + 7 + 3 = 18 places. This address is below its limit of 8 but already
        // has more than a household's room.
        TurnedAway(Household(21));
        TestClient[] waiting = [Connect(Household(30)), Connect(Household(30))];
        TestClient[] households = [.. Enumerable.Range(31, 4).Select(number => LogInAnew(Household(number)))];
        UntilConnections(24);

        // 18 + 2 + 4 fill all 24 places, so these two take those of the two waiting. After that
        // everyone inside is logged in, and Household(38) finds nobody to put out.
        TestClient[] newcomers = [LogInAnew(Household(36)), LogInAnew(Household(37))];
        TurnedAway(Household(38));

        Assert.All(crowd.Concat(households).Concat(newcomers), player => player.GoHome());
        Assert.All(waiting, ClosedPlainly);
        households[0].Dispose();
        UntilConnections(23);
        LogInAnew(Household(38)).GoHome();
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
        // This completes the 60 minutes, and the refusal at minute 59 has not prolonged the wait.
        Timers.Advance(TimeSpan.FromMinutes(1));
        Connect(Household(2)).LogIn();
    }

    private static IPAddress Household(int number) => IPAddress.Parse($"127.0.0.{number}");

    /// <summary>One of many loopback addresses, each standing for a household of its own.</summary>
    private static IPAddress Spread(int number) => new([127, 0, (byte)(1 + number / 200), (byte)(1 + number % 200)]);

    // Signs in to an existing account, so it uses up none of the address's new accounts; eight
    // such logins from Household(20) pass a limit of three.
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
        // Closing a socket with unread data commonly resets the connection, so a handshake under
        // way puts the plain close to the test.
        game.Send(new HandshakeRequestMessage());
        ClosedPlainly(game);
    }

    private static void ClosedPlainly(TestClient game)
    {
        game.ExpectClose();
        Assert.Equal(SocketError.Success, game.Ending);
    }
}
