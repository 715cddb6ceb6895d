namespace KJGame.Server;

/// <summary>The server's long-term key pair, made at its first start.</summary>
internal static class ServerKeys
{
    public const string FileName = "server.key";

    /// <exception cref="InvalidDataException">The key cannot be used; the message names the file.</exception>
    public static KeyPair LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            Create(path);
        }

        byte[] keys = Read(path);
        var pair = new KeyPair(keys[..Math.Min(keys.Length, Crypto8.KeyLength)], keys[Math.Min(keys.Length, Crypto8.KeyLength)..]);
        return keys.Length == 2 * Crypto8.KeyLength && Crypto8.AreAPair(pair.PublicKey, pair.PrivateKey)
            ? pair
            : throw Unusable(path, $"it is not a {2 * Crypto8.KeyLength}-byte key pair whose halves belong together");
    }

    private static byte[] Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unusable(path, failure.Message);
        }
    }

    // Every client that trusts this server knows the public half: a new key would shut them out.
    private static InvalidDataException Unusable(string path, string reason) => new(
        $"The server's key '{path}' cannot be used: {reason}. It is kept as it is: put a good copy in its place, "
        + "or move it away to have a new key made, which the clients then need.");

    private static void Create(string path)
    {
        KeyPair keys = Crypto8.GenerateKeyPair();
        string draft = path + ".new";
        using (FileStream file = PrivateFile.Open(draft, FileMode.Create))
        {
            file.Write([.. keys.PublicKey, .. keys.PrivateKey]);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path);
    }
}
