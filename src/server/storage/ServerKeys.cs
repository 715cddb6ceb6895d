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
            Create(folder, path);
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
            // A healthy key that this user may not read must not be moved away: a new one would shut the clients out.
            throw new InvalidDataException(
                $"The server's key '{path}' cannot be read: {failure.Message.TrimEnd('.')}. It is kept as it is: "
                + "let this user read it, and start again.",
                failure);
        }
    }

    // Every client that trusts this server knows the public half: a new key would shut them out.
    private static InvalidDataException Unusable(string path, string reason) => new(
        $"The server's key '{path}' cannot be used: {reason}. It is kept as it is: put a good copy in its place, "
        + "or move it away to have a new key made, which the clients then need.");

    private static void Create(string folder, string path)
    {
        KeyPair keys = Crypto8.GenerateKeyPair();
        string draft = path + ".new";
        try
        {
            using (FileStream file = PrivateFile.Open(draft, FileMode.Create))
            {
                file.Write([.. keys.PublicKey, .. keys.PrivateKey]);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            File.Delete(draft);
            throw StorageFault.DescribeFolder(folder, failure);
        }
    }
}
