using System.Net;
using System.Net.Sockets;

namespace KJGame.Net.Tests;

/// <summary>
/// A server on one port of both loopbacks. Where it listens, it answers; where it is silent, its queue is full, so that
/// a connection waits without an answer; elsewhere it only holds the port, so that a connection is refused.
/// </summary>
public sealed class DialerTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ShortWait = TimeSpan.FromMilliseconds(500);

    private readonly List<Socket> _ends = [];

    public void Dispose() => _ends.ForEach(end => end.Dispose());

    [Theory]
    [InlineData("::1", "::1")]
    [InlineData("127.0.0.1", "127.0.0.1")]
    [InlineData("::ffff:127.0.0.1", "127.0.0.1")]
    [InlineData("localhost", "127.0.0.1 ::1")]
    public void A_host_is_reached_over_the_family_of_its_address(string host, string listening)
    {
        var port = Serve(listening);

        using var socket = ServerDialer.Connect(host, port, Wait);

        var reached = Assert.IsType<IPEndPoint>(socket.RemoteEndPoint);
        Assert.Contains(reached.Address.ToString(), listening.Split(' '));
        Assert.Equal(reached.AddressFamily, socket.AddressFamily);
    }

    [Theory]
    [InlineData("::1 127.0.0.1", "127.0.0.1", "")]
    [InlineData("127.0.0.1 ::1", "::1", "")]
    [InlineData("127.0.0.1 ::1", "::1", "127.0.0.1")]
    public void The_addresses_of_a_name_are_tried_in_turn_until_one_answers(string addresses, string listening, string silent)
    {
        var port = Serve(listening, silent);

        using var socket = ServerDialer.Connect(addresses.Split(' ').Select(IPAddress.Parse), port, ShortWait);

        Assert.Equal(IPAddress.Parse(listening), Assert.IsType<IPEndPoint>(socket.RemoteEndPoint).Address);
    }

    [Fact]
    public void When_no_address_answers_the_failure_is_a_time_out_that_says_what_each_did()
    {
        var port = Serve(listening: "", silent: "127.0.0.1");

        var failure = Assert.Throws<SocketException>(
            () => ServerDialer.Connect([IPAddress.IPv6Loopback, IPAddress.Loopback], port, ShortWait));

        Assert.Equal(SocketError.TimedOut, failure.SocketErrorCode);
        Assert.Contains($"[::1]:{port}: ", failure.Message);
        Assert.Contains($"127.0.0.1:{port}: no answer within 500 ms", failure.Message);
    }

    [Fact]
    public void A_name_that_stands_for_no_address_is_told_apart_from_an_address_that_does_not_answer()
    {
        // The top-level domain ".invalid" is kept from ever standing for an address; a name too long for one is refused
        // by the resolver before it asks, with a fault of another kind.
        foreach (var host in (string[])["veyra.invalid", new string('h', 255)])
        {
            var unknown = Assert.Throws<SocketException>(() => ServerDialer.Connect(host, 9339, Wait));
            Assert.Equal(SocketError.HostNotFound, unknown.SocketErrorCode);
        }

        var refused = Assert.Throws<SocketException>(() => ServerDialer.Connect("127.0.0.1", Serve(listening: ""), Wait));
        Assert.Equal(SocketError.TimedOut, refused.SocketErrorCode);
    }

    /// <summary>Takes one port on both loopbacks, and listens on it where named. Returns the port.</summary>
    private int Serve(string listening, string silent = "")
    {
        const int Tries = 10;
        for (var attempt = 1; ; attempt++)
        {
            var ends = new List<Socket>();
            try
            {
                var port = 0;
                foreach (var address in new[] { IPAddress.Loopback, IPAddress.IPv6Loopback })
                {
                    var end = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                    ends.Add(end);
                    end.Bind(new IPEndPoint(address, port));
                    port = ((IPEndPoint)end.LocalEndPoint!).Port;
                    if (listening.Split(' ').Contains(address.ToString()))
                    {
                        end.Listen();
                    }
                    else if (silent == address.ToString())
                    {
                        // One connection that is never accepted fills a queue of none.
                        end.Listen(0);
                        var filler = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                        ends.Add(filler);
                        filler.Connect(end.LocalEndPoint);
                    }
                }

                _ends.AddRange(ends);
                return port;
            }
            catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse && attempt < Tries)
            {
                // The port free on one loopback was taken on the other.
                ends.ForEach(end => end.Dispose());
            }
        }
    }
}
