namespace KJGame.App;

/// <summary>How a packaged bundle is stored.</summary>
public enum AssetBundleCompression
{
    Compressed = 0,
    Uncompressed = 1,
}

/// <summary>What loading a bundle does to the content cache.</summary>
public enum AssetBundleCacheCommand
{
    NoCache = 0,
    CacheUnCompressed = 1,
    CacheCompressed = 2,
}
