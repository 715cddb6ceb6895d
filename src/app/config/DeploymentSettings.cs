using System.Text.Json;
using System.Text.Json.Serialization;

namespace KJGame.App;

/// <summary>Which server the game plays on, as kept in the data folder's settings file.</summary>
public sealed record DeploymentSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string ServerHost { get; init; } = AppConfiguration.DefaultRemoteHost;

    public int ServerPort { get; init; } = AppConfiguration.DefaultRemotePort;

    /// <summary>The server's public key in Base64. The local server supplies its own.</summary>
    public string? ServerPublicKey { get; init; }

    public bool StartLocalServer { get; init; } = true;

    /// <summary>Whether the debug menus and the level editor are there.</summary>
    public bool Developer { get; init; }

    /// <summary>
    /// Addresses that answer with the caller's IP address as plain text; asked in order before a login.
    /// </summary>
    public IReadOnlyList<string> PublicIpEndpoints { get; init; } = [];

    /// <summary>
    /// The limits of the server when it runs alone, which reads and checks them itself; the game's own server, which
    /// serves only this game, keeps its defaults.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public JsonElement? ServerLimits { get; init; }

    /// <summary>Reads the settings of a data folder. If it has none, the defaults are written there.</summary>
    /// <exception cref="InvalidDataException">The file is faulty; the message says how.</exception>
    public static DeploymentSettings Load(string dataFolder)
    {
        var file = Path.Join(dataFolder, FileName);
        if (!File.Exists(file))
        {
            WriteDefaults(file);
        }

        try
        {
            var settings = JsonSerializer.Deserialize<DeploymentSettings>(File.ReadAllText(file), Format)
                ?? throw new JsonException("It holds null instead of the settings.");
            return settings.FindFault() is { } fault ? throw new JsonException(fault) : settings;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file} cannot be used: {error.Message}", error);
        }
    }

    /// <summary>Writes the defaults in one step, so a game killed at its first start finds them whole or not at all.</summary>
    private static void WriteDefaults(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var draft = file + ".new";
        File.WriteAllText(draft, JsonSerializer.Serialize(new DeploymentSettings(), Format));
        File.Move(draft, file, overwrite: true);
    }

    /// <summary>These settings for a server that has been started on this machine.</summary>
    public DeploymentSettings WithServer(int port, byte[] publicKey) => this with
    {
        ServerHost = AppConfiguration.DefaultRemoteHost,
        ServerPort = port,
        ServerPublicKey = Convert.ToBase64String(publicKey),
    };

    /// <summary>The server's key; null unless the setting holds one.</summary>
    public byte[]? DecodePublicKey()
    {
        var key = new byte[Crypto8.KeyLength];
        var isBase64 = Convert.TryFromBase64String(ServerPublicKey ?? "", key, out var length);
        return isBase64 && length == key.Length ? key : null;
    }

    private string? FindFault()
    {
        // To the local server, port 0 means any free one.
        if (PortSetting.Fault(ServerPort, mayPickAny: StartLocalServer) is { } fault)
        {
            return fault;
        }

        if (string.IsNullOrWhiteSpace(ServerHost))
        {
            return "\"serverHost\" is empty.";
        }

        return StartLocalServer || DecodePublicKey() is not null
            ? null
            : $"\"serverPublicKey\" must be the server's {Crypto8.KeyLength}-byte key in Base64.";
    }
}
