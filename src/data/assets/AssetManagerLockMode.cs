namespace KJGame.Data;

/// <summary>What an asset manager's owner has promised not to do any more.</summary>
[Flags]
public enum AssetManagerLockMode
{
    None = 0,
    Loading = 1,
    Unloading = 2,
    Both = Loading | Unloading,
}
