/*
 * Turns the catalog into C# source texts full of constants and lookup tables. Generate builds the
 * texts in memory, keyed by file name; Write replaces the C# files in a folder with them, while
 * Verify only compares them with what is on disk. InsideSA opens the outer scope of each text and
 * hands its SourceText to a writer: WriteFiles for paths and suffixes, WriteBundleTables for the
 * lookups, WriteBundle for a single bundle. The same catalog must give the same text on every run,
 * or Verify would fail.
 */
using System.Text.RegularExpressions;

namespace KJGame.Content;

/// <summary>Generates <c>SA</c>, the constants through which the game names its content, from the catalog.</summary>
internal static partial class NameClasses
{
    public static void Write(Catalog catalog, string folder)
    {
        Directory.CreateDirectory(folder);
        // Old files go first, so that a bundle that has left the catalog leaves no class behind
        // for Verify to count.
        Array.ForEach(Directory.GetFiles(folder, "*.cs"), File.Delete);
        foreach ((string file, string text) in Generate(catalog))
        {
            File.WriteAllText(Path.Combine(folder, file), text);
        }
    }

    public static void Verify(Catalog catalog, string folder)
    {
        Dictionary<string, string> wanted = Generate(catalog);
        FileInfo[] found = Directory.Exists(folder) ? new DirectoryInfo(folder).GetFiles("*.cs") : [];
        // With equal counts and every found file matching its wanted text, the two sets are the
        // same. An unknown file name looks up null, which equals no text, and a missing folder
        // counts as no files. Only the text from disk has its line endings normalised, so the
        // generated text must use \n itself.
        if (found.Length != wanted.Count
            || found.Any(file =>
                File.ReadAllText(file.FullName).ReplaceLineEndings("\n") != wanted.GetValueOrDefault(file.Name)))
        {
            throw new ContentException("The name classes in src/generated/atlas are stale. "
                + "Run: dotnet run -c Release --project tools/content -- names");
        }
    }

    public static Dictionary<string, string> Generate(Catalog catalog)
    {
        var files = new Dictionary<string, string>
        {
            ["SA.cs"] = InsideSA(source => WriteFiles(source, catalog), "The path or name of every piece of content."),
            ["SA.ab.cs"] = InsideSA(source => source.Scope("ab", () => WriteBundleTables(source, catalog))),
        };

        // The many one-picture bundles of the information screens share a file.
        foreach (var family in
            catalog.Bundles.GroupBy(b => b.Name.StartsWith("info_", StringComparison.Ordinal) ? "info" : b.Name))
        {
            // Bundles info_a and info_b both have the key "info" and so land in SA.ab.info.cs,
            // each with its own scope.
            files[$"SA.ab.{family.Key}.cs"] =
                InsideSA(source =>
                    source.Scope("ab", () => family.ToList().ForEach(bundle => WriteBundle(source, bundle))));
        }

        return files;
    }

    private static string InsideSA(Action<SourceText> write, string? summary = null)
    {
        var source = new SourceText();
        if (summary is not null)
        {
            source.Line($"/// <summary>{summary}</summary>");
        }

        source.Scope("SA", () => write(source));
        return source.ToString();
    }

    private static void WriteFiles(SourceText source, Catalog catalog)
    {
        IEnumerable<string> paths =
            catalog.Files.Select(file => file.Path).Concat(catalog.Summaries.Select(s => s.Path));
        // Sorting by ordinal value keeps the output independent of the catalog's order and the
        // machine's culture.
        WriteFolder(source, [.. paths.Order(StringComparer.Ordinal)], depth: 0);

        // For a name such as house3_idle_left2 the pattern matches e3_idle_left2, and its repeated
        // group captures _idle and _left2, each of which becomes a constant. A name without a
        // match yields no captures.
        IEnumerable<string> suffixes = catalog.Bundles
            .SelectMany(bundle =>
            bundle.Sheets.SelectMany(sheet => new SheetMembers(sheet).Animations).Select(a => a.Name)
                .Concat(bundle.Exports.Select(export => export.Name)))
            .SelectMany(name => Suffixes().Match(name).Groups[1].Captures.Select(capture => capture.Value));
        source.Scope("exp_name_ext", () =>
            suffixes.Distinct().Order(StringComparer.Ordinal).ToList()
                .ForEach(suffix => source.Constant(suffix, suffix)));
    }

    private static void WriteFolder(SourceText source, List<string> paths, int depth)
    {
        foreach (IGrouping<string, string> entry in paths.GroupBy(path => path.Split('/')[depth]))
        {
            // The first path stands for its whole group: for a/b.png, depth 0 finds two parts and
            // opens scope a, then depth 1 finds the last part and writes the constant. A name in
            // one folder must therefore not be both a file and a folder.
            if (entry.First().Split('/').Length == depth + 1)
            {
                source.Constant(SourceText.Identifier(Path.GetFileNameWithoutExtension(entry.Key)), entry.First());
            }
            else
            {
                // Villages are named by the tables and never by code.
                source.Scope(entry.Key, () => WriteFolder(source, entry.Key == "level" ? [] : [.. entry], depth + 1));
            }
        }
    }

    private static void WriteBundleTables(SourceText source, Catalog catalog)
    {
        List<BundlePlan> paired = [.. catalog.Bundles.Where(bundle => bundle.Sheets is not [])];
        source.Line("public static readonly IReadOnlyDictionary<string, string[]> bundle_res =");
        // The order in each array matters to readers of the table: index 0 is the low-resolution
        // bundle, index 1 the high one.
        source.Block("new Dictionary<string, string[]>", ending: ";", body: () => paired.ForEach(bundle =>
        {
            (string low, string high) = (bundle.TexturePath(isLow: true), bundle.TexturePath(isLow: false));
            source.Line($"[\"{bundle.Path}\"] = [\"{low}\", \"{high}\"],");
        }));
        source.Line();
        source.Line("public static readonly IReadOnlyDictionary<string, string> texture_2_bundle =");
        // Entries are written with the indexer, so if two sheets shared a name the later one would
        // win without an error.
        source.Block("new Dictionary<string, string>", ending: ";",
            body: () => paired.SelectMany(bundle => bundle.Sheets)
            .ToList().ForEach(sheet => source.Line($"[\"{sheet.Name}\"] = \"{sheet.Bundle.Path}\",")));
    }

    private static void WriteBundle(SourceText source, BundlePlan bundle)
    {
        List<string> assets = bundle.Sheets is [] ? bundle.OtherAssets : [bundle.LayoutName, .. bundle.OtherAssets];
        source.Scope(bundle.Name, () =>
        {
            source.Constant("name", bundle.Path);
            assets.ForEach(asset => source.Constant(SourceText.Identifier(asset), asset));
        });
        // Written after the bundle's own scope has closed, so the two texture classes stand beside
        // it and not inside it.
        if (bundle.Sheets is not [])
        {
            WriteTextureBundle(source, bundle, isLow: true, bundle.LowResolutionOrder.Select(bundle.Sheet));
            WriteTextureBundle(source, bundle, isLow: false, bundle.Sheets);
        }
    }

    private static void WriteTextureBundle(SourceText source, BundlePlan bundle, bool isLow,
        IEnumerable<SheetPlan> order)
    {
        List<SheetMembers> sheets = [.. order.Select(sheet => new SheetMembers(sheet))];
        source.Line();
        source.Scope(bundle.TextureName(isLow), () =>
        {
            source.Constant("name", bundle.TexturePath(isLow));
            // A sprite may share its sheet's name or occur on two sheets; without Distinct the
            // class would declare the same constant twice and not compile. The names are used as
            // identifiers unchanged, so they must already be valid ones.
            foreach (string name in sheets.SelectMany(sheet => sheet.Singles.Prepend(sheet.Name)).Distinct())
            {
                source.Constant(name, name);
            }

            WriteAnimations(source, bundle.TextureName(isLow), [.. sheets.SelectMany(sheet => sheet.Animations)]);
        });
    }

    private static void WriteAnimations(SourceText source, string className,
        List<(string Name, string[] Frames)> animations)
    {
        if (animations is [])
        {
            return;
        }

        source.Line("public static readonly IReadOnlyDictionary<string, string[]> animations_dic;");
        animations.ForEach(animation => source.Line($"public static readonly string[] {animation.Name};"));
        source.Line();
        // The constructor must bear the name of the class that encloses it, hence className. It
        // fills the arrays before the dictionary, which copies their references and would
        // otherwise hold nulls.
        source.Block($"static {className}()", () =>
        {
            animations.ForEach(animation => source.AssignArray(animation.Name, animation.Frames));
            source.Block("animations_dic = new Dictionary<string, string[]>", ending: ";", body: () =>
                animations.ForEach(animation => source.Line($"[\"{animation.Name}\"] = {animation.Name},")));
        });
    }

    /// <summary>The words that follow a building's level or a character's number.</summary>
    [GeneratedRegex("[a-z][0-9]+(_[a-z]+[0-9]?)+$")]
    private static partial Regex Suffixes();
}
