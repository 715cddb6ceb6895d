namespace KJGame.App;

/// <summary>Fills the sprite slots of the emitter on its node by name.</summary>
public sealed class SetParticleSystemSpritesOnLoad : SpriteSetter
{
    public string[] ExportNames { get; set; } = [""];

    protected override void SetSprites(AssetBundleTable bundle) =>
        Node.Get<Emitter>().Sprites = [.. ExportNames.Select(bundle.Sprite)];
}
