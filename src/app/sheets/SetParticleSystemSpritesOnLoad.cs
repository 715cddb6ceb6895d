using System.Runtime.CompilerServices;

namespace KJGame.App;

/// <summary>Fills the sprite slots of the emitter on its node by name.</summary>
public sealed class SetParticleSystemSpritesOnLoad : SpriteSetter
{
    // The sprites found for a list of names, shared by every emitter built with that same list, since an emitter
    // never writes into its sprites. A template's instances mostly find the very same sprites again; a shared array
    // is handed out only after each of its sprites is found to be the one the bundle holds now.
    private static readonly ConditionalWeakTable<string[], Sprite?[]> Shared = [];

    public string[] ExportNames { get; set; } = [];

    protected override void SetSprites(AssetBundleTable bundle)
    {
        if (!Shared.TryGetValue(ExportNames, out var sprites) || !HoldsNow(sprites, bundle))
        {
            sprites = new Sprite?[ExportNames.Length];
            for (var i = 0; i < sprites.Length; i++)
            {
                sprites[i] = bundle.Sprite(ExportNames[i]);
            }

            Shared.AddOrUpdate(ExportNames, sprites);
        }

        Node.Get<Emitter>().Sprites = sprites;
    }

    private bool HoldsNow(Sprite?[] sprites, AssetBundleTable bundle)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            if (sprites[i] != bundle.Sprite(ExportNames[i]))
            {
                return false;
            }
        }

        return true;
    }
}
