using System.Net;

namespace KJGame.Server;

/// <summary>Tells a program of this machine at the other end of a connection from one of another machine.</summary>
/// <remarks>
/// A peer on loopback is on this machine. So is one that comes from the very address it reached: a machine that
/// connects to an address of its own sends from it. A peer elsewhere cannot pass for it, for the answer to its
/// handshake would go back into this machine; a program here that forwards connections from elsewhere (a tunnel, a
/// proxy) makes them its own, as it does for every other program.
/// </remarks>
internal static class ThisMachine
{
    /// <param name="peer">Where the connection comes from.</param>
    /// <param name="reached">The address of this machine that it reached.</param>
    public static bool IsPeer(IPAddress peer, IPAddress reached)
    {
        IPAddress from = Plain(peer);
        return IPAddress.IsLoopback(from) || from.Equals(Plain(reached));
    }

    // A socket that takes both families names an IPv4 peer by its IPv6 form.
    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
