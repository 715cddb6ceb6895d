using System.Net;
using System.Net.Sockets;

namespace KJGame.Server;

/// <summary>
/// The part of the game's settings file that a server running by itself goes by, and where a server listens that
/// the game starts inside itself.
/// </summary>
public sealed record ServerSettings(
    string ServerHost = SettingsFile.DefaultHost,
    int ServerPort = SettingsFile.DefaultPort,
    bool Developer = false,
    ServerLimits? ServerLimits = null)
{
    private const string Program = "the server";

    /// <summary>The game's settings file, which the server run alone reads too.</summary>
    public static string FilePath => Path.Combine(Folder, SettingsFile.FileName);

    private static string Folder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "Veyra");

    public static ServerOptions Read()
    {
        string path = FilePath;
        ServerSettings settings = Load(path);
        return new ServerOptions
        {
            // The same world as the server that the game starts inside itself.
            DataFolder = Path.Combine(Folder, "server"),
            Content = new FolderFiles(Path.Combine(AppContext.BaseDirectory, "rules")),
            Address = ListeningAddress(settings.ServerHost, path, Dns.GetHostAddresses, Program),
            Port = settings.ServerPort,
            Developer = settings.Developer,
            Limits = settings.ServerLimits ?? new(),
        };
    }

    /// <summary>Reads the file by the game's own rule, which takes every key the game writes.</summary>
    /// <exception cref="InvalidDataException">The file is faulty; the message names it and the key.</exception>
    internal static ServerSettings Load(string path)
    {
        SettingsFile file = SettingsFile.Read(path, listens: true);
        return new(file.ServerHost, file.ServerPort, file.Developer, file.ServerLimits);
    }

    /// <summary>The address of "serverHost": written as one, or the first that its name stands for.</summary>
    /// <param name="program">What to start again: "the game" or "the server".</param>
    /// <exception cref="InvalidDataException">
    /// The name stands for no address, or cannot be one; the message says what to do.
    /// </exception>
    /// <exception cref="IOException">The name could not be looked up now, which a later start may mend.</exception>
    public static IPAddress ListeningAddress(string host, string path, Func<string, IPAddress[]> resolve, string program)
    {
        ArgumentNullException.ThrowIfNull(resolve);

        // Before the address is parsed: the parser takes a host with a port for an address. The resolver refuses a name
        // of a wrong shape before it asks, as though the program were at fault.
        if (HostName.FindFault(host) is { } fault)
        {
            throw SettingsFile.Faulty(path, fault);
        }

        if (IPAddress.TryParse(host, out IPAddress? address))
        {
            return address;
        }

        IPAddress[] addresses;
        try
        {
            addresses = resolve(host);
        }
        catch (SocketException failure) when (SettingsFile.IsHostNotFound(failure.SocketErrorCode))
        {
            throw new InvalidDataException(SettingsFile.HostNotFound(path, host, failure.Message, program), failure);
        }
        catch (SocketException failure)
        {
            throw new IOException(
                $"The host \"{host}\" of \"serverHost\" could not be looked up: {failure.Message.TrimEnd('.')}. Start "
                + $"{program} again once the network answers.",
                failure);
        }

        return addresses.FirstOrDefault()
            ?? throw new InvalidDataException(SettingsFile.HostNotFound(path, host, "it stands for no address", program));
    }
}
