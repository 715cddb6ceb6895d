namespace KJGame.Client.Interface;

/// <summary>Gives the window framework the templates and sprites of the loaded bundles.</summary>
public sealed class WindowsAssetsImp(VeyraAssetManager assets) : IWindowsAssets
{
    private readonly VeyraAssetManager _assets = assets ?? throw new NullReferenceException("VeyraAssetsManager");

    public Template? ObjectTemplate(string? bundleName, string? name) =>
        _assets.BundleTable.Require(bundleName).ObjectTemplate(name);

    public Sprite? Sprite(string? bundleName, string? name) => _assets.BundleTable.Require(bundleName).Sprite(name);
}
