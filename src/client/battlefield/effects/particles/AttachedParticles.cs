/*
 * Registers the looping trails and the torch flame, and the auras, whose layers emit or last for
 * AuraSeconds and then run out by themselves. ParticleTemplates.Register calls Register, which
 * hands names and layers, ordered back to front, to Add. The small helpers take stock layers from
 * ParticleKit and fix their area, timing or place, so that the lists hold little more than
 * sprites, colours and sizes.
 */
using static KJGame.Client.Battlefield.ParticleKit;
using static KJGame.Client.Battlefield.ParticleTemplates;

namespace KJGame.Client.Battlefield;

/// <summary>What goes along with a unit or a projectile: auras and trails.</summary>
internal static class AttachedParticles
{
    /// <summary>An aura announces a buff and then leaves it to the tint: nothing stops it when the buff ends.</summary>
    private const float AuraSeconds = 3;

    public static void Register()
    {
        RegisterAuras();
        RegisterTrails();
        Add("TorchFlame",
            Motes(3, "glow", Flame.WithAlpha(0.6f), 0.8f, 0).Endless(),
            Flames(14, 0.26f).Within(0.04f).Endless(),
            Motes(4, "circle_filled", Gold, 0.035f, 1).Within(0.08f).Endless());
    }

    private static void RegisterAuras()
    {
        // A halo is flat and offset, so Add puts an empty emitter at the root to keep the motes
        // from being moved and squashed with it. The 24 motes are spread over 3 seconds, which is
        // 8 a second.
        Add("AuraHaste", Halo("cycle", Gold, spin: 540), Aura(Motes(24, "twinkle", Glare, 0.24f)));
        Add("AuraRage", Halo("aura", Blood, spin: 90), Aura(Flames(27, 0.12f).Tinted(Blood)));
        // The bubble is a ground mark set upright again, so Build does not squash it.
        Add("AuraShield",
            Halo("ring", Sky, spin: 0),
            Mark("bubble", Frost, 0.66f, AuraSeconds) with { LiesFlat = false });
        Add("AuraFrost", Halo("aura", Frost, spin: 30), Aura(Motes(18, "ice_explosion", Color.White, 0.2f, 0.15f)));
        Add("AuraFire", Aura(Flames(36, 0.17f)));
        Add("AuraAcid", Aura(Motes(24, "bubble", Acid, 0.2f)), Aura(Motes(24, "splash", Acid, 0.14f)));
    }

    private static void RegisterTrails()
    {
        Add("TrailSmoke", Trail(Color.White.WithAlpha(0.8f), Ash, 0.09f, growth: 2));
        Add("TrailDust", Trail(Sand.WithAlpha(0.8f), Sand, 0.16f, growth: 1.8f).Within(0.12f));
        Add("TrailFire", Trail(Gold, Blood, 0.16f, growth: 0.3f), Glitter("circle_filled", Gold, 0.04f));
        Add("TrailFrost", Trail(Color.White, Sky, 0.13f, growth: 0.3f), Glitter("twinkle", Color.White, 0.18f));
        Add("TrailMagic", Trail(Frost, Turquoise, 0.16f, growth: 0.2f), Glitter("twinkle", Turquoise, 0.2f));
        Add("TrailAcid", Trail(Acid, Acid, 0.11f, growth: 0.3f), Glitter("bubble", Acid, 0.1f));
        Add("TrailSparkle", Motes(26, "twinkle", Glare, 0.26f, 0.15f).Within(0.1f).Endless());
    }

    /// <summary>
    /// Over turns the burst into a rate and zeroes it, so a second Over or Endless would leave a
    /// rate of zero.
    /// </summary>
    private static ParticleLayer Aura(ParticleLayer layer) => layer.Within(0.16f).Over(AuraSeconds);

    /// <summary>A circle around the feet; auras are placed at the waist.</summary>
    private static ParticleLayer Halo(string sprite, Color color, float spin) =>
        Mark(sprite, color, 0.56f, AuraSeconds, spin).At(0, -0.12f);

    private static ParticleLayer Glitter(string sprite, Color color, float size) =>
        Motes(12, sprite, color, size, 0.15f).Within(0.05f).Endless();

    /// <summary>
    /// Rate is set directly, so Endless or Over must not follow: they would replace it with one
    /// taken from Burst. Build allows ceil(45 * 0.4) + 1 = 19 particles.
    /// </summary>
    private static ParticleLayer Trail(Color color, Color endColor, float size, float growth) => new(
        new()
        {
            Rate = 45,
            Loops = true,
            Life = (0.25f, 0.4f),
            Size = (size * 0.8f, size),
            Growth = growth,
            Speed = (0, 0.1f),
            Rotation = (0, 360),
            Color = color,
            EndColor = endColor,
            FadeOut = 0.6f,
        },
        Clouds);
}
