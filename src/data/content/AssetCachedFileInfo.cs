namespace KJGame.Data;

/// <summary>What the cache knows of one file.</summary>
/// <param name="Path">The path of the record itself.</param>
/// <param name="Hash">The digest of the file's content.</param>
/// <param name="Compressed">Whether the file is stored compressed.</param>
public readonly record struct AssetCachedFileInfo(string? Path, string? Hash, bool Compressed);
