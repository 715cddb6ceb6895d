namespace KJGame.App;

/// <summary>Fills the sprite slots of the emitter on its node by name.</summary>
public sealed class SetParticleSystemSpritesOnLoad : SpriteSetter
{
    public string[] ExportNames { get; set; } = [];

    protected override void SetSprites(AssetBundleTable bundle)
    {
        var sprites = new Sprite?[ExportNames.Length];
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = bundle.Sprite(ExportNames[i]);
        }

        Node.Get<Emitter>().Sprites = sprites;
    }
}
