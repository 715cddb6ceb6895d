/*
 * Registers the templates for dust, smoke and debris, mostly straight from ParticleKit layers.
 * DustRing and SmokeColumn go further and override the motion of a stock cloud.
 * ParticleTemplates.Register calls Register along with the other groups.
 */
using static KJGame.Client.Battlefield.ParticleKit;
using static KJGame.Client.Battlefield.ParticleTemplates;

namespace KJGame.Client.Battlefield;

/// <summary>Dust, smoke and flying pieces.</summary>
internal static class RubbleParticles
{
    public static void Register()
    {
        Add("Puff", Billow(7, 0.22f, 0.28f, 0.55f).Tinted(Color.White, Sand));
        Add("DustRing", DustRing(32, 0.3f, 1.15f));
        Add("Debris", Toss(7, 0.26f, 3, "wood_plank").Within(0.25f), Toss(8, 0.15f, 3.2f, "stone").Within(0.25f));
        Add("StoneChips", Toss(7, 0.13f, 2.1f, "stone").Within(0.1f));
        Add("Leaves", Flutter(12, 0.14f, 2.6f, "leaves_1", "leaves_2").Within(0.15f));
        Add("Feathers", Flutter(7, 0.13f, 1.8f, "feather"), Billow(3, 0.16f, 0.15f, 0.4f));
        Add("SmokeColumn", SmokeColumn());
        Add("MuzzleSmoke", Flash("splash", Gold, 0.6f, 0.14f), Billow(5, 0.2f, 0.22f).Tinted(Color.White, Ash));
        Add("HitSpark", Flash("splash", Glare, 0.32f, 0.16f), Sparks(5, Gold, 0.3f, 0.22f));
        Add("Shockwave",
            Wave("fill_circle_alt", Glare.WithAlpha(0.55f), Across(3.5f), 0.35f),
            Wave("smoke_ring_0", Sand, Across(4), 0.45f));
        Add("GroundCrack", Mark("glow", Soot.WithAlpha(0.5f), 1.3f, 2), Mark("crack", Color.White, 1.4f, 2));
    }

    /// <summary>
    /// Billow picks speeds from reach * 3 to reach * 6. Narrowing this to 5 to 6, here 5.75 to 6.9,
    /// keeps the clouds abreast, so they form a ring and not a filled disc.
    /// </summary>
    private static ParticleLayer DustRing(int count, float size, float reach)
    {
        var dust = Billow(count, size, reach, 0.75f).Tinted(Sand);
        return dust with { Style = dust.Style with { Speed = (reach * 5, reach * 6), Gravity = -0.3f } };
    }

    /// <summary>
    /// Over must see the burst of 14 to make its rate, about 10.8 a second for 1.3 seconds. The
    /// later copy changes only speed, direction and growth, so rate, delay and tint stay.
    /// </summary>
    private static ParticleLayer SmokeColumn()
    {
        var smoke = Haze(14, Soot, 0.4f, 1.6f).Tinted(Soot.WithAlpha(0.85f), Ash).Within(0.2f).Over(1.3f).After(0.15f);
        return smoke with { Style = smoke.Style with { Speed = (0.5f, 0.8f), Direction = (72, 92), Growth = 2 } };
    }
}
