using System.Net;
using System.Net.Sockets;

namespace KJGame.Server.Tests;

/// <summary>The doors with the limits that the server ships with.</summary>
public sealed class DoorTests : ServerTest
{
    private static readonly IPAddress s_flooder = IPAddress.Parse("127.0.0.2");
    private static readonly IPAddress s_neighbour = IPAddress.Parse("127.0.0.3");

    [Fact]
    public void ThreeHundredIdleSocketsFromOneAddressNeitherDisturbNorHoldOutTheOthers()
    {
        TestClient player = Connect().LogIn();
        List<Socket> flood = [.. Enumerable.Range(0, 300).Select(_ => IdleSocket(s_flooder))];
        try
        {
            TestClient newcomer = Connect(s_neighbour).LogIn();
            TestClient another = Connect(s_flooder);
            another.Send(new HandshakeRequestMessage());

            another.ExpectClose();
            Assert.Equal(SocketError.Success, another.Ending);
            int held = new ServerLimits().ConnectionsNotLoggedInPerAddress;
            SpinWait.SpinUntil(() => flood.Count(IsReadable) == 300 - held, TimeSpan.FromSeconds(30));
            Assert.All(flood.Where(IsReadable), socket => Assert.True(IsClosedPlainly(socket)));
            Assert.Equal(300 - held, flood.Count(IsReadable));
            UntilConnections(held + 2);
            player.GoHome();
            newcomer.StoredAvatar();
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public void ASilentConnectionIsClosedWhetherLoggedInOrNotAndKeepAlivesKeepOneOpen()
    {
        TestClient talker = Connect().LogIn();
        TestClient silent = Connect().LogIn();
        using Socket idle = IdleSocket(IPAddress.Loopback);
        Timers.UntilArmed(3);

        Timers.Advance(TimeSpan.FromSeconds(30));
        Assert.True(IsClosedPlainly(idle));
        for (int second = 35; second <= 90; second += 5)
        {
            Timers.Advance(TimeSpan.FromSeconds(5));
            talker.Ask<KeepAliveResponseMessage>(new KeepAliveRequestMessage());
            if (second == 55)
            {
                UntilConnections(2);
            }
        }

        Assert.Equal(DisconnectReason.UserInactive, silent.Expect<DisconnectedMessage>().Reason);
        silent.ExpectClose();
        talker.GoHome();
    }

    [Theory]
    [InlineData("203.0.113.9", "203.0.113.9")]
    [InlineData("::ffff:203.0.113.9", "203.0.113.9")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::")]
    public void AnAddressStandsForItsHouseholdAndAnIPv6HostForItsWholeNetwork(string peer, string household) =>
        Assert.Equal(IPAddress.Parse(household), Doors.HouseholdOf(IPAddress.Parse(peer)));

    private Socket IdleSocket(IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 30_000 };
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, Server.Port);
        return socket;
    }

    private static bool IsReadable(Socket socket) => socket.Poll(0, SelectMode.SelectRead);

    /// <summary>Whether the server has closed it with a plain end of stream. A reset fails the test.</summary>
    private static bool IsClosedPlainly(Socket socket) =>
        socket.Poll(TimeSpan.FromSeconds(30), SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0;
}
