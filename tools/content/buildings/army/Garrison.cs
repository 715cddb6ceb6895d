/*
 * Builds one still structure per level from a main building, a corner piece and some drill gear.
 * The level itself chooses between tent and barracks, because the first two levels share a tier;
 * everything after that goes by the tier's rank. Each helper models its piece around its own foot,
 * and Build places and turns that foot in the yard.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// Where troops are housed: a tent, then a red-roofed barracks under crossed swords, with a drill yard.
/// </summary>
internal static class Garrison
{
    private static readonly Paint RedTiles = Tier.Shingles(0xDC4634);

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(9))
        {
            workshop.Structure(Workshop.Name("garrison", level), model => Build(model, level));
        }
    }

    private static void Build(Model model, int level)
    {
        // Levels 1 and 2 both get tier 1 and level 9 gets tier 8. The lower bound keeps level 1
        // from asking for tier 0.
        var tier = Tier.Of(Math.Max(1, level - 1));
        Model yard = model.Plinth(tier, 2.6, 0.1);
        if (level == 1)
        {
            Tent(yard.At(0.25, 0.25));
        }
        else
        {
            Barracks(yard.At(0.25, 0.36).Turn(Model.Left), tier);
        }

        // The lookout takes over the corner where the target stands at lower ranks, so only one of
        // them may be built.
        if (tier.Rank >= 4)
        {
            Model foot = yard.At(0.78, -0.78);
            foot.Toward(Model.Front, 0.37, 0.6).Window(tier, 0.14);
            Model lookout = foot.Cone(tier.Wall, 0.42, 0.7 + 0.7 * tier.Growth, 0.36).RoundBattlements(tier, 0.45);
            lookout.FlagPole(0.75).Flag(RedCloth, 0.5);
        }
        else
        {
            Target(yard.At(0.75, -0.9).Turn(Model.Front));
        }

        SpearRack(yard.At(-0.25, -0.98).Turn(Model.Right), tier);
        Dummy(yard.At(-0.98, -0.75).Turn(Model.Front), tier);
    }

    private static void Tent(Model foot)
    {
        Model eaves = foot.Taper(Canvas.With(Pattern.Planks, 0.5), 1.7, 1.6, 0.72, 0.88);
        eaves.Up(-0.1).Box(RedCloth.With(Pattern.Stripes, 0.17), 1.62, 1.56, 0.12)
            .HipRoof(RedCloth.With(Pattern.Planks, 0.4), Canvas, 1.6, 0.9).FlagPole(0.45).Flag(BlueCloth, 0.45);
        // The entrance leans with the canvas: the wall draws in by 0.85 * 0.12 = 0.10 over a
        // height of 0.72, which is about 8 degrees.
        foot.Toward(Model.Left, 0.85).Pitch(-8).Plate(Soot, 0.05, (-0.34, 0), (0.34, 0), (0, 0.62));
        foreach (Model corner in foot.Corners(0.8, 0.76))
        {
            corner.Spear(Steel, 1);
        }
    }

    private static void Barracks(Model foot, Tier tier)
    {
        double height = 0.8 + 0.3 * tier.Growth;
        // Only the first barracks, at level 2, has the straw roof.
        Paint roof = tier.Rank == 1 ? Straw : RedTiles;
        Model ridge = foot.Storey(tier, 1.6, 1.4, height)
            .GableRoof(roof, tier.Rank < 5 ? Plaster : tier.Wall, tier.Trim, 1.6, 1.4, 0.7);
        // The door and the windows lie at half the house's depth and width, 1.6 / 2 and 1.4 / 2,
        // so these numbers must change together with the storey's.
        foot.At(0.8, 0).Door(tier, 0.5, 0.62);
        foreach (Model window in foot.Toward(90, 0.7, 0.3).Row(3, 0.46))
        {
            window.Window(tier, 0.16);
        }

        Model crest = foot.At(1.12, 0, height + 0.3).Turn(28).Pitch(-20);
        foreach (Model side in crest.BothSides())
        {
            // The mirrored roll tilts the swords 42 degrees either way. Sliding each back by 0.5
            // along its own blade brings the crossing near the middle of its 1.15 length, where
            // the shield covers it.
            side.Roll(42).Up(-0.5).Sword(Steel, Gold, 1.15);
        }

        crest.At(0.03, 0).Shield(BlueCloth, tier.IsTimber ? Iron : tier.Metal, 0.22);
        // A row spreads sideways, so the quarter turn lines the spikes up along the ridge.
        foreach (Model spike in tier.Rank >= 5 ? ridge.Turn(90).At(0, 0.15, 0.04).Row(3, 0.6) : [])
        {
            spike.Finial(tier);
        }
    }

    private static void SpearRack(Model foot, Tier tier)
    {
        foot.Fence(DarkWood, (0, -0.36, 0), (0, 0.36, 0), 2, 0.42);
        foreach (Model spear in foot.At(0.14, 0).Pitch(-12).Row(3, 0.2))
        {
            spear.Spear(tier.IsGilded ? Gold : Steel, 0.6);
        }
    }

    private static void Dummy(Model foot, Tier tier)
    {
        Model chest = foot.Cylinder(DarkWood, 0.04, 0.38);
        // The body, arms, head and helmet are measured from the top of the post, so a change to
        // its height moves them all.
        chest.Egg(Straw, 0.12, 0.15, 0.19);
        chest.Up(0.08).Rod(Wood, (0, -0.3, 0), (0, 0.3, 0), 0.035);
        chest.Up(0.28).Ball(Canvas, 0.11);
        chest.Up(0.3).Dome(tier.IsTimber ? Leather : tier.Metal, 0.125, 0.12);
        chest.At(0.06, 0.26, 0.02).Shield(RedCloth, Steel, 0.13);
    }

    private static void Target(Model foot)
    {
        foot.Beam(DarkWood, (0.1, 0.22, 0), (-0.1, 0, 0.6), 0.06);
        foot.Beam(DarkWood, (0.1, -0.22, 0), (-0.1, 0, 0.6), 0.06);
        // Each disc lies on the one before and is narrower, which leaves rings of straw, red and
        // canvas showing.
        foot.Up(0.42).Pitch(62).Cylinder(Straw, 0.3, 0.08).Cylinder(RedCloth, 0.24, 0.01).Cylinder(Canvas, 0.16, 0.01)
            .Cylinder(RedCloth, 0.08, 0.01);
    }
}
