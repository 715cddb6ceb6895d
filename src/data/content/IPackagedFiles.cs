namespace KJGame.Data;

/// <summary>The files that ship with the game, by content path such as "csv_logic/globals.csv".</summary>
public interface IPackagedFiles
{
    /// <summary>The folder that holds the files; empty when they are not on disk.</summary>
    string Root { get; }

    bool Exists(string path);

    Stream OpenRead(string path);

    /// <summary>The content paths of the files directly in a folder, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder);

    byte[] ReadAllBytes(string path)
    {
        using var file = OpenRead(path);
        using var buffer = new MemoryStream();
        file.CopyTo(buffer);
        return buffer.ToArray();
    }

    string ReadAllText(string path)
    {
        using var reader = new StreamReader(OpenRead(path));
        return reader.ReadToEnd();
    }
}
