/*
 * Registers the ancient stone storage for each level that Workshop.Levels(4) yields. Build draws
 * the basin and its four clawed piers, and Stock sets the crystals for a fill stage on a bed 0.5
 * above the model's base.
 */
namespace KJGame.Content.Buildings;

/// <summary>An eight-sided basin whose claws hold a growing cluster of ancient stone.</summary>
internal static class StoneStorage
{
    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(4))
        {
            var tier = Tier.Spread(level, 4, firstRank: 4);
            workshop.Structure(Workshop.Name("ancient_stone_storage", level), model => Build(model, tier))
                .Fill((model, fill) => Stock(model.Up(0.5), tier, fill), "00", "01", "03");
        }
    }

    private static void Build(Model model, Tier tier)
    {
        Model terrace = model.Plinth(tier, 2.55);
        // The profile goes up the outside, across the rim and down to 0.36 inside, so the basin is
        // hollow. The disc below lies at 0.37, just above that inner edge.
        terrace.Faceted(tier.Wall, 8, (1.12, 0), (1.02, 0.56), (0.84, 0.56), (0.8, 0.36));
        terrace.Up(0.52).Faceted(tier.Trim, 8, (0.86, 0), (1.1, 0), (1.1, 0.1), (0.86, 0.1), (0.8, -0.15));
        terrace.Up(0.37).Cylinder(new Paint(0x1C5A68, Pattern.Mottled, 0.15), 0.76, 0.02);
        foreach (Model face in terrace.Ring(4, 0.99))
        {
            face.Up(0.28).Plate(AncientStone, 0.1, (-0.16, 0), (0, 0.17), (0.16, 0), (0, -0.17));
        }

        foreach (Model corner in terrace.Ring(4, 1.22, 45))
        {
            // The pier whose X and Y are both negative stays at 0.3 whatever the tier; the others
            // grow with it.
            double height = corner.Position is { X: < 0, Y: < 0 } ? 0.3 : 0.45 + 0.5 * tier.Growth;
            // The last turn undoes the first, so the claw's negative x again points inwards over
            // the basin.
            Model pier =
                corner.Turn(45).Taper(tier.Footing, 0.46, 0.46, height, 0.8).Box(tier.Trim, 0.44, 0.44, 0.08).Turn(-45);
            pier.Tube(tier.Metal, 0.15, 0.02, (0, 0, 0), (0.03, 0, height * 0.45), (-0.3, 0, height * 0.95));
        }
    }

    private static void Stock(Model bed, Tier tier, int fill)
    {
        bed.CrystalCluster(AncientStone, (0.55 + 0.5 * fill) * (0.8 + 0.25 * tier.Growth), 4, 3 + 2 * fill);
        // Stage 0 asks for no spots, leaving just the central cluster; stages 1 and 2 ask for 4
        // and 8.
        foreach ((int i, Model spot) in bed.Ring(4 * fill, 0.56, 10).Index())
        {
            spot.Pitch(20).CrystalCluster(AncientStone.Shade(0.9), 0.25 + 0.12 * fill, i, 2);
        }
    }
}
