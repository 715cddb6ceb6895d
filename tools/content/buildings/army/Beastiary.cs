/*
 * Builds one still structure per level, with no moving parts. Build lays a round sandy floor and
 * turns it to the front, so in Den and Enclosure the positive first coordinate points out of the
 * cave. The den is set back and grows with the tier, while the fence keeps its fixed radius and
 * stays open behind, where the den stands.
 */
namespace KJGame.Content.Buildings;

/// <summary>The beasts' den: a cave framed by tusks, with eyes in the dark and a pen in front.</summary>
internal static class Beastiary
{
    private static readonly Paint Crag = new(0x9A948E, Pattern.Mottled, 0.35);
    private static readonly Paint Sand = new(0xDDB878, Pattern.Mottled, 0.2);

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(4))
        {
            // Four levels ask for tiers 2, 4, 6 and 8, so each upgrade skips one.
            workshop.Structure(Workshop.Name("beastiary", level), model => Build(model, Tier.Of(2 * level)));
        }
    }

    private static void Build(Model model, Tier tier)
    {
        Model pen = model.RoundPlinth(tier, 1.92, 0.1).Cylinder(Sand, 1.62, 0.02).Turn(Model.Front);
        Den(pen.At(-0.7, 0).Scale(0.9 + 0.2 * tier.Growth), tier);
        Enclosure(pen, tier);

        pen.At(0.75, -0.55).Blob(Straw, 0.3, 2, 0.3);
        FoodStorage.Ham(pen.At(0.85, 0.15, 0.14).Turn(100).Pitch(18), 0.5);
        Model trough = pen.At(0.45, 0.95).Turn(-35);
        trough.Box(DarkPlanks, 0.66, 0.36, 0.2).Box(Water, 0.54, 0.24, 0.01);
    }

    private static void Den(Model foot, Tier tier)
    {
        foot.At(-0.2, 0, 0.55).Rock(Crag, 1.05, 4);
        foot.At(-0.25, 0, 1.3).Rock(Crag, 0.55, 9);
        foot.At(-0.3, 0.05, 1.62).Scale(1, 1, 0.4).Blob(Moss, 0.42, 3);
        // Three nested arches make the cave mouth. Each smaller one sits further forward, at 0.62,
        // 0.66 and 0.68, so the larger one doesn't hide it, and the innermost, in soot, reads as
        // darkness.
        foot.At(0.62, 0).Arch(tier.Wall, 1.4, 1.28, 0.55);
        foot.At(0.66, 0).Arch(tier.Trim, 1.08, 1.08, 0.52);
        foot.At(0.68, 0).Arch(Soot, 0.88, 0.97, 0.52);
        // Parts are placed for one side and mirrored for the other, so the tusks, whose path ends
        // at -0.25 sideways, curve towards each other over the entrance.
        foreach (Model side in foot.BothSides())
        {
            side.At(-0.05, 0.95, 0.25).Rock(Crag, 0.6, 6);
            // The eyes sit at 0.95, further out than the arches, or the soot would cover them.
            side.At(0.95, 0.15, 0.5).Roll(25).Egg(FireCore, 0.02, 0.09, 0.045);
            side.At(0.85, 0.85).Cylinder(tier.Trim, 0.22, 0.2)
                .Tube(Bone, 0.17, 0.03, (0, 0, 0), (0.08, 0.2, 0.6), (0.12, 0.05, 1.2),
                (0.12, -0.25, 1.45 + 0.3 * tier.Growth));
            if (tier.Rank >= 4)
            {
                side.At(0.85, 0, 1.45).Tube(tier.Metal, 0.1, 0.02, (0, 0.2, 0.1), (0, 0.42, 0.25), (0, 0.36, 0.58));
            }

            if (tier.Jewel is { } jewel)
            {
                side.At(-0.1, 0.95, 0.65).CrystalCluster(jewel, 0.8);
            }
        }

        foot.At(0.85, 0, 1.4).Pitch(-25).Skull(0.55, bone: tier.IsGilded ? Gold : Bone);
    }

    private static void Enclosure(Model pen, Tier tier)
    {
        // Timber tiers get 26 stakes 8 degrees apart, later ones 11 posts 20 degrees apart. The
        // 160 degrees behind stay open for the den.
        for (int heading = -100; heading <= 100; heading += tier.IsTimber ? 8 : 20)
        {
            Model post = pen.Toward(heading, 1.62);
            if (tier.IsTimber)
            {
                // The height varies with the heading alone, so a stake keeps its height from one
                // level to the next.
                post.Stake(0.1, 0.25 + 0.14 * Noise.Hash(heading));
                continue;
            }

            post.Taper(tier.Wall, 0.22, 0.22, 0.42, 0.85).Cone(tier.Metal, 0.11, 0.22);
            // A rail runs to the post 20 degrees on, which must equal the loop's step. The last
            // post, at 100, has no next one and gets no rails.
            foreach (double height in heading < 100 ? [0.14, 0.32] : Array.Empty<double>())
            {
                pen.Rod(tier.Metal, Point.Polar(heading, 1.62, height), Point.Polar(heading + 20, 1.62, height), 0.035);
            }
        }
    }
}
