/*
 * Registers the ancient stone harvester for each level that Workshop.Levels(4) yields. Build draws
 * the shaft, arch and bin, the fill stage piles crystals in the bin, and Drill is redrawn for each
 * phase of a loop. Shaft, Bin and Span are what tie these parts together: the first two fix the
 * places, and Span gives the arch's height to both Build and Drill.
 */
namespace KJGame.Content.Buildings;

/// <summary>A great drill under an arch that bores ancient stone from a glowing shaft.</summary>
internal static class StoneHarvester
{
    private static readonly Point Shaft = (0.22, 0.22, 0.14);
    private static readonly Point Bin = (-0.72, -0.72, 0.14);

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(4))
        {
            var tier = Tier.Spread(level, 4, firstRank: 4);
            workshop.Structure(Workshop.Name("ancient_stone_harvester", level), model => Build(model, tier))
                .Fill((model, fill) =>
                model.At(Bin).Up(0.2).CrystalCluster(AncientStone, 0.2 + 0.27 * fill, fill, 2 + 2 * fill))
                .Loop("extractor", 45, (model, phase) => Drill(model.At(Shaft), tier, phase));
        }
    }

    private static double Span(Tier tier) => 1.55 + 0.5 * tier.Growth;

    private static void Build(Model model, Tier tier)
    {
        model.Plinth(tier, 2.55);
        Model shaft = model.At(Shaft);
        shaft.Pipe(tier.Wall, 0.72, 0.54, 0.2).Pipe(tier.Trim, 0.75, 0.54, 0.06);
        // Its radius of 0.55 slightly exceeds the pipe's inner 0.54, so no gap shows round the
        // glow.
        shaft.Cylinder(new Paint(0x128C94, Pattern.Mottled, 0.1) { Glow = 0.5f }, 0.55, 0.08);
        foreach (Model shard in shaft.Up(0.05).Ring(7, 0.4))
        {
            shard.Pitch(15).Crystal(AncientStone, 0.08, 0.28);
        }

        Model gantry = shaft.Turn(Model.Front);
        foreach (Model side in gantry.BothSides())
        {
            Model pier = side.At(0, 1).Turn(45).Taper(tier.Wall, 0.52, 0.52, Span(tier) - 0.3, 0.72)
                .Box(tier.Trim, 0.5, 0.5, 0.12);
            // The finial gets a copy of the tier with its rank capped at 6; the rest of the pier
            // uses the real rank.
            pier.Up(0.2).Finial(tier with { Rank = Math.Min(tier.Rank, 6) }, 1.2);
            side.Tube(tier.Rank < 6 ? Iron : Gold, 0.15, 0.13, (0, 1, Span(tier) - 0.25), (0, 0.72, Span(tier) + 0.15),
                (0, 0.1, Span(tier) + 0.25));
            side.At(0.3, 1, 0.6).Diamond(AncientStone, 0.1, 0.34, 4);
        }

        gantry.Up(Span(tier)).Prism(tier.Footing, 8, 0.36, 0.36).Cylinder(tier.Trim, 0.3, 0.07)
            .CrystalCluster(AncientStone, 0.15 + 0.5 * tier.Growth);
        model.At(Bin).Faceted(tier.Rank < 6 ? Copper : Gold, 8, (0.3, 0), (0.44, 0.3), (0.36, 0.3), (0.3, 0.18));
    }

    private static void Drill(Model shaft, Tier tier, double phase)
    {
        // The first and last keys are both 0.42, so the drill ends the loop at the height where it
        // began.
        double lift = Ease.Keys(phase, (0, 0.42), (0.2, 0), (0.7, -0.08), (1, 0.42));
        // Three whole turns per loop, so the bit also ends at its starting angle.
        Model bit = shaft.Up(lift + 0.1).Turn(-1080 * phase);
        Model collar = bit.Cone(Steel, 0.02, 0.75, 0.3).Prism(Copper, 6, 0.36, 0.16);
        // The rod shortens as the bit rises. The collar's top is at lift + 1.01, so the rod always
        // ends at Span + 0.06, inside the hub of the arch.
        collar.Cylinder(Iron, 0.1, Span(tier) - lift - 0.95);
        // The thread winds up the cone in 65 degree steps, widening from radius 0.04 to 0.325.
        bit.Tube(Iron, 0.03, 0.06,
            [.. Enumerable.Range(0, 16).Select(i => Point.Polar(i * 65, 0.04 + i * 0.019, i * 0.047))]);
        foreach ((int i, Model spray) in shaft.Ring(5, 0, 20).Index())
        {
            // Four whole flights per loop let the spray join up at the end, and 0.37 per shard
            // staggers them.
            double flight = (phase * 4 + i * 0.37) % 1;
            // The burst spans phases 0.15 to 0.8. The added 0.001 keeps the size above zero when
            // the hump is 0.
            double size = 0.07 * Ease.Hump((phase - 0.15) / 0.65) + 0.001;
            spray.At(0.15 + 0.4 * flight, 0, 0.25 + 0.5 * Ease.Hump(flight)).Pitch(flight * 300)
                .Diamond(AncientStone, size, size * 3, 4);
        }
    }
}
