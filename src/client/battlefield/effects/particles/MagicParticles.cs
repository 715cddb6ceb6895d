/*
 * Registers the templates for spells, elements and tower rays. Register adds the rays itself and
 * leaves the bursts and the ground circles to two helpers. Layers come from ParticleKit, apart
 * from Ray, and are tinted, spread or delayed before Add stores them, back to front. Blessing
 * gives two rings the same build with another colour and mote.
 */
using static KJGame.Client.Battlefield.ParticleKit;
using static KJGame.Client.Battlefield.ParticleTemplates;

namespace KJGame.Client.Battlefield;

/// <summary>Spells, elements and the rays of magical towers.</summary>
internal static class MagicParticles
{
    /// <summary>
    /// Frames for an animated ray. ParticleLayer puts "vfx_" before each name, so the first is
    /// looked up as "vfx_lightning_0".
    /// </summary>
    private static readonly string[] Bolts = ["lightning_0", "lightning_1", "lightning_2", "lightning_3"];

    public static void Register()
    {
        RegisterBursts();
        RegisterCircles();
        // Each ray is shifted by half its length to start at the origin. That offset makes Add put
        // an empty emitter at the root, so the shift is not applied twice to the later rays.
        Add("LightningBolt",
            Ray(Sky.WithAlpha(0.6f), 0.5f, "glow_beam"),
            Ray(Sky, 1.1f, Bolts),
            Ray(Color.White, 0.7f, Bolts));
        Add("Beam", Ray(Turquoise, 0.45f, "glow_beam"), Ray(Color.White, 0.16f, "glow_beam"));
    }

    private static void RegisterBursts()
    {
        Add("AcidSplash",
            Flash("splash", Acid, 0.55f, 0.3f),
            Toss(8, 0.07f, 1.9f, "circle_filled").Tinted(Acid),
            Motes(4, "bubble", Acid, 0.16f).Within(0.15f));
        Add("IceShards",
            Flash("ice_explosion", Color.White, 0.5f, 0.3f),
            Sparks(7, Sky, 0.45f, 0.4f),
            Motes(3, "twinkle", Color.White, 0.24f, 0.2f).Within(0.25f));
        Add("ElectricSparks",
            Flash("glow", Sky, 0.6f),
            Flash("charges", Color.White, 0.5f),
            Sparks(6, Sky, 0.35f, 0.25f));
        Add("MagicBurst",
            Flash("glow", Turquoise, 0.8f, 0.3f),
            Flash("ring", Turquoise, 0.55f, 0.3f),
            Flash("twinkle", Color.White, 0.7f),
            Sparks(7, Turquoise, 0.42f, 0.35f));
        // Tinted replaces both the start and the end colour, so the crosses turn from white to
        // mint. Over makes 5 in 0.3 seconds, about 17 a second.
        Add("HealCrosses",
            Flash("glow", Mint.WithAlpha(0.7f), 0.7f, 0.5f),
            Motes(5, "cross", Color.White, 0.15f, 0.7f).Tinted(Color.White, Mint).Within(0.22f).Over(0.3f));
        Add("SporeCloud",
            Billow(18, 0.4f, 0.7f, 1.2f).Tinted(Violet.WithAlpha(0.85f)),
            Motes(20, "circle_filled", Glare, 0.06f).Within(0.7f).Over(0.7f));
        Add("Mist", Haze(6, Frost.WithAlpha(0.7f), 0.32f, 0.9f).Within(0.2f));
        // The wave ends Across(3.8) = 3.04 wide, and the motes start within half of that, 1.52, so
        // both cover the same circle. The haze keeps to a radius of 1.28, as its clouds swell
        // beyond their starting points.
        Add("MistField",
            Wave("aura", Violet.WithAlpha(0.6f), Across(3.8f), 0.7f),
            Haze(36, Frost, 0.6f, 2).Tinted(Frost.WithAlpha(0.45f), Violet.WithAlpha(0.4f))
                .Within(Across(3.2f) / 2).Over(1.2f),
            Motes(20, "twinkle", Color.White, 0.24f).Within(Across(3.8f) / 2).Over(2));
    }

    private static void RegisterCircles()
    {
        // The delays let the wave run out first: motes begin after 0.1 seconds and the lasting
        // mark after 0.15, while the wave is still growing.
        Add("FrostRing",
            Mark("fill_circle_alt", Frost.WithAlpha(0.75f), Across(3.3f), 1.4f).After(0.15f),
            Wave("smoke_ring_1", Color.White, Across(3.7f), 0.4f),
            Motes(16, "ice_explosion", Color.White, 0.34f, 0).Within(Across(3) / 2).Over(0.45f).After(0.1f));
        Add("SummonCircle",
            Mark("glow", Violet.WithAlpha(0.8f), 1.9f, 1.1f),
            Mark("ring", Violet, 1.8f, 1.1f),
            Mark("cycle", Color.White, 1.6f, 1.1f, spin: 260),
            Mark("tornado_base", Glare.WithAlpha(0.8f), 1.2f, 1.1f, spin: -200),
            Motes(14, "twinkle", Color.White, 0.24f, 0.9f).Within(0.7f).Over(0.7f));
        Add("RallyRing", Blessing(Gold, "star"));
        Add("WardRing", Blessing(Sky, "twinkle"));
        // The same ring three times, 0.18 seconds apart and fainter each time. Each grows from
        // 0.96 to 4.8 wide, and the last is gone after 0.36 + 0.7 = 1.06 seconds.
        Add("TauntRings",
            Wave("ring", Blood, Across(6), 0.7f),
            Wave("ring", Blood.WithAlpha(0.7f), Across(6), 0.7f).After(0.18f),
            Wave("ring", Blood.WithAlpha(0.4f), Across(6), 0.7f).After(0.36f));
    }

    private static ParticleLayer[] Blessing(Color color, string mote) =>
    [
        Wave("fill_circle_alt", color.WithAlpha(0.6f), Across(4), 0.6f),
        Wave("ring", color, Across(4.4f), 0.6f),
        Motes(14, mote, Color.White, 0.2f).Tinted(Color.White, color).Within(Across(3.5f) / 2).Over(0.5f),
    ];

    /// <summary>A ray one unit long from the origin, which the effect stretches to its target.</summary>
    private static ParticleLayer Ray(Color color, float thickness, params string[] sprites) => new ParticleLayer(
        new() { Burst = 1, Life = 0.25f, Size = 1, Aspect = thickness, Color = color, Animates = true, FadeOut = 0.4f },
        sprites).At(0.5f, 0);
}
