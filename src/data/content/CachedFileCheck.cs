namespace KJGame.Data;

/// <summary>What a look at a cached file found, before it is used.</summary>
public enum CachedFileCheck
{
    /// <summary>The cache has no record of the file.</summary>
    NotCached,

    /// <summary>The file has the digest of its record.</summary>
    Intact,

    /// <summary>The record was there but its file was not; the record has been dropped.</summary>
    Missing,

    /// <summary>The file's content differs from its record; both have been dropped.</summary>
    Damaged,
}
