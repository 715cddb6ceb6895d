namespace KJGame.App;

/// <summary>Takes sprites out of a loaded bundle when its node is created.</summary>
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

        if (VeyraAssetManager.Default.BundleTable.Get(SWF) is { } bundle)
        {
            SetSprites(bundle);
        }
        else
        {
            EngineLog.Warning($"The bundle '{SWF}' is not loaded for {Node.Path}.");
        }
    }
}

/// <summary>Gives the image on its node a sprite by name.</summary>
public sealed class SetImageSpriteOnLoad : SpriteSetter
{
    public string? ExportName { get; set; }

    protected override void SetSprites(AssetBundleTable bundle) => Node.Get<Image>().Sprite = bundle.Sprite(ExportName);
}

/// <summary>Fills the sprite slots of the emitter on its node by name.</summary>
public sealed class SetParticleSystemSpritesOnLoad : SpriteSetter
{
    public string[] ExportNames { get; set; } = [""];

    protected override void SetSprites(AssetBundleTable bundle) =>
        Node.Get<Emitter>().Sprites = [.. ExportNames.Select(bundle.Sprite)];
}
