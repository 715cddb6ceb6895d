using System.Net;
using System.Text.Json;

namespace KJGame.Server;

/// <summary>The part of the game's settings file that a server running by itself goes by.</summary>
internal sealed record ServerSettings(
    string ServerHost = "127.0.0.1",
    int ServerPort = ServerOptions.DefaultPort,
    bool Developer = false,
    ServerLimits? ServerLimits = null)
{
    /// <summary>The game's settings file, which the server run alone reads too.</summary>
    public static string FilePath => Path.Combine(Folder, "settings.json");

    private static string Folder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "Veyra");

    public static ServerOptions Read()
    {
        string folder = Folder;
        string path = FilePath;
        ServerSettings settings = Load(path);
        if (PortSetting.Fault(settings.ServerPort, mayPickAny: true) is { } fault)
        {
            throw new InvalidDataException($"{path} cannot be used: {fault}");
        }

        return new ServerOptions
        {
            // The same world as the server that the game starts inside itself.
            DataFolder = Path.Combine(folder, "server"),
            Content = new FolderFiles(Path.Combine(AppContext.BaseDirectory, "rules")),
            Address = IPAddress.TryParse(settings.ServerHost, out IPAddress? address)
                ? address
                : Dns.GetHostAddresses(settings.ServerHost)[0],
            Port = settings.ServerPort,
            Developer = settings.Developer,
            Limits = settings.ServerLimits ?? new(),
        };
    }

    internal static ServerSettings Load(string path)
    {
        try
        {
            ServerSettings settings = File.Exists(path)
                ? JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path), JsonSerializerOptions.Web) ?? new()
                : new();
            return settings.ServerLimits?.FindFault() is { } fault ? throw new JsonException($"\"serverLimits\": {fault}.") : settings;
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"'{path}' is not valid: {failure.Message}", failure);
        }
    }
}
