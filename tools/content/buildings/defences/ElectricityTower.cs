/*
 * Declares the electricity tower in both modes, with a still body from Build and a looping layer
 * of sparks from Arcs. Head gives the height of the globe and Terminal the four points the sparks
 * can strike. Build and Arcs both ask these two for positions, so the sparks go on meeting the
 * metal when a size changes.
 */
namespace KJGame.Content.Buildings;

/// <summary>A copper coil that crackles: under one blue globe, or between violet prongs in its second mode.</summary>
internal static class ElectricityTower
{
    private const int Frames = 15;

    public static void Declare(Workshop workshop)
    {
        foreach ((int mode, int level) in Workshop.ModesAndLevels(4))
        {
            var tier = Tier.Spread(level, 4, firstRank: 4);
            // Rounding turns the phase back into its whole frame number; a plain cast could land
            // one too low.
            workshop.Structure(Workshop.Name("electricity_tower", mode, level), model => Build(model, tier, mode))
                .Loop("electricity", Frames,
                (model, phase) => Arcs(model, tier, mode, (int)Math.Round(phase * Frames)));
        }
    }

    private static double Head(Tier tier) => 2.1 + 0.4 * tier.Growth;

    private static Point Terminal(Tier tier, int mode, int index) =>
        mode == 0 ? Point.Polar(45 + 90 * index, 1.05, 1.05) : Point.Polar(90 * index, 0.62, Head(tier) + 0.3);

    private static void Build(Model model, Tier tier, int mode)
    {
        Model terrace = model.Plinth(tier, 2.2);
        Model shoulder = terrace.Prism(tier.Wall, 8, 0.78, 0.6, 0.75).Prism(tier.Trim, 8, 0.66, 0.1);
        terrace.Toward(Model.Front, 0.66, 0.3).Pitch(-16).Plate(FireCore, 0.05, (0.08, 0.24), (-0.13, -0.03),
            (-0.02, -0.03), (-0.08, -0.24), (0.13, 0.04), (0.02, 0.04));
        double coil = Head(tier) - 1.15;
        shoulder.Cylinder(Iron, 0.17, coil + 0.1);
        // With Growth 0 the coil is 2.1 - 1.15 = 0.95 high and gets rings at 0.12, 0.34, 0.56 and
        // 0.78. A taller head gains rings at the same spacing, while their radius still shrinks
        // from 0.42 towards 0.24.
        for (double z = 0.12; z < coil; z += 0.22)
        {
            shoulder.Up(z).Torus(tier.IsGilded ? Gold : Copper, 0.42 - 0.18 * z / coil, 0.07);
        }

        model.Up(Head(tier))
            .Ball(Paint.Gem(mode == 0 ? 0x5CC8FF : 0xCC7CFF) with { Glow = 0.5f }, mode == 0 ? 0.36 : 0.25);
        for (int i = 0; i < 4; i++)
        {
            Point terminal = Terminal(tier, mode, i);
            model.At(terminal).Ball(tier.Metal, 0.11);
            if (mode == 0)
            {
                model.At(terminal with { Z = 0.14 }).Taper(tier.Wall, 0.34, 0.34, 0.36, 0.8)
                    .Cylinder(Bone.With(Pattern.Plain), 0.12, 0.08).Cylinder(Copper, 0.05, 0.42);
            }
            else
            {
                model.Tube(tier.Metal, 0.09, 0.05, (0, 0, Head(tier) - 0.45),
                    (terminal * 1.05) with { Z = Head(tier) - 0.2 }, terminal);
            }
        }
    }

    private static void Arcs(Model model, Tier tier, int mode, int frame)
    {
        const int Kinks = 6;
        var dice = new Dice(frame);
        Paint spark = Paint.Light(mode == 0 ? 0xC8F4FF : 0xF4D8FF);
        Point globe = (0, 0, Head(tier));
        // The second target is 1 to 3 places on from the first, so the two always differ: frame 5
        // gives 2 and (2 + 1 + 2) % 4 = 1.
        foreach (int target in new[] { frame / 2 % 4, (frame / 2 + 1 + frame % 3) % 4 })
        {
            Point from = globe;
            for (int kink = 1; kink <= Kinks; kink++)
            {
                // The last kink does not wander, so the spark ends on the terminal. The others
                // stray from the straight line and not from the kink before, so the errors do not
                // add up.
                double wander = kink < Kinks ? 0.13 : 0;
                Point to = globe + (Terminal(tier, mode, target) - globe) * ((double)kink / Kinks)
                    + new Point(dice.Spread(wander), dice.Spread(wander), dice.Spread(wander));
                model.At(from).Limb(spark, to - from, 0.028, 0.028);
                from = to;
            }
        }
    }
}
