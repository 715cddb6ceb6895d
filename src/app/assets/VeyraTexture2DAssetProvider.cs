/*
 * Reads an image's bytes and decodes them into a texture; data that does not decode gives a
 * warning and null, while errors in reading go to the caller.
 */
namespace KJGame.App;

/// <summary>Loads loose images as textures.</summary>
public sealed class VeyraTexture2DAssetProvider(AssetManager assets) : VeyraAssetProvider<Texture>(assets, Capacity)
{
    private const int Capacity = 4;

    protected override Texture? LoadAssetInternal(Type type, string path)
    {
        var encoded = Assets.Files.ReadAllBytes(path);
        // Without a root folder there is no path on disk to pass along.
        var file = Assets.Files.Root is { Length: > 0 } root ? Path.Join(root, path) : null;
        try
        {
            return Texture.FromEncoded(path, encoded, file);
        }
        catch (InvalidDataException error)
        {
            EngineLog.Warning($"The image '{path}' does not decode: {error.Message}");
            return null;
        }
    }

    protected override bool UnloadAssetInternal(Texture asset)
    {
        asset.Dispose();
        return true;
    }
}
