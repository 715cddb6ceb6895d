namespace KJGame.Content;

/// <summary>What one bundle will hold: sheets of sprites, and the exports that are assembled from them.</summary>
public sealed class BundlePlan
{
    private readonly OrderedDictionary<string, ExportPlan> _exports = [];
    private readonly Dictionary<string, SpritePlan> _sprites = [];

    internal BundlePlan(string name, string[] sheets)
    {
        Name = name;
        Sheets = [.. sheets.Select(sheet => new SheetPlan(this, sheet))];
        LowResolutionOrder = sheets;
    }

    public string Name { get; }

    public string Path => $"ab/{Name}.ab";

    public string LayoutName => $"{Name}.tex";

    /// <summary>In the order of the high-resolution name class.</summary>
    public IReadOnlyList<SheetPlan> Sheets { get; }

    /// <summary>The sheets' names in the order of the low-resolution name class.</summary>
    public IReadOnlyList<string> LowResolutionOrder { get; set; }

    /// <summary>Templates and materials that the game registers under this bundle and that get a constant.</summary>
    public List<string> OtherAssets { get; } = [];

    public IReadOnlyList<ExportPlan> Exports => _exports.Values;

    public IEnumerable<SpritePlan> Sprites => Sheets.SelectMany(sheet => sheet.Sprites);

    internal SortedSet<string> Inputs { get; } = new(StringComparer.Ordinal);

    internal string[] OutputPaths =>
        Sheets is [] ? [Path] : [Path, TexturePath(isLow: true), TexturePath(isLow: false)];

    public string TextureName(bool isLow) => $"{Name}_{(isLow ? "lowres" : "highres")}_tex";

    public string TexturePath(bool isLow) => $"ab/{TextureName(isLow)}.ab";

    /// <summary>The bundle's only sheet.</summary>
    public SheetPlan Sheet() => Sheets.Single();

    public SheetPlan Sheet(string name) => Sheets.Single(sheet => sheet.Name == name);

    public SpritePlan? FindSprite(string name) => _sprites.GetValueOrDefault(name);

    public ExportPlan? FindExport(string name) => _exports.GetValueOrDefault(name);

    /// <summary>Starts an export; add its shapes and clips from back to front.</summary>
    public ExportPlan Export(string name) =>
        _exports.TryAdd(name, new ExportPlan(name))
            ? _exports[name]
            : throw new ContentException($"{Path}: the export '{name}' is declared twice.");

    internal void Register(SpritePlan sprite)
    {
        if (!_sprites.TryAdd(sprite.Name, sprite))
        {
            throw new ContentException($"{Path}: the sprite '{sprite.Name}' is declared twice.");
        }
    }
}
