using System.Text.Json;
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

    /// <summary>What makes these limits unusable, naming the first limit at fault; none when they are sound.</summary>
    public string? FindFault()
    {
        (string Key, int? Value)[] limits =
        [
            (nameof(Connections), Connections),
            (nameof(ConnectionsPerAddress), ConnectionsPerAddress),
            (nameof(ConnectionsNotLoggedInPerAddress), ConnectionsNotLoggedInPerAddress),
            (nameof(ConnectionsNotLoggedIn), ConnectionsNotLoggedIn),
            (nameof(NewAccountsPerAddressPerHour), NewAccountsPerAddressPerHour),
        ];
        return limits
            .Select(limit => (Key: JsonNamingPolicy.CamelCase.ConvertName(limit.Key), limit.Value))
            .Where(limit => limit.Value < Least(limit.Key))
            .Select(limit => Range(limit.Key))
            .FirstOrDefault();
    }

    /// <summary>What a limit that is no whole number, or too small a one, is told: the numbers it may hold.</summary>
    public static string Range(string key) =>
        $"\"{key}\" must be a whole number between {Least(key)} and {int.MaxValue}.";

    /// <summary>
    /// A server that lets no connection in serves nobody, which no one means; letting no new accounts in is a choice.
    /// </summary>
    private static int Least(string key) =>
        string.Equals(key, NewAccountsKey, StringComparison.OrdinalIgnoreCase) ? 0 : 1;

    private static string NewAccountsKey => JsonNamingPolicy.CamelCase.ConvertName(nameof(NewAccountsPerAddressPerHour));
}
