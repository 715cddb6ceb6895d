namespace KJGame.Server;

/// <summary>The server's long-term key pair, made at its first start.</summary>
internal static class ServerKeys
{
    public const string FileName = "server.key";

    public static KeyPair LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            Create(path);
        }

        byte[] keys = File.ReadAllBytes(path);
        return keys.Length == 2 * Crypto8.KeyLength
            ? new KeyPair(keys[..Crypto8.KeyLength], keys[Crypto8.KeyLength..])
            : throw new InvalidDataException($"The server's key '{path}' is damaged. Delete it to have a new one made.");
    }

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
