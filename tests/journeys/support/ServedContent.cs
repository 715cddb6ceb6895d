using System.IO.Compression;
using KJGame.App.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>
/// A newer version of the game's content, which differs from the package in one bundle: a copy of it with one more
/// entry, which the game does not read.
/// </summary>
internal sealed class ServedContent : IServedContent, IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veyra-served-");

    public ServedContent(string changedBundle)
    {
        ChangedBundle = changedBundle;
        var copy = Path.Join(Root, changedBundle);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(Path.Join(Game.ContentFolder, changedBundle), copy);
        using (var zip = ZipFile.Open(copy, ZipArchiveMode.Update))
        {
            using var note = new StreamWriter(zip.CreateEntry("newer.txt").Open());
            note.Write("A newer version.");
        }

        Fingerprint = new Fingerprint(Path.Join(Game.ContentFolder, Fingerprint.FileName));
        Fingerprint.GetByPath(changedBundle)!.Hash = ContentHash.OfFile(copy);
        Fingerprint.MasterHash = Fingerprint.ComputeMasterHash();
    }

    public string ChangedBundle { get; }

    public string Root => _folder.FullName;

    public Fingerprint Fingerprint { get; }

    public void Dispose() => _folder.Delete(recursive: true);
}
