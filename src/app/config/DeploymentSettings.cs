namespace KJGame.App;

/// <summary>Which server the game plays on, as kept in the data folder's settings file.</summary>
public sealed record DeploymentSettings
{
    public const string FileName = SettingsFile.FileName;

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
    /// What a server lets in, which the game's own server keeps once it listens past loopback, where other machines
    /// reach it; none keeps the defaults.
    /// </summary>
    public ServerLimits? ServerLimits { get; init; }

    /// <summary>
    /// Reads the settings of a data folder by the rule that the server run alone reads them by, so that a file that the
    /// one takes, the other takes. If it has none, the defaults are written there.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is faulty; the message names it and the key.</exception>
    public static DeploymentSettings Load(string dataFolder)
    {
        var file = FilePath(dataFolder);

        // Whatever stands in its place, a folder even, is read and named as the settings, not written over.
        if (!Path.Exists(file))
        {
            WriteDefaults(file);
        }

        var read = SettingsFile.Read(file, listens: false);
        var settings = new DeploymentSettings
        {
            ServerHost = read.ServerHost,
            ServerPort = read.ServerPort,
            ServerPublicKey = read.ServerPublicKey,
            StartLocalServer = read.StartLocalServer,
            Developer = read.Developer,
            PublicIpEndpoints = read.PublicIpEndpoints,
            ServerLimits = read.ServerLimits,
        };
        return settings.FindFault() is { } fault ? throw SettingsFile.Faulty(file, fault) : settings;
    }

    /// <summary>Where the settings of a data folder lie.</summary>
    public static string FilePath(string dataFolder) => Path.Join(dataFolder, FileName);

    /// <summary>Writes the defaults in one step, so a game killed at its first start finds them whole or not at all.</summary>
    private static void WriteDefaults(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var draft = file + ".new";
        File.WriteAllText(draft, SettingsFile.Defaults());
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

    /// <summary>
    /// What the game needs beyond what the file's own rule checks: a server elsewhere has to be named by its key, and by
    /// one that can be a key at all, or every login would fail as though the server could not be reached.
    /// </summary>
    private string? FindFault()
    {
        if (StartLocalServer)
        {
            return null;
        }

        if (DecodePublicKey() is not { } key)
        {
            return $"\"serverPublicKey\" must be the server's {Crypto8.KeyLength}-byte key in Base64.";
        }

        if (Crypto8.IsUsablePublicKey(key))
        {
            return null;
        }

        var what = key.All(part => part == 0) ? "it is all zeros" : "the encryption refuses it";
        return $"\"serverPublicKey\" cannot be a server's key: {what}. Set the key that the server prints as it starts.";
    }
}
