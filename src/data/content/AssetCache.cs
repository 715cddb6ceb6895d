namespace KJGame.Data;

/// <summary>
/// Content kept outside the package. Beside each file lies a record of its digest and a compressed flag, and it is the
/// record that says the cache holds the file. Different files may be written from several threads at once.
/// </summary>
public sealed class AssetCache
{
    public const string InfoExt = ".info";

    private const int CopyBufferSize = 4096;
    private const byte CompressedFlag = 1;

    public AssetCache(string rootPath)
    {
        ArgumentNullException.ThrowIfNull(rootPath);
        RootDir = Path.TrimEndingDirectorySeparator(Path.GetFullPath(rootPath));
    }

    public string RootDir { get; }

    public bool Exists(string path) => File.Exists(Locate(InfoPath(path)));

    public AssetCachedFileInfo ReadInfo(string path)
    {
        var infoPath = InfoPath(path);
        return File.ReadAllBytes(Locate(infoPath)) is [.. var digest, var flag]
            ? new AssetCachedFileInfo(infoPath, Convert.ToHexStringLower(digest), flag == CompressedFlag)
            : throw new IOException($"The record '{infoPath}' is empty.");
    }

    public bool TryReadInfo(string path, out AssetCachedFileInfo info)
    {
        try
        {
            info = ReadInfo(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            info = default;
            return false;
        }
    }

    public FileStream OpenRead(string path) => new(Locate(path), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    /// <summary>
    /// Compares a cached file with the digest of its record. A file that is gone, or whose content is no longer what
    /// was recorded (cut short by a crash, garbled on the disk), is dropped together with its record, so that the
    /// package's copy or a new download takes its place. Costs one reading of the file: call it when the file is
    /// about to be used, not on every look-up.
    /// </summary>
    public CachedFileCheck Verify(string path)
    {
        if (!TryReadInfo(path, out var record))
        {
            return CachedFileCheck.NotCached;
        }

        var check = HashOfPresent(path) is not { } hash ? CachedFileCheck.Missing
            : hash == record.Hash ? CachedFileCheck.Intact
            : CachedFileCheck.Damaged;
        if (check != CachedFileCheck.Intact)
        {
            Delete(path);
        }

        return check;
    }

    /// <summary>
    /// Stores the rest of a stream. A copy that breaks off, or whose digest is not the expected one, leaves the
    /// earlier file and its record as they were.
    /// </summary>
    public void WriteStream(string path, Stream source, bool compressed, string? expectedHash = null)
    {
        if (Path.GetExtension(path).Equals(InfoExt, StringComparison.OrdinalIgnoreCase))
        {
            throw new ArgumentException(".info extension is reserved. Please change the extension of the cache.");
        }

        var target = LocateForWriting(path);
        var draft = $"{target}.{Guid.NewGuid():N}.part";
        try
        {
            using (var file = File.Create(draft, CopyBufferSize))
            {
                source.CopyTo(file, CopyBufferSize);
            }

            var hash = ContentHash.OfFile(draft);
            if (expectedHash is not null && hash != expectedHash)
            {
                throw new InvalidDataException($"'{path}' has the digest {hash} instead of {expectedHash}.");
            }

            // The old record goes first, so that a crash cannot leave it vouching for the new file.
            File.Delete(Locate(InfoPath(path)));
            File.Move(draft, target, overwrite: true);
            WriteInfo(path, hash, compressed);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Writes the record of a file that is already in the cache.</summary>
    public void CreateInfo(string path, bool compressed) =>
        WriteInfo(path, ContentHash.OfFile(Locate(path)), compressed);

    public void Move(string sourcePath, string destinationPath)
    {
        File.Move(Locate(sourcePath), LocateForWriting(destinationPath));
        File.Move(Locate(InfoPath(sourcePath)), LocateForWriting(InfoPath(destinationPath)));
    }

    public void Delete(string path)
    {
        DeleteIfPresent(Locate(path));
        DeleteIfPresent(Locate(InfoPath(path)));
    }

    /// <summary>The full path of a cached file. Paths come from a server, so none may leave the cache.</summary>
    public string Locate(string path)
    {
        var fullPath = Path.GetFullPath(path, RootDir);
        return fullPath.StartsWith(RootDir + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? fullPath
            : throw new ArgumentException($"'{path}' lies outside the content cache.", nameof(path));
    }

    private static string InfoPath(string path) => Path.ChangeExtension(path, InfoExt);

    private string? HashOfPresent(string path)
    {
        try
        {
            return ContentHash.OfFile(Locate(path));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static void DeleteIfPresent(string fullPath)
    {
        if (File.Exists(fullPath))
        {
            File.Delete(fullPath);
        }
    }

    private string LocateForWriting(string path)
    {
        var fullPath = Locate(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath) ?? RootDir);
        return fullPath;
    }

    private void WriteInfo(string path, string hash, bool compressed) => File.WriteAllBytes(
        Locate(InfoPath(path)), [.. Convert.FromHexString(hash), compressed ? CompressedFlag : (byte)0]);
}
