/*
 * Declares the oak in both modes, with the platform spots worked out first and the tree built to
 * suit them. Declare lists one or two spots, and Build sets the crown above them, runs a branch to
 * each and puts a platform at its end. Trunk, Crown and Platform each draw one part and take their
 * look from the tier.
 */
namespace KJGame.Content.Buildings;

/// <summary>A living oak with a face, carrying one lookout platform or, in its second mode, two.</summary>
internal static class WatchfulOak
{
    public static void Declare(Workshop workshop)
    {
        foreach ((int mode, int level) in Workshop.ModesAndLevels(8))
        {
            // The tables stand the defenders on these spots.
            double deck = Workshop.Height(130 + 5 * level);
            // The pair mirrors across the front diagonal. Build reads the crown's height from the
            // first entry, so the list must not be empty and the spots should share one height.
            Point[] platforms = mode == 0 ? [(-0.45, -0.45, deck)] : [(-0.85, 0.45, deck), (0.45, -0.85, deck)];
            workshop.Structure(Workshop.Name("watchful_oak", mode, level),
                model => Build(model, Tier.Of(level), platforms));
        }
    }

    private static void Build(Model model, Tier tier, Point[] platforms)
    {
        Model bed = model.RoundPlinth(tier, 1.3).Cylinder(Moss, 1.05, 0.04);
        foreach (Model stone in tier.Rank >= 3 ? bed.Ring(8, 1.12, 22.5) : [])
        {
            stone.Up(-0.04).Taper(tier.Wall, 0.2, 0.26, 0.12 + 0.2 * tier.Growth, 0.8)
                .Pyramid(tier.Jewel ?? tier.Trim, 0.18, 0.2, 0.12);
        }

        // Only the trunk is turned to the front. The branches and platforms keep the model's own
        // axes, since the spots are given in them.
        Trunk(bed.Turn(Model.Front), tier);
        Crown(model.At(0.4, 0.4, platforms[0].Z + 0.55), tier);
        foreach (Point spot in platforms)
        {
            // The branch ends 0.2 under the spot, just inside the platform's cone, which starts
            // 0.22 under it.
            model.Tube(Bark, 0.22, 0.13, (0, 0, spot.Z - 0.8), (spot.X * 0.6, spot.Y * 0.6, spot.Z - 0.5),
                (spot.X, spot.Y, spot.Z - 0.2));
            Platform(model.At(spot), tier, platforms.Length == 1 ? 0.6 : 0.5);
        }
    }

    private static void Trunk(Model foot, Tier tier)
    {
        foot.Lathe(Bark, (0.72, 0), (0.55, 0.25), (0.48, 0.8), (0.5, 1.5), (0.4, 2.1));
        foreach (Model root in foot.Ring(6, 0, 30))
        {
            root.Tube(Bark, 0.2, 0.06, (0.36, 0, 0.35), (0.68, 0.05, 0.1), (0.98, -0.06, 0));
        }

        foot.At(0.58, 0, 0.1).Pitch(-14).Arch(Soot, 0.26, 0.2, 0.14);
        foot.At(0.53, 0, 0.42).Egg(Wood, 0.1, 0.08, 0.11);
        foreach (Model side in foot.BothSides())
        {
            side.At(0.46, 0.19, 0.56).Egg(tier.Jewel ?? Lamplight, 0.05, 0.09, 0.07);
            side.Rod(DarkWood, (0.52, 0.07, 0.62), (0.44, 0.33, 0.72), 0.04);
        }
    }

    private static void Crown(Model centre, Tier tier)
    {
        // One colour per rank, read at Rank - 1, so rank 6 takes 0xE8B62E. A rank outside 1 to 8
        // would throw.
        Rgb[] seasons = [0x72C23E, 0x62B83A, 0x50AE3C, 0x3EA548, 0x2F9C5C, 0xE8B62E, 0xE8622E, 0xF29AD0];
        centre.Canopy(Foliage with { Colour = seasons[tier.Rank - 1] }, 0.92 + 0.25 * tier.Growth, tier.Rank);
    }

    private static void Platform(Model deck, Tier tier, double radius)
    {
        // -0.22 + 0.14 + 0.07 + 0.01 = 0, so the planks end at the height of the spot itself.
        deck.Up(-0.22).Cone(DarkPlanks, radius * 0.6, 0.14, radius).Cylinder(tier.Trim, radius + 0.03, 0.07)
            .Cylinder(Planks, radius - 0.05, 0.01);
        foreach (Model post in deck.Ring(10, radius - 0.02))
        {
            post.Cylinder(tier.Trim, 0.04, 0.17);
        }

        deck.Up(0.17).Torus(tier.IsTimber ? Rope : tier.Metal, radius - 0.02, 0.032);
    }
}
