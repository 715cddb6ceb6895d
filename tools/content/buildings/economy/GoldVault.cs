/*
 * Registers a gold vault for each level that Workshop.Levels(8) yields: an open chest on a plinth,
 * with a hoard that depends on the fill stage. Build and Hoard both start from the frame returned
 * by Chest, which carries the position, the turn and a scale that grows with the tier, so the
 * coins keep fitting the chest. Sizes inside Build, Lid and Hoard are therefore in chest units,
 * before that scale.
 */
namespace KJGame.Content.Buildings;

/// <summary>A treasure chest as big as a house, its lid thrown back to show the hoard.</summary>
internal static class GoldVault
{
    private const double Floor = 0.14;

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            var tier = Tier.Of(level);
            workshop.Structure(Workshop.Name("gold_vault", level), model => Build(model, tier))
                .Fill((model, fill) => Hoard(Chest(model, tier), fill));
        }
    }

    /// <summary>The chest's foot, facing the way its lock does.</summary>
    private static Model Chest(Model model, Tier tier) =>
        model.At(-0.15, 0, Floor).Turn(Model.Left).Scale(0.84 + 0.18 * tier.Growth);

    private static void Build(Model model, Tier tier)
    {
        model.Plinth(tier, 2.55, Floor);
        Model chest = Chest(model, tier);
        // Rank 1 has no metal bands, rank 5 uses plain iron, and the other ranks take the tier's
        // metal.
        Paint bands = tier.Rank == 1 ? DarkWood : tier.Rank == 5 ? Iron : tier.Metal;
        Paint lid = tier.Rank <= 3 ? Planks : tier.Roof.With(Pattern.Planks, 0.2);
        chest.Box(DarkPlanks, 1.4, 1.8, 0.42);
        // A ring of radius 0 gives four frames at the centre, a quarter turn apart. Even ones
        // carry the long walls at reach 0.72, odd ones the short walls at 0.92, and the corner
        // posts use the same two distances.
        foreach ((int i, Model side) in chest.Ring(4, 0).Index())
        {
            (double reach, double length) = i % 2 == 0 ? (0.72, 1.9) : (0.92, 1.5);
            side.At(reach, 0).Box(tier.Wall, 0.14, length, 0.66).Box(bands, 0.2, length + 0.06, 0.09);
            side.At(reach, 0).Box(bands, 0.18, length, 0.1);
        }

        foreach (Model corner in chest.Corners(0.72, 0.92))
        {
            Model cap = corner.Box(tier.Rank >= 3 ? tier.Footing : bands, 0.28, 0.28, 0.72).Box(bands, 0.33, 0.33, 0.1);
            // Position is not in the chest's own frame. As the chest is turned to the left, a
            // negative X picks the two posts on the lock side.
            if (tier.Rank >= 5 && corner.Position.X < 0)
            {
                cap.Up(0.06).Finial(tier, 1.25);
            }
        }

        Lid(chest.At(-0.8, 0, 0.74).Pitch(-100), lid, bands);
        Model plate = chest.At(0.82, 0, 0.42);
        plate.Plate(tier.Rank == 1
            ? Iron
            : Gold, 0.1, (-0.22, 0.26), (0.22, 0.26), (0.22, -0.06), (0, -0.28), (-0.22, -0.06));
        plate.At(0.05, 0, 0.07).Egg(tier.Jewel ?? Soot, 0.03, 0.075, 0.075);
        plate.At(0.05, 0, -0.12).Box(Soot, 0.03, 0.06, 0.16);
    }

    private static void Lid(Model hinge, Paint boards, Paint bands)
    {
        // Traces half an ellipse as across goes from 0 to 1. With swell 0 it starts at x 0 on the
        // hinge, peaks at x 0.55 and height 0.42, and ends at x 1.1.
        Point Shell(double across, double y, double swell) =>
            (0.55 - (0.55 + swell) * double.CosPi(across), y, (0.42 + swell) * double.SinPi(across));

        hinge.Surface(boards, 12, 1, (across, along) => Shell(across, 1.96 * (along - 0.5), 0));
        foreach (Model end in hinge.Row(2, 1.96))
        {
            // The end frame is turned a quarter, so the curve's x becomes a negated sideways
            // value. Dividing by 10.0 avoids integer division, which would collapse the curve.
            end.Turn(90).Plate(boards, 0.08,
                [.. Enumerable.Range(0, 11).Select(i => Shell(i / 10.0, 0, 0)).Select(p => (-p.X, p.Z))]);
            end.Beam(bands, (0, 0, 0), (1.1, 0, 0), 0.12);
        }

        foreach (Model strap in hinge.Row(4, 0.655))
        {
            strap.Tube(bands, 0.055, 0.055, [.. Enumerable.Range(0, 7).Select(i => Shell(i / 6.0, 0, 0))]);
        }

        hinge.Beam(bands, (1.1, -1.04, 0), (1.1, 1.04, 0), 0.13);
    }

    private static void Hoard(Model chest, int fill)
    {
        // The base of 0.42 is the height of the box in the chest's floor, and each stage raises
        // the coins by 0.12.
        Model bed = chest.Up(0.42 + 0.12 * fill).Scale(1, 1.25, 1);
        bed.CoinHeap(fill switch { 0 => 0.24, 1 => 0.56, _ => 0.7 }, 0.08 + 0.24 * fill, fill);
        if (fill == 2)
        {
            // Fills the space between the walls exactly: 1.3 across, and 1.36 times the bed's 1.25
            // stretch is 1.7 along.
            bed.Box(Gold.With(Pattern.Mottled, 0.06), 1.3, 1.36, 0.03);
            chest.At(1, -0.62).CoinHeap(0.22, 0.16, 5);
            bed.At(0.25, 0.2, 0.46).Pitch(20).Diamond(Ruby, 0.11, 0.2);
        }
    }
}
