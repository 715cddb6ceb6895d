namespace KJGame.Logic.Objects;

/// <summary>A set of the 32 collision layers, one bit each.</summary>
public readonly record struct LayerMask(int Value)
{
    private const int LayerCount = 32;
    private const int WallLayer = 5;

    private static readonly string[] s_names =
        [.. Enumerable.Range(0, LayerCount).Select(layer => layer == WallLayer ? "wall" : "")];

    /// <summary>Converts a layer <em>number</em> into the mask that holds only that layer.</summary>
    public static implicit operator LayerMask(int layer) => new(Bit(layer));

    public static int GetMask(string layerName) => Bit(NameToLayer(layerName));

    /// <summary>The sum, not the union, of the named layers' masks.</summary>
    public static int GetMask(string[] layerNames) => layerNames.Aggregate(0, (sum, name) => sum + GetMask(name));

    public static string LayerToName(int layer) => s_names[layer];

    /// <summary>The first layer of that name, or -1.</summary>
    public static int NameToLayer(string layerName) => Array.IndexOf(s_names, layerName);

    private static int Bit(int layer) => 1 << (layer & (LayerCount - 1));
}
