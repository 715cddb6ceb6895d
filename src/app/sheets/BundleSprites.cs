namespace KJGame.App;

/// <summary>
/// Template modifiers for pictures and emitters whose sprite names more than one bundle holds: each takes its
/// sprites from the bundle named, once its node is created.
/// </summary>
public static class BundleSprites
{
    public static Image SpriteFrom(this Image image, string swf, string exportName) =>
        image.With(new SetImageSpriteOnLoad { SWF = swf, ExportName = exportName });

    /// <summary>Fills the emitter's sprite slots, in order, with the bundle's sprites of those names.</summary>
    public static Emitter SpritesFrom(this Emitter emitter, string swf, params string[] exportNames) =>
        emitter.With(new SetParticleSystemSpritesOnLoad { SWF = swf, ExportNames = exportNames });
}
