/*
 * Splits each altar into a still dais, a separate monument shape and four flame loops, all
 * declared on one structure. The parts are modelled apart and meet only through shared numbers:
 * Pillar places both the stone pillars and their flames, and Workshop.Height(45) is both the top
 * of the dais and the foot of the monument.
 */
namespace KJGame.Content.Buildings;

/// <summary>The heroes' shrine: a stepped dais between four fires, before a great winged sword.</summary>
internal static class Altar
{
    private const double PillarHeight = 0.75;
    private const double Terrace = 0.14;

    private static readonly (string Name, double Heading)[] Fires =
        [("backright", 0), ("backleft", 90), ("frontright", 270), ("frontleft", 180)];

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(3))
        {
            var tier = Tier.Spread(level, 3, firstRank: 4);
            string name = Workshop.Name("altar_of_the_ancients", level);
            Structure altar = workshop.Structure(name, model => Dais(model, tier), sprite: $"{name}_base")
                .Shape("top", model => Monument(model.Turn(Model.Front).At(-0.85, 0, Workshop.Height(45)), tier));
            foreach ((string fire, double heading) in Fires)
            {
                // The heading also shifts the phase, by 0, 0.25, 0.75 and 0.5, so the four fires
                // don't flicker in step.
                altar.Loop($"fire_{fire}", 15, (model, phase) =>
                    Pillar(model, heading).Up(PillarHeight + 0.3).Flames(0.42, phase + heading / 360));
            }
        }
    }

    /// <summary>
    /// Moves the pillars to -18, 108, 288 and 162 degrees. This widens the gap between the two
    /// front ones, and between the two back ones, from 90 to 126 degrees. The test matches exact
    /// headings, so a new value in Fires falls into the +18 case.
    /// </summary>
    private static Model Pillar(Model model, double heading) =>
        model.Toward(heading + (heading is 0 or 180 ? -18 : 18), 1.5, Terrace);

    private static void Dais(Model model, Tier tier)
    {
        // Three equal steps fill what the terrace leaves, so the dais ends at the height where the
        // monument begins.
        double step = (Workshop.Height(45) - Terrace) / 3;
        Model floor = model.RoundPlinth(tier, 1.95, Terrace)
            .Prism(tier.Wall, 8, 1.5, step).Prism(tier.Wall, 8, 1.32, step).Prism(tier.Wall, 8, 1.14, step);
        floor.Cylinder(tier.Metal, 0.72, 0.02).Cylinder(tier.Footing.With(Pattern.Mottled), 0.63, 0.01)
            .Torus(AncientStone, 0.42, 0.035);
        foreach (Model rune in floor.Up(0.03).Ring(4, 0.16, 45))
        {
            rune.Scale(1, 0.5, 0.2).Diamond(AncientStone, 0.16, 0.3, 4);
        }

        // Each carpet piece is a box standing on the ground, one step taller than the last and
        // 0.012 above its tread so that the cloth shows.
        foreach ((int stair, double edge) in new[] { 1.75, 1.4, 1.23, 1.07 }.Index())
        {
            model.Toward(Model.Front, edge - 0.19).Box(RedCloth, 0.38, 0.62, Terrace + step * stair + 0.012);
        }

        foreach ((_, double heading) in Fires)
        {
            Pillar(model, heading).Taper(tier.Wall, 0.4, 0.4, PillarHeight, 0.72).Box(tier.Trim, 0.4, 0.4, 0.07)
                .Brazier(tier.Metal, 0.25);
        }
    }

    private static void Monument(Model foot, Tier tier)
    {
        Model top = foot.Taper(tier.Footing, 0.5, 0.8, 0.35, 0.8);
        double length = 1.5 + 0.6 * tier.Growth;
        // Guard and sword heights are fractions of the length, so the orb and wings stay by the
        // hilt as the sword grows with the tier.
        Model guard = top.Up(length * 0.6);
        top.Up(length * 0.85).Roll(180).Sword(tier.Jewel ?? Steel, Gold, length);
        guard.At(0.08, 0, 0.04).Ball(AncientStone, 0.12);
        foreach (Model wing in guard.At(-0.12, 0, -0.25).BothSides())
        {
            // Integer division adds a feather every third rank: rank 4 gives 4, rank 6 gives 5.
            // Each next feather is shorter and rolled 19 degrees further.
            for (int feather = 0; feather < 3 + tier.Rank / 3; feather++)
            {
                double reach = (1.2 - 0.13 * feather) * (0.65 + 0.35 * tier.Growth);
                wing.At(-0.02 * feather, 0.15).Roll(-42 - 19 * feather).Up(reach / 2)
                    .Egg(tier.IsGilded ? Gold : Bone, 0.05, 0.14, reach * 0.58);
            }
        }
    }
}
