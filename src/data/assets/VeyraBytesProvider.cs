/*
 * Hands out packaged files as byte arrays, either one by path or a whole folder in the order of
 * its listing.
 */
namespace KJGame.Data;

/// <summary>Reads packaged files as they are.</summary>
public sealed class VeyraBytesProvider(AssetManager assets) : VeyraAssetProvider(assets)
{
    public override byte[] LoadAsset(Type type, string path, object[] parameters) => Assets.Files.ReadAllBytes(path);

    public override object[] LoadAllAssets(Type type, string path) =>
        [.. Assets.Files.List(path).Select(Assets.Files.ReadAllBytes)];
}
