/*
 * Declares the scout tower for each level, growing from a wooden trestle to full masonry under a
 * deck of set height. Build decides by rank how much of that height is masonry; up to rank 3,
 * Trestle fills the rest. Platform then tops it at the deck, whatever stands below.
 */
namespace KJGame.Content.Buildings;

/// <summary>A tall lookout. Its defender is drawn over it, so the parapet on the near side stays low.</summary>
internal static class ScoutTower
{
    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            // The tables stand the defender at this height.
            double deck = Workshop.Height(130 + 10 * level);
            workshop.Structure(Workshop.Name("scout_tower", level), model => Build(model, Tier.Of(level), deck));
        }
    }

    private static void Build(Model model, Tier tier, double deck)
    {
        Model terrace = model.Plinth(tier, 2.1);
        double masonry = tier.Rank switch { 1 => 0, 2 => 0.35, 3 => 1.1, _ => deck - 0.4 };
        if (tier.Rank > 1)
        {
            // The top shrinks by 0.13 per unit of height, so the walls lean in by 0.725 x 0.13 =
            // 0.094 per unit, about 5.4 degrees, however tall they are. The pitch of the door,
            // banner and window goes with this slope.
            terrace.Taper(tier.IsTimber ? tier.Footing : tier.Wall, 1.45, 1.45, masonry, 1 - 0.13 * masonry);
        }

        if (tier.Rank <= 3)
        {
            Trestle(model, masonry + 0.1, deck);
        }

        if (tier.Rank >= 3)
        {
            terrace.Toward(Model.Left, 0.7).Pitch(-4).Door(tier, 0.42, 0.6);
            terrace.Toward(Model.Right, 0.73).Pitch(-5.4).Up(masonry - 0.1).Banner(GreenCloth, 0.44, masonry * 0.6);
        }

        if (tier.Rank >= 4)
        {
            terrace.Toward(Model.Left, 0.61, masonry - 0.7).Pitch(-5).Window(tier, 0.18);
            foreach (Model corner in terrace.Corners(0.7))
            {
                corner.Taper(tier.Footing, 0.36, 0.36, 0.25 + 0.5 * tier.Growth, 0.7)
                    .Pyramid(tier.Trim, 0.27, 0.27, 0.16);
            }
        }

        Platform(model.Up(deck), tier);
    }

    private static void Trestle(Model model, double from, double deck)
    {
        // Half the trestle's width at height z: 0.72 at the ground and 0.5 at the deck, so legs
        // and braces share one slope.
        double Reach(double z) => 0.72 - 0.22 * z / deck;
        foreach (Model side in model.Ring(4, 0))
        {
            (double low, double high) = (from + 0.15, deck - 0.3);
            side.Rod(Bark, (Reach(from), Reach(from), from - 0.1), (Reach(deck), Reach(deck), deck), 0.11);
            side.Beam(Wood, (Reach(low), -Reach(low), low), (Reach(high), Reach(high), high), 0.09);
            side.Beam(Wood, (Reach(low), Reach(low), low), (Reach(high), -Reach(high), high), 0.09);
        }

        // The ladder is drawn only when the trestle starts below 1, as it does for ranks 1 and 2
        // (0.1 and 0.45); rank 3 starts at 1.2 and has a door. The rungs move in from -1.02 to
        // -0.76 to follow the rails.
        for (double rung = 0.3; from < 1 && rung < deck; rung += 0.22)
        {
            double x = -1.02 + 0.26 * rung / deck;
            model.Beam(CutWood, (x, -0.18, rung), (x, 0.18, rung), 0.05);
        }

        foreach (Model side in from < 1 ? model.BothSides() : [])
        {
            side.Beam(Wood, (-1.02, 0.18, 0.1), (-0.76, 0.18, deck), 0.06);
        }
    }

    private static void Platform(Model deck, Tier tier)
    {
        if (tier.Rank <= 3)
        {
            deck.Up(-0.16).Box(DarkWood, 1.46, 1.46, 0.11).Box(Planks, 1.4, 1.4, 0.05);
            foreach (Model side in deck.Ring(4, 0.66))
            {
                side.Fence(DarkWood, (0, -0.66, 0), (0, 0.66, 0), 3, 0.26);
            }
        }
        else
        {
            // The offset is the sum of the layers, 0.18 + 0.15 + 0.01, so the planks end at the
            // deck height, as they do in the wooden version with 0.11 + 0.05.
            deck.Up(-0.34).Taper(tier.Trim, 1.14, 1.14, 0.18, 1.3).Box(tier.Wall, 1.5, 1.5, 0.15)
                .Box(Planks, 1.16, 1.16, 0.01);
            deck.Battlements(tier.Wall, 1.52, 1.52, 4, 0.23);
        }

        // The range covers corners 1 and 2: the nearest stays low and the last has the flag.
        foreach (Model post in tier.Rank >= 5 ? deck.Corners(0.68)[1..3] : [])
        {
            post.Box(tier.Wall, 0.3, 0.3, 0.34).HipRoof(tier.Roof, tier.Trim, 0.44, 0.4).Finial(tier, 0.8);
        }

        deck.At(0.64, 0.64).FlagPole(0.8).Flag(GreenCloth, 0.5);
    }
}
