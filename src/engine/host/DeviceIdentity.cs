namespace KJGame.Engine;

/// <summary>
/// The random identifier of this computer, made at the first start. It lies in a file with a last good copy beside it,
/// so that damage to one of the two loses nothing. Nothing is written until the identifier is kept, so that a file
/// that holds one says that a sign-in was kept under it.
/// </summary>
public sealed class DeviceIdentity
{
    private const string Format = "N";

    public DeviceIdentity(string file)
    {
        FilePath = file;
        var (live, liveIsDamaged) = Read(file);
        var (copy, copyIsDamaged) = Read(PrivateFile.CopyOf(file));
        Found = [.. new[] { live, copy }.OfType<string>().Distinct()];
        IsDamaged = liveIsDamaged || copyIsDamaged;
        Id = Found.Count > 0 ? Found[0] : Guid.NewGuid().ToString(Format);
    }

    /// <summary>Whether an identifier was kept in the file or its copy: whether a sign-in was ever kept here.</summary>
    public static bool WasKept(string file) => File.Exists(file) || File.Exists(PrivateFile.CopyOf(file));

    /// <summary>The file that holds the identifier.</summary>
    public string FilePath { get; }

    /// <summary>The identifiers that the file and its copy hold, the file's first; empty at a first start.</summary>
    public IReadOnlyList<string> Found { get; }

    /// <summary>Whether the file or its copy is there but holds no identifier.</summary>
    public bool IsDamaged { get; }

    /// <summary>The one kept, or else the first one found, or else a new one.</summary>
    public string Id { get; private set; }

    /// <summary>
    /// Makes an identifier this computer's, writing it to the file and its copy where either does not hold it
    /// already. What they held before is set aside, never overwritten.
    /// </summary>
    public void Keep(string id)
    {
        if (!Guid.TryParseExact(id, Format, out _))
        {
            throw new ArgumentException($"'{id}' is not a device identifier.", nameof(id));
        }

        foreach (var path in (string[])[FilePath, PrivateFile.CopyOf(FilePath)])
        {
            if (PrivateFile.TryRead(path)?.Trim() == id)
            {
                continue;
            }

            if (File.Exists(path))
            {
                EngineLog.Warning($"The device identifier '{path}' was set aside as '{PrivateFile.SetAside(path)}'.");
            }
            else if (Found.Contains(id))
            {
                EngineLog.Warning($"The device identifier '{path}' was missing and has been written again.");
            }

            PrivateFile.Write(path, id);
        }

        Id = id;
    }

    /// <summary>The identifier a file holds; none and not damaged when the file is missing.</summary>
    private static (string? Id, bool IsDamaged) Read(string path)
    {
        if (!File.Exists(path))
        {
            return (null, false);
        }

        var text = PrivateFile.TryRead(path)?.Trim();
        return Guid.TryParseExact(text, Format, out _) ? (text, false) : (null, true);
    }
}
