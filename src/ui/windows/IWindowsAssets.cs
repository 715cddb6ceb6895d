namespace KJGame.UI;

/// <summary>Where a window stack takes its templates and sprites from.</summary>
public interface IWindowsAssets
{
    Template? ObjectTemplate(string bundleName, string name);

    Sprite? Sprite(string bundleName, string name);
}

/// <summary>Looks assets up by the names in a configuration, any of which may be unset.</summary>
public static class WindowsAssetsExtensions
{
    public static Sprite? OptionalSprite(this IWindowsAssets assets, string? bundleName, string? name) =>
        bundleName is null || name is null ? null : assets.Sprite(bundleName, name);

    /// <summary>Instantiates a template that must exist, and names the new node after it.</summary>
    public static TView Instantiate<TView>(
        this IWindowsAssets assets, string? bundleName, string? name, INodeHolder? parent = null)
        where TView : NodeComponent
    {
        var template = (bundleName is null || name is null ? null : assets.ObjectTemplate(bundleName, name))
            ?? throw new InvalidOperationException($"{typeof(TView).Name} not found '{name}' script.");
        return template.Instantiate<TView>(parent).Named(template.Name);
    }
}
