namespace KJGame.Net;

/// <summary>The ports that a "serverPort" setting may name, and the words that say so to a person.</summary>
public static class PortSetting
{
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
            ? $"\"serverPort\" must lie between 0 and {ushort.MaxValue}; 0 lets the server pick a free port."
            : $"\"serverPort\" must lie between 1 and {ushort.MaxValue}.";
    }
}
