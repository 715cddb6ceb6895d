using System.Net;

namespace KJGame.Net;

/// <summary>
/// What a "serverHost" must be to be looked up at all: an address, or a name of the length that names may have. A name
/// beyond it is refused by the resolver before it asks, as a fault of the program rather than of the setting.
/// </summary>
public static class HostName
{
    /// <summary>The most that a name holds, without the dot that may end it.</summary>
    public const int MaxLength = 253;

    /// <summary>The most that one part of a name, between two dots, holds.</summary>
    public const int MaxPartLength = 63;

    /// <summary>Null when the host can be looked up; otherwise what is wrong with it.</summary>
    public static string? FindFault(string host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (IPAddress.TryParse(host, out _))
        {
            return null;
        }

        var name = host.EndsWith('.') ? host[..^1] : host;
        var parts = name.Split('.');
        if (name.Length <= MaxLength && parts.All(part => part.Length is > 0 and <= MaxPartLength))
        {
            return null;
        }

        var shape = name.Length > MaxLength ? $"it is {name.Length} characters long"
            : parts.FirstOrDefault(part => part.Length > MaxPartLength) is { } part
                ? $"a part of it between its dots is {part.Length} characters long"
                : "a part of it between its dots is empty";
        return $"\"serverHost\" names no host: {shape}, while a name has at most {MaxLength} characters, in parts of 1 "
            + $"to {MaxPartLength} between its dots.";
    }
}
