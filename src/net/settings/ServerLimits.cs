using System.Text.Json.Serialization;

namespace KJGame.Net;

/// <summary>How much of the server one address may hold, and all of them together.</summary>
/// <remarks>
/// An address is what a household behind one router shares: several games, a reconnect each, and the odd new account.
/// The defaults leave room for that many times over.
/// </remarks>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record ServerLimits
{
    /// <summary>Every connection, for the machine's sake: each holds a socket, its buffers and a task.</summary>
    public int Connections { get; init; } = 1024;

    /// <summary>Logged in or not. Whoever logs in again takes over their own session, so a player holds one at a time.</summary>
    public int ConnectionsPerAddress { get; init; } = 64;

    /// <summary>A game is between accept and login for a moment only, and never stays longer than the login time-out.</summary>
    public int ConnectionsNotLoggedInPerAddress { get; init; } = 16;

    /// <summary>
    /// Those of every address together; none leaves it at a quarter of <see cref="Connections"/>. The other places are
    /// kept for sessions that have logged in, so that a flood of handshakes cannot fill the server.
    /// </summary>
    public int? ConnectionsNotLoggedIn { get; init; }

    /// <summary>What <see cref="ConnectionsNotLoggedIn"/> comes to.</summary>
    [JsonIgnore]
    public int NotLoggedInPlaces => ConnectionsNotLoggedIn ?? Math.Max(1, Connections / 4);

    /// <summary>
    /// What a household behind one address holds, with several games and a reconnect each: an address that holds this
    /// many gets no more of the server's last quarter.
    /// </summary>
    [JsonIgnore]
    public int HouseholdRoom => Math.Max(1, ConnectionsPerAddress / 4);

    /// <summary>A new account is made at a game's first start, and again only once its data folder is deleted.</summary>
    public int NewAccountsPerAddressPerHour { get; init; } = 20;

    /// <summary>What makes these limits unusable; none when they are sound.</summary>
    public string? FindFault() =>
        Connections < 1 || ConnectionsPerAddress < 1 || ConnectionsNotLoggedInPerAddress < 1 || ConnectionsNotLoggedIn < 1
            || NewAccountsPerAddressPerHour < 0
            ? "every connection limit must be at least 1, and the new accounts at least 0"
            : null;
}
