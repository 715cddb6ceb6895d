/*
 * Registers a gold extractor for each level that Workshop.Levels(8) yields, in three parts: the
 * still building, the ore for a fill stage and the looping wheel. The parts are drawn separately
 * and meet only through shared positions: Axle places the wheel and the headframe that carries it,
 * and CartSpot places the cart and its ore. Build hands some helpers the plinth's frame and others
 * the bare model, so check which one a helper receives before moving anything.
 */
namespace KJGame.Content.Buildings;

/// <summary>A mine: a gold-veined crag with a winding wheel above its adit and an ore cart on rails.</summary>
internal static class GoldExtractor
{
    private static readonly Paint Crag = new(0xA89684, Pattern.Mottled, 0.3);
    /// <summary>
    /// Measured from the bare model, so its height of 0.1 repeats the plinth's height. Its y of
    /// -0.1 matches the line on which Build lays the track.
    /// </summary>
    private static readonly Point CartSpot = (-0.82, -0.1, 0.1);

    private static readonly Point[] Veins =
        [(-0.22, 0.72, 0.48), (0.12, 0.85, 0.66), (0.62, -0.92, 0.42), (0.9, -0.65, 0.55), (0.5, 0.75, 0.92)];

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            var tier = Tier.Of(level);
            // The wheel turns 60 degrees while phase goes from 0 to 1, so the loop joins smoothly
            // only if the wheel looks the same after a sixth of a turn.
            workshop.Structure(Workshop.Name("gold_extractor", level), model => Build(model, tier))
                .Fill((model, fill) => Ore(model.At(CartSpot), fill))
                .Loop("wheel", 15, (model, phase) =>
                    Axle(model, tier).Roll(-60 * phase)
                        .Wheel(tier.IsTimber ? Wood : tier.Metal, Iron, 0.46 + 0.14 * tier.Growth));
        }
    }

    /// <summary>
    /// The axle rises faster than the wheel grows (0.45 against 0.14 per unit of Growth), so the
    /// gap under the rim widens from 1.04 at Growth 0 to 1.35 at Growth 1.
    /// </summary>
    private static Model Axle(Model model, Tier tier) => model.At(0.12, -0.1, 1.5 + 0.45 * tier.Growth);

    private static void Build(Model model, Tier tier)
    {
        Model ground = model.Plinth(tier, 2.55, 0.1);
        ground.At(0.55, 0.45, 0.3).Rock(Crag, 0.85, 3);
        ground.At(0, 0.8, 0.15).Rock(Crag, 0.5, 5);
        ground.At(0.75, -0.65, 0.12).Rock(Crag, 0.52, 8);
        // The index doubles as the rock's seed, so reordering Veins changes the shapes of the
        // nuggets as well as their places.
        foreach ((int seed, Point vein) in Veins.Index())
        {
            ground.At(vein).Rock(Gold, 0.13 + 0.05 * tier.Growth, seed);
        }

        Adit(ground.At(0.3, -0.1), tier);
        Headframe(model, tier);
        Track(ground.At(0, -0.1));
        Cart(model.At(CartSpot), tier);
        Yard(ground, tier);
    }

    private static void Adit(Model foot, Tier tier)
    {
        foot.Storey(tier, 0.85, 0.95, 0.85).Taper(tier.Roof, 1.1, 1.2, 0.22, 0.6);
        // Half the storey's depth is 0.425, so 0.43 sets the mouth just clear of the wall.
        Model mouth = foot.Toward(Model.Left, 0.43);
        mouth.Arch(tier.Trim, 0.74, 0.72, 0.1);
        // Smaller than the trim arch but deeper, 0.13 against 0.1, so the dark opening is not
        // buried inside it.
        mouth.Arch(Soot, 0.56, 0.63, 0.13);
    }

    private static void Headframe(Model model, Tier tier)
    {
        Paint frame = tier.Rank < 5 ? DarkWood : Iron;
        // The beams meet 0.16 to one side of the axle, which keeps them out of the wheel's plane.
        Point hub = Axle(model, tier).Position + new Point(0.16, 0, 0);
        foreach (Model foot in model.At(0.38, -0.1, 0.95).Corners(0.2, 0.42))
        {
            model.Beam(frame, foot.Position, hub, 0.11);
        }

        model.Rod(frame, hub - new Point(0.1, 0, 0), hub + new Point(0.2, 0, 0), 0.1);
    }

    private static void Track(Model ground)
    {
        // Row spreads its frames along their own y axis, so the quarter turn makes the sleepers
        // follow the rails.
        foreach (Model sleeper in ground.At(-0.68, 0).Turn(90).Row(5, 0.26))
        {
            sleeper.Box(DarkWood, 0.7, 0.11, 0.035);
        }

        foreach (Model rail in ground.At(-0.66, 0, 0.03).Row(2, 0.46))
        {
            rail.Box(Steel, 1.25, 0.05, 0.04);
        }
    }

    private static void Cart(Model foot, Tier tier)
    {
        Model tub = foot.Up(0.14).Scale(1.1, 0.92, 1);
        // The profile climbs the outside to 0.3, then steps in and down to 0.2, which leaves the
        // tub open for ore.
        tub.Faceted(tier.Rank < 4 ? Planks : Iron, 4, (0.36, 0), (0.47, 0.3), (0.4, 0.3), (0.36, 0.2));
        tub.Up(0.27).Faceted(tier.Metal, 4, (0.4, 0), (0.5, 0), (0.5, 0.06), (0.4, 0.06), (0.36, -0.06));
        foreach (Model wheel in foot.Up(0.16).Corners(0.2, 0.29))
        {
            wheel.Turn(90).Wheel(Iron, Steel, 0.12, 4);
        }
    }

    private static void Yard(Model ground, Tier tier)
    {
        Model lamp = ground.At(-0.95, 0.85);
        if (tier.Rank >= 4)
        {
            Model chimney = lamp.At(0.1, 0).Taper(tier.Wall, 0.55, 0.55, 0.55 + 0.4 * tier.Growth, 0.7);
            chimney.Box(tier.Trim, 0.48, 0.48, 0.09).Box(Soot, 0.28, 0.28, 0.01);
            lamp.At(0.1, 0).Toward(Model.Left, 0.25, 0.03).Arch(Fire, 0.24, 0.28, 0.08);
            if (tier.Jewel is { } jewel)
            {
                chimney.CrystalCluster(jewel, 0.55);
            }
        }
        else
        {
            lamp.Barrel(0.42);
        }

        Model pick = ground.At(-0.25, -0.92, 0.06).Turn(20);
        if (tier.Rank == 1)
        {
            pick.Rod(Wood, (-0.4, 0, 0), (0.25, 0, 0), 0.035);
            pick.Tube(Steel, 0.045, 0.02, (0.12, -0.24, 0), (0.24, 0, 0.02), (0.12, 0.24, 0));
            // Only rank 1 shows the pickaxe; the crate and ingots below start at higher ranks.
            return;
        }

        ground.At(-0.1, -0.98).Crate(0.38).Up(0.02).Rock(Gold, 0.14, 2);
        if (tier.Rank >= 5)
        {
            // Rank 5 gives one ingot and each further rank one more, so the guard above keeps the
            // count at 1 or higher.
            ground.At(-0.7, -0.95).Ingots(tier.Rank - 4);
        }
    }

    private static void Ore(Model cart, int fill)
    {
        // The tub stands 0.14 up and its inside ends at 0.2, making 0.34, so the ore starts just
        // above that. Changing Cart's heights means changing this too.
        Model bed = cart.Up(0.35);
        bed.Rock(Gold, 0.09, 1);
        if (fill > 0)
        {
            // Stage 1 passes 0.22 and 0.14 to the heap, stage 2 passes 0.3 and 0.28.
            bed.Up(0.04 * fill).Scale(1.12, 0.9, 1).CoinHeap(0.14 + 0.08 * fill, 0.14 * fill, fill);
        }
    }
}
