namespace KJGame.UI;

/// <summary>
/// The registered templates and the sprites of whatever bundles are loaded, without an asset manager.
/// </summary>
public sealed class LoadedWindowsAssets : IWindowsAssets
{
    public Template? ObjectTemplate(string bundleName, string name) => Templates.Find(bundleName, name);

    public Sprite? Sprite(string bundleName, string name) => Bundles.Sprite(name);
}
