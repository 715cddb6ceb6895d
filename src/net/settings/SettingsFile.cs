using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace KJGame.Net;

/// <summary>
/// The settings file of the game's folder, as the game and the server run alone both read it: by one rule and one list
/// of keys, so that a file that the one takes the other takes too, and a fault is told by both in the same words.
/// </summary>
public sealed record SettingsFile
{
    public const string FileName = "settings.json";

    public const string DefaultHost = "127.0.0.1";

    public const int DefaultPort = 9339;

    private const string LimitsKey = "serverLimits";

    /// <summary>
    /// Comments and trailing commas are let in, as a person who edits the file by hand writes them; a key that is no
    /// setting is refused, since a misspelt one would otherwise be a default taken in silence.
    /// </summary>
    public static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly JsonDocumentOptions DocumentFormat = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Where the server listens, and where the game connects when it starts no server of its own.</summary>
    public string ServerHost { get; init; } = DefaultHost;

    public int ServerPort { get; init; } = DefaultPort;

    /// <summary>The server's public key in Base64; a server here supplies its own.</summary>
    public string? ServerPublicKey { get; init; }

    public bool StartLocalServer { get; init; } = true;

    public bool Developer { get; init; }

    /// <summary>Addresses that answer with the caller's IP address as plain text.</summary>
    public IReadOnlyList<string> PublicIpEndpoints { get; init; } = [];

    /// <summary>The limits of the server run alone; none keeps the defaults.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ServerLimits? ServerLimits { get; init; }

    /// <summary>Reads the file. A file that is not there holds the defaults.</summary>
    /// <param name="listens">
    /// Whether the reader is a server that listens on the port, to which 0 means any free one, rather than a game
    /// that may connect to it.
    /// </param>
    /// <exception cref="InvalidDataException">The file is faulty; the message names it and the key.</exception>
    /// <exception cref="IOException">The file cannot be read; the message names it and what to do.</exception>
    public static SettingsFile Read(string path, bool listens)
    {
        if (Directory.Exists(path))
        {
            // Read as a file, a folder is refused as though this user may not read it, which letting him would not mend.
            throw new IOException(
                $"'{path}' is a folder, where the settings file belongs. Move it away, or put the settings file in its "
                + "place, and start again.");
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return new();
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            // Nothing is wrong in the file, which may be sound: it is not to be mended, nor moved away.
            throw new IOException(
                $"'{path}' cannot be read: {unreadable.Message} Let this user read it, and start again.", unreadable);
        }

        var settings = Parse(text, path, listens);
        return settings.FindFault(listens) is { } fault ? throw Faulty(path, fault) : settings;
    }

    /// <summary>What a faulty settings file is told with: the file, and what is wrong in it.</summary>
    public static InvalidDataException Faulty(string path, string fault, Exception? cause = null) =>
        new($"'{path}' cannot be used: {fault}", cause);

    /// <summary>Whether a look-up that failed so says that the name stands for no address, rather than that the network did not answer.</summary>
    public static bool IsHostNotFound(SocketError code) => code is SocketError.HostNotFound or SocketError.NoData;

    /// <summary>What a "serverHost" that names no address is told with, and what to do.</summary>
    /// <param name="program">What to start again: "the game" or "the server".</param>
    public static string HostNotFound(string path, string host, string why, string program) =>
        $"The host \"{host}\" of \"serverHost\" cannot be found: {why.TrimEnd('.')}. Set the name or the address of "
        + $"the server in \"serverHost\" in '{path}', and start {program} again.";

    /// <summary>The defaults, as the file that holds them is written.</summary>
    public static string Defaults() => JsonSerializer.Serialize(new SettingsFile(), Format);

    private static SettingsFile Parse(string text, string path, bool listens)
    {
        try
        {
            using var document = JsonDocument.Parse(text, DocumentFormat);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw Faulty(path, root.ValueKind == JsonValueKind.Null
                    ? "it holds null instead of the settings."
                    : "it must hold the settings between { and }.");
            }

            // A port written wrong is told the ports that this file may name, which the start of a server here widens.
            var portMayBeAny = listens || !SaysNo(root, "startLocalServer");
            if (FindFault(root, Format.GetTypeInfo(typeof(SettingsFile)), within: null, portMayBeAny) is { } fault)
            {
                throw Faulty(path, fault);
            }

            return root.Deserialize<SettingsFile>(Format) ?? throw Faulty(path, "it holds null instead of the settings.");
        }
        catch (JsonException error)
        {
            throw Faulty(path, $"it is not JSON: {Plain(error)}", error);
        }
    }

    /// <summary>The reader's own words without the place it appends: the line and the character say that better.</summary>
    private static string Plain(JsonException error)
    {
        var message = error.Message;
        var place = new[] { " Path: ", " LineNumber: " }
            .Select(mark => message.IndexOf(mark, StringComparison.Ordinal))
            .Where(at => at >= 0)
            .DefaultIfEmpty(message.Length)
            .Min();
        var why = message[..place];
        return error.LineNumber is { } line
            ? $"line {line + 1}, character {error.BytePositionInLine + 1}: {why}"
            : why;
    }

    /// <summary>Whether the file sets the key, however its letters are written, to false.</summary>
    private static bool SaysNo(JsonElement settings, string key) =>
        settings.EnumerateObject()
            .LastOrDefault(entry => string.Equals(entry.Name, key, StringComparison.OrdinalIgnoreCase))
            .Value.ValueKind == JsonValueKind.False;

    /// <summary>A key that is no setting, a key given twice, or a value of the wrong kind; null when there is none.</summary>
    /// <param name="within">The key whose object this is, or null for the file's own.</param>
    private static string? FindFault(JsonElement settings, JsonTypeInfo shape, string? within, bool portMayBeAny)
    {
        var keys = shape.Properties.Where(key => key.Set is not null).ToArray();
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in settings.EnumerateObject())
        {
            var key = keys.FirstOrDefault(known => string.Equals(known.Name, entry.Name, StringComparison.OrdinalIgnoreCase));
            var fault = key is null ? NoSuchKey(entry.Name, keys, within)
                : !seen.Add(key.Name) ? $"\"{key.Name}\" is given twice."
                : FindFault(key, entry.Value, within, portMayBeAny);
            if (fault is not null)
            {
                return within is null || key is null ? fault : $"\"{within}\": {fault}";
            }
        }

        return null;
    }

    private static string NoSuchKey(string name, JsonPropertyInfo[] keys, string? within)
    {
        var known = string.Join(", ", keys.Select(key => $"\"{key.Name}\""));
        return within is null
            ? $"\"{name}\" is not a setting; the settings are {known}."
            : $"\"{name}\" is not a key of \"{within}\"; its keys are {known}.";
    }

    private static string? FindFault(JsonPropertyInfo key, JsonElement value, string? within, bool portMayBeAny)
    {
        var type = Nullable.GetUnderlyingType(key.PropertyType) ?? key.PropertyType;
        if (value.ValueKind == JsonValueKind.Null)
        {
            return key.IsSetNullable ? null : MustBe(key.Name, type, within, portMayBeAny);
        }

        if (type == typeof(bool) || type == typeof(int) || type == typeof(string) || type == typeof(IReadOnlyList<string>))
        {
            return Fits(type, value) ? null : MustBe(key.Name, type, within, portMayBeAny);
        }

        // An object of keys of its own.
        return value.ValueKind == JsonValueKind.Object
            ? FindFault(value, Format.GetTypeInfo(type), key.Name, portMayBeAny)
            : MustBe(key.Name, type, within, portMayBeAny);
    }

    private static bool Fits(Type type, JsonElement value) =>
        type == typeof(bool) ? value.ValueKind is JsonValueKind.True or JsonValueKind.False
        : type == typeof(int) ? value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _)
        : type == typeof(string) ? value.ValueKind == JsonValueKind.String
        : value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(item => item.ValueKind == JsonValueKind.String);

    private static string MustBe(string key, Type type, string? within, bool portMayBeAny)
    {
        if (type == typeof(int))
        {
            // The numbers that the key may hold, rather than all that the reader could: those are no help.
            return within == LimitsKey ? ServerLimits.Range(key)
                : key == PortSetting.Key ? PortSetting.Range(portMayBeAny)
                : $"\"{key}\" must be a whole number.";
        }

        var kind = type == typeof(bool) ? "true or false"
            : type == typeof(string) ? "text in quotes"
            : type == typeof(IReadOnlyList<string>) ? "a list of texts in quotes, as [ \"...\" ]"
            : "an object of keys between { and }";
        return $"\"{key}\" must be {kind}.";
    }

    /// <summary>What the game and the server alike find wrong with these settings; null when they can be used.</summary>
    private string? FindFault(bool listens)
    {
        if (string.IsNullOrWhiteSpace(ServerHost))
        {
            return "\"serverHost\" is empty.";
        }

        if (HostName.FindFault(ServerHost) is { } host)
        {
            return host;
        }

        if (PortSetting.Fault(ServerPort, mayPickAny: listens || StartLocalServer) is { } fault)
        {
            return fault;
        }

        if (PublicIpEndpoints.FirstOrDefault(endpoint => !IsWebAddress(endpoint)) is { } notWeb)
        {
            // Asked as it is, such an address fails at every login, and the public address with it, with a word in the
            // log only.
            return $"\"publicIpEndpoints\": \"{notWeb}\" is no web address; write each whole, as "
                + "\"https://example.org/ip\".";
        }

        return ServerLimits?.FindFault() is { } limits ? $"\"{LimitsKey}\": {limits}" : null;
    }

    private static bool IsWebAddress(string endpoint) =>
        Uri.TryCreate(endpoint, UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
