/*
 * Feeds the game tables, the merged texts and the village files into the content catalog. Declare
 * lists the paths at once, but the reading, packing, checking and fingerprinting sit in callbacks
 * that the catalog holds.
 */
using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>Adds the checked and compressed tables, the villages and the fingerprint to the content.</summary>
public sealed class TableSource : IContentSource
{
    private const string Version = "1.0.0";

    public IEnumerable<string> Inputs =>
        ["tools/content/tables", "content/csv_client", "content/csv_logic", "content/level", "content/texts"];

    public void Declare(Catalog catalog)
    {
        string folder = Repository.PathOf("content");
        foreach (string path in SourceFiles.PathsIn(folder))
        {
            bool isTable = GameTables.All.Any(table => table.Path == path);
            catalog.File(path, () => Package(SourceFiles.Read(folder, path), isTable));
        }

        // The folder is loaded inside the callback, so a missing table surfaces when the check
        // runs, not while declaring.
        catalog.Check(() => ContentCheck.Run(new SourceFiles(folder), catalog));
        catalog.Summary(Fingerprint.FileName, WriteFingerprint);
    }

    private static byte[] Package(byte[] source, bool isTable) => isTable ? CsvTableBase.Compress(source) : source;

    /// <summary>
    /// Leaves out its own file name, since a fingerprint cannot cover the file that stores it.
    /// </summary>
    private static byte[] WriteFingerprint(string output) => System.Text.Encoding.UTF8.GetBytes(
        Fingerprint.Create(output, Version, ignoredNames: [Fingerprint.FileName]).ToJson(indent: true));
}
