namespace KJGame.Engine;

/// <summary>
/// The templates and materials, which are code, under the bundle and the name by which the game asks for them.
/// Registering a name again replaces it.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<(string Bundle, string Name), Template> Registered = [];
    private static readonly Dictionary<string, Dictionary<string, Material>> Materials = [];

    public static IReadOnlyCollection<Template> All => Registered.Values;

    public static Template Add(string bundle, string name, Func<INodeHolder> build) =>
        Registered[(bundle, name)] = new Template(bundle, name, build);

    /// <summary>Registers a template whose root carries a new view, which the builder wires up.</summary>
    public static Template Add<TView>(string bundle, string name, Func<TView, INodeHolder> build)
        where TView : NodeComponent, new() => Add(bundle, name, () => Elements.Embed(build));

    public static void AddMaterial(string bundle, string name, Material material)
    {
        Materials.TryAdd(bundle, []);
        Materials[bundle][name] = material;
    }

    public static Template? Find(string bundle, string name) => Registered.GetValueOrDefault((bundle, name));

    public static Template Get(string bundle, string name) =>
        Find(bundle, name) ?? throw new KeyNotFoundException($"There is no template '{name}' in '{bundle}'.");

    internal static IReadOnlyDictionary<string, Material> MaterialsOf(string bundle) =>
        Materials.GetValueOrDefault(bundle) ?? [];
}
