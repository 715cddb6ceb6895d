using System.Net;

namespace KJGame.Server;

/// <summary>Where a server keeps its data, what content it plays by and where it listens.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 9339;

    /// <summary>Holds the database and the server's key.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The tables and villages.</summary>
    public required IPackagedFiles Content { get; init; }

    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; } = DefaultPort;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Times each connection's login and silence, and each address's new accounts. Apart from <see cref="Clock"/>, so that
    /// moving the date ends nobody's session.
    /// </summary>
    public TimeProvider ConnectionClock { get; init; } = TimeProvider.System;

    public ServerLimits Limits { get; init; } = new();

    /// <summary>
    /// Whether a world whose file is not there is made at the start. Off where villages were kept in it: the file may
    /// have been moved away, to be put back, and is then made only when a new account asks for it.
    /// </summary>
    public bool MakesMissingWorld { get; init; } = true;

    /// <summary>Accepts the commands of the developer menus, which give things away.</summary>
    public bool Developer { get; init; }
}
