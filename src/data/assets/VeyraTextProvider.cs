namespace KJGame.Data;

/// <summary>Reads packaged files as UTF-8 text.</summary>
public sealed class VeyraTextProvider(AssetManager assets) : VeyraAssetProvider(assets)
{
    public override string LoadAsset(Type type, string path, object[] parameters) => Assets.Files.ReadAllText(path);

    public override object[] LoadAllAssets(Type type, string path) =>
        [.. Assets.Files.List(path).Select(Assets.Files.ReadAllText)];

    // Unloading by path stays false: the manager stops at the first provider that claims a path, and would then
    // never reach the one that holds it.
    public override bool UnloadAsset(object asset) => true;
}
