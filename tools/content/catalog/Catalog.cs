namespace KJGame.Content;

/// <summary>A file beside the bundles, such as a sound or a table.</summary>
public sealed record LooseFile(string Path, Func<byte[]> Make, IReadOnlyList<string> Inputs);

/// <summary>
/// The names of all content and the recipes for it. Recipes run later, in parallel, and only when needed.
/// </summary>
public sealed class Catalog
{
    private readonly OrderedDictionary<string, BundlePlan> _bundles = [];
    private readonly OrderedDictionary<string, LooseFile> _files = [];
    private IReadOnlyList<string> _currentInputs = [];

    public IReadOnlyList<BundlePlan> Bundles => _bundles.Values;

    public IReadOnlyList<LooseFile> Files => _files.Values;

    internal List<Action> Checks { get; } = [];

    internal List<(string Path, Func<string, byte[]> Make)> Summaries { get; } = [];

    /// <summary>
    /// Adds a bundle with its two texture bundles. Without sheet names it has one sheet of its own name.
    /// </summary>
    public BundlePlan AddBundle(string name, params string[] sheets)
    {
        _bundles.Add(name, new BundlePlan(name, sheets is [] ? [name] : sheets));
        return _bundles[name];
    }

    /// <summary>Adds a bundle that has no pictures and so no texture bundles.</summary>
    public void AddPlainBundle(string name) => _bundles.Add(name, new BundlePlan(name, []));

    public void Add(IContentSource source)
    {
        _currentInputs = [.. source.Inputs];
        source.Declare(this);
    }

    /// <summary>The bundle of that name ("ui"), for the source being declared to add to.</summary>
    public BundlePlan Bundle(string name)
    {
        BundlePlan bundle =
            _bundles.GetValueOrDefault(name) ?? throw new ContentException($"There is no bundle '{name}'.");
        bundle.Inputs.UnionWith(_currentInputs);
        return bundle;
    }

    /// <summary>The bundle at a content path ("ab/ui.ab"), for checking what it holds.</summary>
    public BundlePlan? FindBundle(string path) => Bundles.FirstOrDefault(bundle => bundle.Path == path);

    public void File(string path, Func<byte[]> make)
    {
        if (!_files.TryAdd(path, new LooseFile(path, make, _currentInputs)))
        {
            throw new ContentException($"The file '{path}' is declared twice.");
        }
    }

    public bool HasFile(string path) => _files.ContainsKey(path);

    /// <summary>
    /// Adds a check that throws <see cref="ContentException"/>. Checks run once everything is declared and before
    /// anything is made, unless nothing is out of date.
    /// </summary>
    public void Check(Action check) => Checks.Add(check);

    /// <summary>
    /// Adds a file that is made last, from the folder of finished content, whenever any of it changed.
    /// </summary>
    public void Summary(string path, Func<string, byte[]> makeFromFolder) => Summaries.Add((path, makeFromFolder));
}
