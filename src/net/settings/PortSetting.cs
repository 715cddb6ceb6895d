namespace KJGame.Net;

/// <summary>The ports that a "serverPort" setting may name, and the words that say so to a person.</summary>
public static class PortSetting
{
    public const string Key = "serverPort";

    private const string AnyPort = "0 lets the server pick a free port.";

    /// <summary>Null when the port can be used; otherwise what is wrong with it.</summary>
    /// <param name="mayPickAny">Whether the setting is for a server here, to which 0 means any free port.</param>
    public static string? Fault(int port, bool mayPickAny)
    {
        var lowest = mayPickAny ? 0 : 1;
        if (port >= lowest && port <= ushort.MaxValue)
        {
            return null;
        }

        return mayPickAny
            ? $"\"{Key}\" must lie between 0 and {ushort.MaxValue}; {AnyPort}"
            : $"\"{Key}\" must lie between 1 and {ushort.MaxValue}.";
    }

    /// <summary>What a "serverPort" that is no whole number is told: the ports it may name.</summary>
    /// <param name="mayPickAny">Whether the setting is for a server here, to which 0 means any free port.</param>
    public static string Range(bool mayPickAny) =>
        mayPickAny
            ? $"\"{Key}\" must be a whole number between 0 and {ushort.MaxValue}; {AnyPort}"
            : $"\"{Key}\" must be a whole number between 1 and {ushort.MaxValue}.";
}
