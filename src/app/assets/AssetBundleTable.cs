namespace KJGame.App;

/// <summary>
/// One loaded bundle, indexed by asset name. A base bundle has its texture bundle as a child: lookups try the child
/// first, and the base's exports are made of the child's sprites.
/// </summary>
public sealed class AssetBundleTable(string name) : IDisposable
{
    private const string LayoutExtension = ".tex";

    private readonly Dictionary<string, Template> _objectTemplates = [];
    private readonly Dictionary<string, ExportSprite> _nodeSprites = [];
    private readonly TextureObjectSheet _textureSheetInfo = new();
    private Bundle? _bundle;
    private AssetBundleTable? _child;
    private bool _disposed;

    /// <summary>The bundle's content path.</summary>
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    /// <summary>The table's slot in its collection.</summary>
    internal int ColumnIndex { get; set; }

    /// <summary>Loads the bundle. The engine tells by itself whether it is compressed.</summary>
    public void Load(Stream stream)
    {
        _bundle = Bundles.Load(Name, stream);
        Index(_bundle);
    }

    /// <summary>Loads the bundle on a worker; see <see cref="Bundles.LoadAsync"/> for what the flag spares.</summary>
    public async Task LoadAsync(Stream stream, bool onFirstDraw = false, CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        _bundle = await Bundles.LoadAsync(Name, stream, onFirstDraw);
        if (token.IsCancellationRequested)
        {
            Unload();
            token.ThrowIfCancellationRequested();
        }

        Index(_bundle);
    }

    /// <summary>Sets the texture bundle and binds the exports to its sprites anew.</summary>
    public void SetTextureBundle(AssetBundleTable? child)
    {
        _child = child;
        _nodeSprites.Clear();
        if (child?._bundle is not { } textures)
        {
            return;
        }

        foreach (var export in _textureSheetInfo.Exports)
        {
            var sprite = new ExportSprite();
            sprite.Load(export, textures.Sprites);
            _nodeSprites.Add(export.Name, sprite);
        }
    }

    public Sprite? Sprite(string? name) => _child?.Sprite(name) ?? Find(_bundle?.Sprites, name);

    public Template? ObjectTemplate(string? name) => _child?.ObjectTemplate(name) ?? Find(_objectTemplates, name);

    public Texture? Texture(string? name) => _child?.Texture(name) ?? Find(_bundle?.Textures, name);

    public Material? Material(string? name) => _child?.Material(name) ?? Find(_bundle?.Materials, name);

    /// <summary>A component on the root of a fresh, detached instance of a template.</summary>
    public T? Component<T>(string? name)
        where T : class => ObjectTemplate(name)?.Build().Find<T>();

    public ExportSprite? ExportSprite(string? name) => Find(_nodeSprites, name);

    public Sprite RequireSprite(string? name) => Sprite(name) ?? throw Missing("sprite", name);

    public Template RequireTemplate(string? name) => ObjectTemplate(name) ?? throw Missing("template", name);

    public ExportSprite RequireExport(string? name) => ExportSprite(name) ?? throw Missing("export", name);

    /// <summary>Unloads the bundle. The child is a table of its own and stays.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            throw new ObjectDisposedException(null, "Object already disposed");
        }

        Unload();
        _child = null;
        _objectTemplates.Clear();
        _disposed = true;
    }

    private static T? Find<T>(IReadOnlyDictionary<string, T>? assets, string? name)
        where T : class => name is null ? null : assets?.GetValueOrDefault(name);

    private KeyNotFoundException Missing(string kind, string? asset) => new($"'{Name}' has no {kind} '{asset}'.");

    private void Index(Bundle bundle)
    {
        foreach (var template in bundle.Templates)
        {
            _objectTemplates.Add(template.Name, template);
        }

        foreach (var (file, bytes) in bundle.Files)
        {
            if (Path.GetExtension(file) == LayoutExtension)
            {
                _textureSheetInfo.LoadFromBinaryData(bytes);
            }
        }
    }

    private void Unload()
    {
        if (_bundle is not null)
        {
            Bundles.Unload(_bundle);
            _bundle = null;
        }
    }
}
