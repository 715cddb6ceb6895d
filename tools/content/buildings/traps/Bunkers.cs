/*
 * Registers the bunkers in two modes, plus a single bandit variant. Build draws them all from a
 * tier, a mode and a turf paint: mound first, then the rim, on which the hatch or grating is
 * placed. The bandit bunker is a mode 0 build on bare earth, with a skull on a post added
 * afterwards.
 */
namespace KJGame.Content.Buildings;

/// <summary>Dugouts that hide defenders: a turf mound with a hatch, or with a grating in the second mode.</summary>
internal static class Bunkers
{
    public static void Declare(Workshop workshop)
    {
        foreach ((int mode, int level) in Workshop.ModesAndLevels(4))
        {
            // Doubling the level spreads four levels over the tiers: level 3 asks for tier 6.
            workshop.WithOwnShadow(Workshop.Name("hidden_bunker", mode, level),
                model => Build(model, Tier.Of(2 * level), mode, Moss));
        }

        workshop.WithOwnShadow("hidden_bandit_bunker_lvl01", model =>
        {
            Build(model, Tier.Of(1), mode: 0, Earth);
            model.At(0.55, -0.5).Cylinder(DarkWood, 0.035, 0.7).Turn(Model.Front).Pitch(-20).Skull(0.28);
        });
    }

    private static void Build(Model model, Tier tier, int mode, Paint turf)
    {
        // The flattening applies to the mound alone; the rim starts again from the unscaled model.
        model.Scale(1, 1, 0.26).Blob(turf, 0.9, tier.Rank, 0.08);
        Model rim = model.Prism(tier.Wall, 8, 0.66, 0.3, 0.9).Pipe(tier.Trim, 0.56, 0.44, 0.07);
        rim.Up(-0.07).Cylinder(Soot, 0.46, 0.01);
        if (mode == 0)
        {
            // Stepping to the edge, tilting and stepping back hinges the hatch there, which raises
            // its middle by about 0.12.
            Model hatch = rim.Turn(Model.Front).At(-0.44, 0).Pitch(-16).At(0.44, 0).Cylinder(Planks, 0.47, 0.06);
            hatch.Up(0.02).At(0.2, 0).Torus(tier.Metal, 0.08, 0.025);
            foreach (Model strap in hatch.Row(2, 0.44))
            {
                strap.Box(tier.Metal, 0.8, 0.08, 0.025);
            }
        }
        else
        {
            foreach (Model bar in rim.Turn(Model.Front).Row(4, 0.2))
            {
                bar.Box(tier.Metal, 0.8, 0.05, 0.04);
            }

            // The spears start 0.06 below the rim's top, just above the soot, and rise through the
            // grating.
            foreach (Model spear in rim.Up(-0.06).Ring(3, 0.14, 15))
            {
                spear.Pitch(14).Spear(tier.Jewel ?? Steel, 0.4);
            }
        }

        foreach (Model stud in tier.Rank >= 6 ? model.Ring(8, 0.64, 22.5) : [])
        {
            stud.Up(0.16).Pitch(25).Crystal(tier.Jewel ?? tier.Metal, 0.08, tier.Jewel is null ? 0.2 : 0.36);
        }

        model.At(-0.62, 0.5).Bush(Foliage, 0.26, 2);
        model.At(-0.2, -0.74, 0.05).Tuft(1);
    }
}
