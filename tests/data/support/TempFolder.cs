/*
 * Makes a uniquely named temporary directory on construction and deletes it with all its content
 * on Dispose; Write creates missing parent folders before the file.
 */
namespace KJGame.Data.Tests;

/// <summary>A folder that lives as long as one test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("veyra-").FullName;

    public string this[string path] => Path.Join(Root, path);

    public void Write(string path, string text)
    {
        new FileInfo(this[path]).Directory?.Create();
        File.WriteAllText(this[path], text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
