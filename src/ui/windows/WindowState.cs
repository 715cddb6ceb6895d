namespace KJGame.UI;

/// <summary>Where a window is in its life.</summary>
public enum WindowState
{
    /// <summary>Pooled: it can be neither shown nor removed.</summary>
    Reset,
    Inactive,
    Active,
    Activating,
    Inactivating,
}
