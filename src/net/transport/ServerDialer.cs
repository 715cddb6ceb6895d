using System.Net;
using System.Net.Sockets;

namespace KJGame.Net;

/// <summary>Connects to a server by the name or the address of its host, over whichever of its addresses answers.</summary>
/// <remarks>
/// A name may stand for IPv6 and IPv4 addresses both, of which a machine may reach only one. Each address is tried in
/// turn, in the order that the resolver prefers, with a socket of its own family; and each is given the whole wait, so
/// that an address that never answers does not keep the game from the next one that would.
/// </remarks>
public static class ServerDialer
{
    /// <summary>Resolves the host, within the wait, and connects to the first of its addresses that answers.</summary>
    /// <exception cref="SocketException">
    /// No address answered: its code is <see cref="SocketError.TimedOut"/> whatever the cause, for the player can do
    /// nothing about any of them; its message says what each address did. Or the name stands for no address: its code
    /// is then <see cref="SocketError.HostNotFound"/>, for the host is named wrong, which only the player can mend.
    /// </exception>
    public static Socket Connect(string host, int port, TimeSpan wait) => Connect(Resolve(host, wait), port, wait);

    /// <inheritdoc cref="Connect(string, int, TimeSpan)"/>
    /// <param name="addresses">The host's addresses, the one to try first first.</param>
    public static Socket Connect(IEnumerable<IPAddress> addresses, int port, TimeSpan wait)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        var failures = new List<string>();
        foreach (var address in addresses)
        {
            // An IPv4 address written the IPv6 way is reached over IPv4, which every machine has.
            var endpoint = new IPEndPoint(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address, port);
            if (TryConnect(endpoint, wait, out var failure) is { } socket)
            {
                return socket;
            }

            failures.Add($"{endpoint}: {failure}");
        }

        throw TimedOut(failures.Count == 0 ? "the host has no address" : string.Join("; ", failures));
    }

    private static IPAddress[] Resolve(string host, TimeSpan wait)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(host);

        // Before the address is parsed, which takes a host with a port for an address; and the resolver refuses a name
        // of a wrong shape before it asks, as though the program were at fault.
        if (HostName.FindFault(host) is { } fault)
        {
            throw new SocketException((int)SocketError.HostNotFound, fault);
        }

        if (IPAddress.TryParse(host, out var address))
        {
            return [address];
        }

        using var patience = new CancellationTokenSource(wait);
        IPAddress[] addresses;
        try
        {
            addresses = Dns.GetHostAddressesAsync(host, patience.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw TimedOut($"{host} was not found within {wait.TotalMilliseconds:0} ms");
        }
        catch (SocketException failure) when (SettingsFile.IsHostNotFound(failure.SocketErrorCode))
        {
            throw new SocketException((int)SocketError.HostNotFound, failure.Message);
        }
        catch (SocketException failure)
        {
            // The resolver did not answer, or not yet: a hiccup of the network, which a later try may not meet.
            throw TimedOut($"{host}: {failure.Message}");
        }

        return addresses.Length > 0
            ? addresses
            : throw new SocketException((int)SocketError.HostNotFound, "it stands for no address");
    }

    private static Socket? TryConnect(IPEndPoint endpoint, TimeSpan wait, out string failure)
    {
        Socket? socket = null;
        using var patience = new CancellationTokenSource(wait);
        try
        {
            // Frames are small, and each is wanted at once.
            socket = new Socket(endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            socket.ConnectAsync(endpoint, patience.Token).AsTask().GetAwaiter().GetResult();
            failure = "";
            return socket;
        }
        catch (OperationCanceledException)
        {
            failure = $"no answer within {wait.TotalMilliseconds:0} ms";
        }
        catch (SocketException error)
        {
            failure = error.Message;
        }

        socket?.Dispose();
        return null;
    }

    private static SocketException TimedOut(string why) => new((int)SocketError.TimedOut, why);
}
