/*
 * Registers flames, sparks and explosions as templates through Add. Both explosions share the
 * layers made by Explosion, at different scales. Layers go back to front, so the smoke lies behind
 * the fire and the sparks.
 */
using static KJGame.Client.Battlefield.ParticleKit;
using static KJGame.Client.Battlefield.ParticleTemplates;

namespace KJGame.Client.Battlefield;

/// <summary>Flames and explosions.</summary>
internal static class FireParticles
{
    public static void Register()
    {
        Add("Explosion", Explosion(1.25f));
        Add("BigExplosion", [Wave("circular_fire", Color.White, 3.4f, 0.35f), .. Explosion(2.1f)]);
        Add("FireBurst", Flash("glow", Flame, 0.7f, 0.3f), Flames(6, 0.24f).Within(0.18f), Sparks(5, Flame, 0.3f));
        Add("FuseSparks", Sparks(40, Flame, 0.28f).Over(0.8f), Motes(12, "twinkle", Gold, 0.3f, 0).Over(0.6f));
        // Within takes a radius and Across gives a width, hence the half: Across(1.4) is 1.12
        // wide, so flames start within 0.56.
        Add("FirePatch",
            Mark("puddle", Soot.WithAlpha(0.55f), Across(1.6f), 3.5f),
            Mark("glow", Flame.WithAlpha(0.8f), Across(2), 3.2f),
            Flames(80, 0.26f).Within(Across(1.4f) / 2).Over(3));
    }

    /// <summary>
    /// The scale stretches sizes and reaches but not counts or lives, so a bigger blast is no
    /// longer or denser.
    /// </summary>
    private static ParticleLayer[] Explosion(float scale) =>
    [
        Billow(8, 0.42f * scale, 0.55f * scale, 1).Tinted(Soot, Ash).After(0.06f),
        Flash("splash", Flame, 1.5f * scale, 0.18f),
        Billow(8, 0.4f * scale, 0.42f * scale, 0.5f).Tinted(Gold, Blood),
        Billow(5, 0.34f * scale, 0.22f * scale, 0.36f).Tinted(Glare, Gold),
        Flash("glow", Color.White, 1.1f * scale, 0.14f),
        Sparks(10, Flame, 0.9f * scale, 0.4f),
    ];
}
