namespace KJGame.Engine;

/// <summary>
/// The named layers of the world. A layer's id is its place from the back; id 0 is the default layer.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "default";

    private static string[] _names = [DefaultName];

    /// <summary>Declares the layers in front of the default one, from back to front.</summary>
    public static void Define(params ReadOnlySpan<string> names) => _names = [DefaultName, .. names];

    /// <summary>The id of a layer. An unknown name is reported as missing and gives the default layer.</summary>
    public static int IdOf(string? name)
    {
        var id = string.IsNullOrEmpty(name) ? 0 : Array.IndexOf(_names, name);
        if (id < 0)
        {
            MissingAssets.Report($"sorting layer '{name}'");
        }

        return Math.Max(id, 0);
    }

    public static string NameOf(int id) => _names[id];
}
