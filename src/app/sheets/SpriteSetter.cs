namespace KJGame.App;

/// <summary>
/// Takes sprites out of one loaded bundle when its node is created. Where two bundles hold sprites of the same name,
/// a lookup by name alone would take whichever bundle happened to finish loading last.
/// </summary>
public abstract class SpriteSetter : NodeComponent
{
    /// <summary>The bundle's content path.</summary>
    public string? SWF { get; set; }

    protected abstract void SetSprites(AssetBundleTable bundle);

    protected sealed override void OnCreate()
    {
        if (string.IsNullOrEmpty(SWF))
        {
            return;
        }

        if (VeyraAssetManager.Current?.BundleTable.Get(SWF) is { } bundle)
        {
            SetSprites(bundle);
        }
        else
        {
            EngineLog.Warning($"The bundle '{SWF}' is not loaded for {Node.Path}.");
        }
    }
}
