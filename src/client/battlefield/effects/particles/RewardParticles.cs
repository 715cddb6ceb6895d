/*
 * Registers the templates for loot, stars, confetti and light rays. Loot, Confetti and Rays build
 * the layers that several entries or colours share. The first two start from a ParticleKit layer
 * and override parts of its style, which keeps the rest of the stock motion.
 */
using static KJGame.Client.Battlefield.ParticleKit;
using static KJGame.Client.Battlefield.ParticleTemplates;

namespace KJGame.Client.Battlefield;

/// <summary>Loot and celebrations.</summary>
internal static class RewardParticles
{
    public static void Register()
    {
        Add("Coins", Loot("gold_icon", Gold));
        Add("Crystals", Loot("stone_icon", Turquoise));
        Add("FoodBits", Loot("food_icon", Flame));
        Add("Gems", Loot("gem_icon", Mint));
        Add("Sparkles",
            Motes(10, "twinkle", Color.White, 0.36f).Within(0.45f).Over(0.5f),
            Motes(6, "star", Gold, 0.13f, 0.8f).Within(0.35f).Over(0.4f));
        Add("StarBurst",
            Flash("light_rays", Glare, 2, 0.4f),
            Flutter(14, 0.22f, 4.2f, "star").Tinted(Gold),
            Sparks(10, Gold, 0.9f, 0.4f));
        // A layer has one tint, so each colour gets its own: five layers of 12 pieces make 60.
        Add("Confetti", [.. new[] { Gold, Blood, Sky, Violet, Color.White }.Select(Confetti)]);
        Add("LightRays",
            Rays(Gold.WithAlpha(0.8f), 2.1f, spin: 50),
            Rays(Glare, 1.5f, spin: -70),
            Flash("glow", Color.White, 1.1f, 0.6f));
    }

    /// <summary>
    /// The copy keeps the life and speed that Toss derives from 4.6, about 1.1 to 1.5 seconds. It
    /// replaces Size, so the range here decides how big the icons are, not the 0.2 given to Toss.
    /// </summary>
    private static ParticleLayer[] Loot(string sprite, Color glow)
    {
        var loot = Toss(24, 0.2f, 4.6f, sprite).Within(0.12f);
        return
        [
            loot with { Style = loot.Style with { Size = (0.2f, 0.26f), Direction = (66, 114), Spin = (-180, 180) } },
            Motes(5, "twinkle", Color.White, 0.3f, 0.9f).Tinted(Color.White, glow).Within(0.3f).Over(0.3f),
        ];
    }

    private static ParticleLayer Confetti(Color color)
    {
        var paper = Flutter(12, 0.15f, 6.5f, "star", "spark").Tinted(color);
        return paper with { Style = paper.Style with { Life = (1.4f, 2.2f), Direction = (30, 150) } };
    }

    /// <summary>
    /// Size is divided by the growth so that the rays end at the size asked for: 2.1 starts at 1.4.
    /// </summary>
    private static ParticleLayer Rays(Color color, float size, float spin) => new(
        new()
        {
            Burst = 1,
            Life = 1,
            Size = size / 1.5f,
            Growth = 1.5f,
            Spin = spin,
            Color = color,
            FadeIn = 0.1f,
            FadeOut = 0.5f,
        },
        "godrays");
}
