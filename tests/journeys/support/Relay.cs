using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace KJGame.Journeys.Tests;

/// <summary>
/// Stands on loopback between the client and its server, and can go away as a server process does that is killed:
/// the system closes the client's connections without a word, and refuses new ones until the relay comes back on the
/// same port. The server behind it sees its clients leave and keeps what it had stored.
/// </summary>
internal sealed class Relay : IDisposable
{
    private const int BufferBytes = 16 * 1024;

    private readonly ConcurrentDictionary<Socket, Socket> _links = new();
    private TcpListener? _listener;

    public Relay(int serverPort)
    {
        ServerPort = serverPort;
        Revive();
    }

    /// <summary>Where clients reach the relay; it stays the same across a kill.</summary>
    public int Port { get; private set; }

    /// <summary>Where the server listens; a server started anew may listen elsewhere.</summary>
    public int ServerPort { get; set; }

    public void Revive()
    {
        var listener = new TcpListener(IPAddress.Loopback, Port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _listener = listener;
        _ = AcceptAsync(listener);
    }

    public void Kill()
    {
        Interlocked.Exchange(ref _listener, null)?.Stop();
        foreach (var (client, server) in _links)
        {
            Close(client);
            Close(server);
        }

        _links.Clear();
    }

    public void Dispose() => Kill();

    /// <summary>
    /// Closes as the system does for a process that ends with nothing unread: with an orderly end of the stream. A
    /// socket disposed during a receive would be reset instead.
    /// </summary>
    private static void Close(Socket socket)
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            // The other side went first.
        }

        socket.Dispose();
    }

    private async Task AcceptAsync(TcpListener listener)
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptSocketAsync();
                var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await server.ConnectAsync(IPAddress.Loopback, ServerPort);
                _links[client] = server;
                _ = PumpAsync(client, server);
                _ = PumpAsync(server, client);
            }
        }
        catch (Exception ended) when (ended is SocketException or ObjectDisposedException)
        {
            // Killed.
        }
    }

    /// <summary>Copies one direction until it ends, and then ends it on the other side too.</summary>
    private static async Task PumpAsync(Socket from, Socket to)
    {
        var buffer = new byte[BufferBytes];
        try
        {
            int count;
            while ((count = await from.ReceiveAsync(buffer)) > 0)
            {
                for (var sent = 0; sent < count;)
                {
                    sent += await to.SendAsync(buffer.AsMemory(sent, count - sent));
                }
            }

            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception ended) when (ended is SocketException or ObjectDisposedException)
        {
            // One side has gone; the kill closes the other.
        }
    }
}
