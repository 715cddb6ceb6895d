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

    /// <summary>The bundle's sprites of those names, in their order, as an emitter of that name list shows them.</summary>
    public static Sprite?[] SpritesOf(AssetBundleTable bundle, string[] exportNames)
    {
        if (!Shared.TryGetValue(exportNames, out var sprites) || !HoldsNow(sprites, bundle, exportNames))
        {
            sprites = new Sprite?[exportNames.Length];
            for (var i = 0; i < sprites.Length; i++)
            {
                sprites[i] = bundle.Sprite(exportNames[i]);
            }

            Shared.AddOrUpdate(exportNames, sprites);
        }

        return sprites;
    }

    protected override void SetSprites(AssetBundleTable bundle) =>
        Node.Get<Emitter>().Sprites = SpritesOf(bundle, ExportNames);

    private static bool HoldsNow(Sprite?[] sprites, AssetBundleTable bundle, string[] exportNames)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            if (sprites[i] != bundle.Sprite(exportNames[i]))
            {
                return false;
            }
        }

        return true;
    }
}
