namespace KJGame.App;

/// <summary>Gives the image on its node a sprite by name.</summary>
public sealed class SetImageSpriteOnLoad : SpriteSetter
{
    public string? ExportName { get; set; }

    protected override void SetSprites(AssetBundleTable bundle) => Node.Get<Image>().Sprite = bundle.Sprite(ExportName);
}
