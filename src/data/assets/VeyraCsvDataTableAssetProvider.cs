namespace KJGame.Data;

/// <summary>The game's table provider: it reads the package alone, never the content cache.</summary>
public sealed class VeyraCsvDataTableAssetProvider(AssetManager assets) : CsvDataTableAssetProvider(assets)
{
    protected override (Stream File, CsvTableCompression Compression) Open(
        string path, CsvTableCompression requested) => (Assets.Files.OpenRead(path), requested);
}
