/*
 * Declares a still house per level and a loop of orbs that circle its hat. The loop is modelled
 * apart from the house, so both work out their place from the same House point and the same Eaves
 * height. Hat serves the main house at full size and, from rank 4, a small annex at 0.48.
 */
namespace KJGame.Content.Buildings;

/// <summary>Where spells are brewed: a round house under a crooked pointed hat, with orbs circling its tip.</summary>
internal static class MysticalLodge
{
    private static readonly Paint VioletTiles = Tier.Shingles(0x9150DC);
    private static readonly Paint Brew = new(0x7CF25A) { Glow = 0.8f };
    /// <summary>
    /// Z doubles as the thickness of the plinth, so the house stands on its surface.
    /// </summary>
    private static readonly Point House = (0.25, 0.25, 0.12);

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(6))
        {
            var tier = Tier.Spread(level, 6, firstRank: 2);
            // The 1.05 is the height at which the full-size hat's crown ends and its crooked tip
            // begins. A change to the crown's profile or to the main hat's size must be repeated
            // here.
            workshop.Structure(Workshop.Name("mystical_lodge", level), model => Build(model, tier))
                .Loop("spinner", 30, (model, phase) => Orbs(model.At(House).Up(Eaves(tier) + 1.05), phase));
        }
    }

    private static double Eaves(Tier tier) => 0.9 + 0.55 * tier.Growth;

    private static void Build(Model model, Tier tier)
    {
        Model yard = model.Plinth(tier, 2.55, House.Z);
        Model foot = model.At(House);
        // This is a skirt around the wall's foot, not a layer under it: the wall also starts from
        // foot, so its top stays at Eaves.
        foot.Cone(tier.Footing, 0.84, 0.2, 0.78);
        Hat(foot.Cone(tier.Wall, 0.78, Eaves(tier), 0.66), tier, 1);
        foot.Toward(Model.Left + 8, 0.76).Door(tier, 0.38, 0.62);
        foot.Toward(Model.Right - 15, 0.72, 0.45).Shield(Paint.Light(0xE59CFF), tier.Trim, 0.19);
        if (tier.Rank >= 4)
        {
            Model annex = yard.At(0.82, -0.78);
            annex.Toward(Model.Front, 0.31, 0.25).Window(tier, 0.14);
            Hat(annex.Cone(tier.Wall, 0.35, 0.45 + 0.4 * tier.Growth, 0.3), tier, 0.48);
        }

        Cauldron(yard.At(-0.68, -0.68), tier);
        if (tier.Rank >= 5)
        {
            yard.At(-0.88, 0.88).CrystalCluster(Amethyst, 0.4 + 0.55 * tier.Growth);
        }
        else
        {
            yard.At(-0.88, 0.85).Toadstool(0xC65CE0, 0.5);
        }
    }

    private static void Hat(Model eaves, Tier tier, double size)
    {
        Model hat = eaves.Scale(size).Turn(Model.East);
        Model crown =
            hat.Lathe(VioletTiles, (0, 0), (0.98, -0.04), (0.98, 0.02), (0.62, 0.22), (0.42, 0.6), (0.26, 1.05));
        // The band must stay outside the crown. Between the crown's points the radius falls from
        // about 0.59 to 0.51 over this stretch, against 0.63 to 0.55 for the band.
        hat.Up(0.27).Cone(tier.IsTimber ? Leather : tier.Metal, 0.63, 0.15, 0.55);
        // The tip starts 0.03 inside the crown to hide the joint, then bends over, and the gold
        // drop hangs below its end.
        crown.Tube(VioletTiles, 0.26, 0.04, (0, 0, -0.03), (0.05, 0, 0.35), (0.28, 0, 0.6), (0.52, 0, 0.52)).Up(-0.12)
            .Diamond(Gold, 0.1, 0.26, 4);
    }

    private static void Cauldron(Model foot, Tier tier)
    {
        Model rim = foot.Lathe(Iron.Shade(0.8), (0.2, 0.04), (0.38, 0.14), (0.43, 0.3), (0.34, 0.48));
        rim.Torus(tier.Metal, 0.35, 0.055);
        // Sunk by its own thickness, the brew ends level with the rim.
        rim.Up(-0.02).Cylinder(Brew, 0.32, 0.02);
        rim.At(0.1, -0.06).Ball(Paint.Glossy(0xC4FFA0), 0.08);
        rim.At(-0.1, 0.1, 0.02).Ball(Paint.Glossy(0xC4FFA0), 0.055);
        foreach (Model log in foot.Ring(5, 0.32, 10))
        {
            log.Log(0.05, 0.3);
        }
    }

    private static void Orbs(Model centre, double phase)
    {
        Paint[] orbs = [Paint.Gem(0xFF7AD9), Paint.Gem(0x6EE7FF), Paint.Gem(0xFFE45C)];
        foreach ((int i, Model orb) in centre.Ring(orbs.Length, 0.58, 360 * phase).Index())
        {
            // Each orb bobs twice per circuit, a third of a cycle apart from the next. The divisor
            // is the number of orbs, and it must be a double, since i / 3 would be 0 for all
            // three.
            orb.Up(0.08 * Ease.Wave(2 * phase + i / 3.0)).Ball(orbs[i] with { Glow = 0.65f }, 0.11);
        }
    }
}
