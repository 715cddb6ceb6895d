/*
 * Decides whether an output is current by comparing a digest of its inputs with the one saved in a
 * text file. Matches and Record compute the digest the same way, from the tooling folders followed
 * by the output's own inputs. Record and Forget change only memory until Save rewrites the file.
 */
using System.Security.Cryptography;
using System.Text;

namespace KJGame.Content;

/// <summary>Remembers, for every output, a digest of the inputs that it was made from.</summary>
internal sealed class Stamps
{
    /// <summary>What every output depends on, besides the inputs of its own sources.</summary>
    private static readonly string[] Tooling =
    [
        "tools/content/catalog", "tools/content/modelling", "tools/content/pictures", "tools/content/pipeline",
        "tools/content/rendering", "src/engine/assets/BundleIndex.cs", "src/engine/assets/BundleWriter.cs",
    ];

    private readonly string _root;
    private readonly string _file;
    /// <summary>
    /// Each path is hashed once per instance. An input edited during a build therefore keeps its
    /// earlier digest in the stamp, and the next run notices the change.
    /// </summary>
    private readonly Dictionary<string, string> _folderDigests = [];
    private readonly Dictionary<string, string> _recorded;

    public Stamps(string root, string file)
    {
        (_root, _file) = (root, file);
        // Lines without exactly two cells are dropped, which makes their outputs due.
        _recorded = (File.Exists(file) ? File.ReadAllLines(file) : [])
            .Select(line => line.Split('\t'))
            .Where(cells => cells.Length == 2)
            .ToDictionary(cells => cells[0], cells => cells[1]);
    }

    /// <summary>
    /// An unknown output yields null, which equals no digest.
    /// </summary>
    public bool Matches(string output, IEnumerable<string> inputs) =>
        _recorded.GetValueOrDefault(output) == Digest(inputs);

    public void Record(string output, IEnumerable<string> inputs) => _recorded[output] = Digest(inputs);

    public void Forget(string output) => _recorded.Remove(output);

    public void Save() => File.WriteAllLines(_file, _recorded.Select(pair => $"{pair.Key}\t{pair.Value}").Order());

    private static string Hash(IEnumerable<string> parts) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', parts))));

    private string Digest(IEnumerable<string> inputs) => Hash(Tooling.Concat(inputs).Select(FolderDigest));

    private string FolderDigest(string folder)
    {
        if (!_folderDigests.TryGetValue(folder, out string? digest))
        {
            string path = Path.Combine(_root, folder);
            // An input may be a folder or a single file. A missing one counts as an empty list, so
            // creating it later changes the digest.
            string[] files = Directory.Exists(path)
                ? Directory.GetFiles(path, "*", SearchOption.AllDirectories)
                : [.. new[] { path }.Where(File.Exists)];
            // Sorted because GetFiles promises no order. The relative path is hashed too, so a
            // rename counts as a change.
            _folderDigests[folder] = digest = Hash(files.Order(StringComparer.Ordinal)
                .Select(file =>
                Path.GetRelativePath(_root, file) + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))));
        }

        return digest;
    }
}
