using System.Globalization;
using System.Net;

namespace KJGame.Net;

/// <summary>
/// What a "serverHost" must be to be looked up at all: an address, or a name of the length that names may have, with
/// nothing else in it. A name beyond that length is refused by the resolver before it asks, as a fault of the program
/// rather than of the setting.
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

        // Both come before the address parser, which takes "[::1]:80" for ::1, and before the resolver, which reads a
        // name only up to a NUL: either would go to another host than the one written, without a word.
        if (ControlCharacterFault(host) is { } control)
        {
            return control;
        }

        if (PortFault(host) is { } port)
        {
            return port;
        }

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

    /// <summary>Names the character by its number and says where it is, since shown as it is it may cut the text off.</summary>
    private static string? ControlCharacterFault(string host)
    {
        var at = Array.FindIndex(host.ToCharArray(), char.IsControl);
        if (at < 0)
        {
            return null;
        }

        var where = at == 0 ? "at its start" : $"after \"{host[..at]}\"";
        var code = ((int)host[at]).ToString("X4", CultureInfo.InvariantCulture);
        return $"\"serverHost\" holds a control character, U+{code}, {where}: write the host alone in it.";
    }

    /// <summary>
    /// A port written after the host, as in an address bar: after "]" of an IPv6 address in brackets, or after the last
    /// ":" of a name or an IPv4 address, neither of which has a ":" of its own.
    /// </summary>
    private static string? PortFault(string host)
    {
        var close = host.StartsWith('[') ? host.IndexOf(']', StringComparison.Ordinal) : -1;
        var colon = close >= 0 ? close + 1 : host.LastIndexOf(':');
        var isPort = colon >= 0 && colon < host.Length && host[colon] == ':'
            && (close >= 0 || !IPAddress.TryParse(host, out _))
            && host[(colon + 1)..].All(char.IsAsciiDigit);
        return isPort
            ? $"\"serverHost\" has a port in it, \"{host[colon..]}\": write the host alone in \"serverHost\", and the "
                + $"port in \"{PortSetting.Key}\"."
            : null;
    }
}
