/*
 * Compares every declared output with its recorded stamp and remakes those that are missing or
 * outdated. Run holds a lock file throughout, drops the stamps of what it will remake, writes
 * loose files and then bundles, and records new stamps only after both have succeeded.
 * BuildBundles draws all due sprites first, verifies them, and then writes each bundle's base file
 * and its two texture files. Summaries come last, since they are made from the finished output
 * folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using KJGame.Engine;

namespace KJGame.Content;

/// <summary>Brings artifacts/content up to date with a catalog, remaking only what its inputs have outdated.</summary>
internal sealed class ContentBuild(Catalog catalog, string root, TextWriter log)
{
    private const double BytesPerMegabyte = 1e6;

    /// <summary>
    /// The lock and the stamps lie beside this folder, not in it, so RemoveUndeclared does not see
    /// them.
    /// </summary>
    private readonly string _output = Path.Combine(root, "artifacts", "content");

    /// <summary>What the high-resolution pages of all bundles may take in memory once decoded.</summary>
    public long HighResolutionBudget { get; init; } = 500_000_000;

    /// <summary>
    /// The filter is matched against an output's first path. Outputs that it rejects are left as
    /// they are, even when outdated.
    /// </summary>
    public void Run(Regex? filter = null)
    {
        long start = Stopwatch.GetTimestamp();
        Directory.CreateDirectory(_output);
        using FileStream turn = WaitForTurn(_output + ".lock");
        // Read only once the lock is held, so that it includes what a build that was waited for
        // has recorded.
        var stamps = new Stamps(root, _output + ".stamps");
        // Without a filter the first test compares null with false and passes. A matching stamp is
        // not enough: a single missing output file makes the whole item due.
        bool IsDue(string[] paths, IEnumerable<string> inputs) => filter?.IsMatch(paths[0]) != false
            && !(stamps.Matches(paths[0], inputs) && paths.All(path => File.Exists(PathOf(path))));

        List<BundlePlan> bundles = [.. catalog.Bundles.Where(bundle => IsDue(bundle.OutputPaths, bundle.Inputs))];
        List<LooseFile> files = [.. catalog.Files.Where(file => IsDue([file.Path], file.Inputs))];
        bool removedAny = RemoveUndeclared();
        // A removed leftover also rules out the early exit, because the summaries must be made
        // again without it.
        if (bundles is [] && files is [] && !removedAny && catalog.Summaries.All(s => File.Exists(PathOf(s.Path))))
        {
            log.WriteLine("content: up to date");
            return;
        }

        // A check that throws ends the run while the stamps and summaries are still untouched.
        catalog.Checks.ForEach(check => check());

        // Should the build be cut short, nothing that it has touched may pass for finished.
        bundles.ForEach(bundle => stamps.Forget(bundle.Path));
        files.ForEach(file => stamps.Forget(file.Path));
        stamps.Save();
        // A missing summary keeps the next run from reporting that all is up to date.
        catalog.Summaries.ForEach(summary => File.Delete(PathOf(summary.Path)));

        Workers.Run(files, "files", log, file => Write(file.Path, file.Make()));
        // Held in memory until the Save after the bundles, so a failure in between leaves these
        // files due again.
        files.ForEach(file => stamps.Record(file.Path, file.Inputs));
        BuildBundles(bundles);
        bundles.ForEach(bundle => stamps.Record(bundle.Path, bundle.Inputs));
        stamps.Save();
        catalog.Summaries.ForEach(summary => Write(summary.Path, summary.Make(_output)));
        log.WriteLine($"content: built in {Stopwatch.GetElapsedTime(start).TotalSeconds:0.0} s");
    }

    /// <summary>The game and the tests may each start a build at the same moment.</summary>
    private static FileStream WaitForTurn(string lockFile)
    {
        while (true)
        {
            try
            {
                // FileShare.None makes this fail for as long as another build has the file open.
                // Other failures, such as a missing folder, leave no lock file behind and are
                // passed on.
                return File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(lockFile))
            {
                Thread.Sleep(250);
            }
        }
    }

    private void BuildBundles(List<BundlePlan> bundles)
    {
        // Drawing one quarter of a panorama draws it all; asking for the others would only keep workers waiting.
        IEnumerable<SpritePlan> sprites = bundles.SelectMany(bundle => bundle.Sheets)
            .SelectMany(sheet => sheet.Panorama is null ? sheet.Sprites : sheet.Sprites.Take(1));
        Dictionary<SpritePlan, Picture> pictures = Workers.Draw([.. sprites], log);
        // All bundles are verified before the first one is written.
        bundles.ForEach(bundle => Verify(bundle, pictures));
        bundles.ForEach(bundle => Write(bundle.Path, BundleFiles.Base(bundle)));

        List<(BundlePlan Bundle, bool IsLow)> twins =
            [.. bundles.Where(bundle => bundle.Sheets is not [])
                .SelectMany(bundle => new[] { (bundle, false), (bundle, true) })];
        // Low twins return 0 and are filtered out below, which leaves one entry for each bundle.
        int[] highResolutionPixels = Workers.Run(twins, "texture bundles", log, twin =>
        {
            List<Page> pages = BundleFiles.Pages(twin.Bundle, pictures, twin.IsLow);
            Write(twin.Bundle.TexturePath(twin.IsLow), BundleFiles.Textures(pages));
            return twin.IsLow ? 0 : pages.Sum(page => page.Width * page.Height);
        });
        var decoded = new Dictionary<BundlePlan, long>();
        foreach (((BundlePlan bundle, _), int pixels) in twins.Zip(highResolutionPixels).Where(pair => pair.Second > 0))
        {
            // Widened before the multiplication, as the byte count may not fit an int.
            decoded[bundle] = (long)pixels * Bitmap.BytesPerPixel;
            double megabytes = decoded[bundle] / BytesPerMegabyte;
            log.WriteLine($"content: {bundle.Path}, {bundle.Sprites.Count()} sprites, {megabytes:0.0} MB decoded");
        }

        CheckHighResolutionBudget(decoded);
    }

    /// <summary>Adds up the high-resolution pages, reading the sizes of those that this run left alone.</summary>
    private void CheckHighResolutionBudget(Dictionary<BundlePlan, long> built)
    {
        long SizeOf(BundlePlan bundle) =>
            built.TryGetValue(bundle, out long bytes) ? bytes : DecodedSizeOf(bundle.TexturePath(isLow: false));
        // Covers the whole catalog, so a filtered build is held to the same limit as a full one.
        long total = catalog.Bundles.Where(bundle => bundle.Sheets is not []).Sum(SizeOf);

        log.WriteLine($"content: all high-resolution textures, {total / BytesPerMegabyte:0.0} MB decoded");
        // Throwing here comes before Run records the bundles, so the ones just built stay
        // unstamped and are due again next time.
        if (total > HighResolutionBudget)
        {
            throw new ContentException($"The high-resolution textures take {total / BytesPerMegabyte:0.0} MB decoded, "
                + $"more than the {HighResolutionBudget / BytesPerMegabyte:0.0} MB allowed.");
        }
    }

    /// <summary>None for a bundle that a filtered build has not made yet.</summary>
    private long DecodedSizeOf(string contentPath)
    {
        if (!File.Exists(PathOf(contentPath)))
        {
            return 0;
        }

        using FileStream file = File.OpenRead(PathOf(contentPath));
        return Bundle.Read(contentPath, file).Textures.Values
            .Sum(page => (long)page.Width * page.Height * Bitmap.BytesPerPixel);
    }

    private static void Verify(BundlePlan bundle, Dictionary<SpritePlan, Picture> pictures)
    {
        // Panorama quarters that were not asked for have no entry; the lookup gives null, which
        // does not match the pattern, so they are passed over.
        string[] blank = [.. bundle.Sprites.Where(sprite => pictures.GetValueOrDefault(sprite) is { IsBlank: true })
            .Select(sprite => sprite.Name)];
        if (blank is not [])
        {
            throw new ContentException($"{bundle.Path}: nothing is drawn on {string.Join(", ", blank)}.");
        }

        // A sprite belongs here only if looking up its name in the bundle yields that same sprite;
        // a namesake from elsewhere counts as foreign.
        bool IsForeign(ExportPart part) => part.Frames.Any(sprite => bundle.FindSprite(sprite.Name) != sprite);
        if (bundle.Exports.FirstOrDefault(export => export.Parts.Any(IsForeign)) is { } stray)
        {
            throw new ContentException($"{bundle.Path}: the export '{stray.Name}' shows a sprite of another bundle.");
        }
    }

    /// <summary>
    /// Ignores the filter and tells whether anything was deleted.
    /// </summary>
    private bool RemoveUndeclared()
    {
        IEnumerable<string> declared = catalog.Bundles.SelectMany(bundle => bundle.OutputPaths)
            .Concat(catalog.Files.Select(file => file.Path))
            .Concat(catalog.Summaries.Select(summary => summary.Path));
        List<string> leftovers =
            [.. Directory.GetFiles(_output, "*", SearchOption.AllDirectories).Except(declared.Select(PathOf))];
        leftovers.ForEach(File.Delete);
        return leftovers is not [];
    }

    /// <summary>
    /// The root must be an absolute path, because GetFullPath rejects a relative base. The full
    /// form also makes declared paths comparable with those that GetFiles lists.
    /// </summary>
    private string PathOf(string contentPath) => Path.GetFullPath(contentPath, _output);

    /// <summary>
    /// Returns the length only so that it can serve as a job for Workers.Run, which expects a
    /// result.
    /// </summary>
    private int Write(string contentPath, byte[] bytes)
    {
        var file = new FileInfo(PathOf(contentPath));
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, bytes);
        return bytes.Length;
    }
}
