/*
 * Declares the earthshaker in both modes as two shapes, a fixed frame and a weight that can move
 * on its own. Frame draws the base, masts and crossbeam, and Weight draws the ram or the spiked
 * ball. They share no model, so they fit only while the heights, widths and turn used in both
 * agree.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// A weight that is hauled up between two masts and dropped: a blunt ram, or a spiked one in its second mode.
/// </summary>
internal static class Earthshaker
{
    /// <summary>
    /// Top of the striking plate: 0.12 of cone and 0.06 of iron on a 0.14 plinth. The weight rests
    /// here, so a change to the base in Frame must be repeated in this number.
    /// </summary>
    private const double Anvil = 0.32;
    private const double MastHeight = 2.7;

    public static void Declare(Workshop workshop)
    {
        foreach ((int mode, int level) in Workshop.ModesAndLevels(6))
        {
            // The game lifts the export's second shape.
            var tier = Tier.Of(level + 2);
            workshop.Structure(Workshop.Name("earthshaker", mode, level), model => Frame(model, tier, mode))
                .Shape("angle_000", model => Weight(model.Up(Anvil).Turn(Model.Front), tier, mode));
        }
    }

    private static void Frame(Model model, Tier tier, int mode)
    {
        Model terrace = model.Plinth(tier, 2.5).Turn(Model.Front);
        terrace.Cone(tier.Wall, 1, 0.12, 0.92).Cylinder(Iron.With(Pattern.Plates, 0.35), 0.8, 0.06);
        foreach (Model crack in terrace.Up(0.1).Ring(8, 0.88, 22.5))
        {
            crack.Box(mode == 0 ? tier.Trim : Fire, 0.2, 0.08, 0.04);
        }

        Paint mast = tier.Rank <= 4 ? Wood : Iron;
        foreach (Model side in terrace.BothSides())
        {
            Model pier = side.At(0, 1.02).Taper(tier.Wall, 0.62, 0.5, 0.5 + 0.7 * tier.Growth, 0.75)
                .Box(tier.Trim, 0.54, 0.44, 0.09);
            side.At(0, 0.98).Box(mast, 0.22, 0.22, MastHeight + 0.2).Box(tier.Metal, 0.3, 0.3, 0.08).Finial(tier, 1.1);
            side.Beam(mast, (-0.1, 0.95, MastHeight - 0.5), (-0.1, 0.5, MastHeight), 0.11);
            pier.At(0.26, 0, -0.25).Wheel(tier.Metal, Iron, 0.2);
        }

        terrace.At(-0.1, 0, MastHeight).Block(mast, 0.22, 2.1, 0.2);
        terrace.At(0.05, 0, MastHeight).Wheel(tier.Metal, Iron, 0.26);
        terrace.Cylinder(Steel, 0.05, MastHeight);
    }

    private static void Weight(Model foot, Tier tier, int mode)
    {
        Paint mass = tier.Rank <= 4 ? DarkStone : Iron.Shade(tier.Rank == 7 ? 0.75 : 1);
        // The bar reaches 0.88 to each side and the masts' inner faces stand at 0.98 - 0.11 =
        // 0.87, so it just meets them. This needs Frame and Weight to be turned the same way.
        foot.Up(0.42).Block(tier.Metal, 0.14, 1.76, 0.16);
        if (mode == 0)
        {
            foot.Prism(tier.Metal, 8, 0.72, 0.16).Prism(mass, 8, 0.66, 0.56, 0.8).Prism(tier.Metal, 8, 0.57, 0.1, 0.9)
                .Dome(tier.Jewel ?? mass, 0.3, 0.2);
            foot.At(0.56, 0, 0.44).Pitch(-12)
                .Plate(tier.Jewel ?? tier.Metal, 0.06, (-0.17, 0.14), (0.17, 0.14), (0, -0.18));
            return;
        }

        Model centre = foot.Up(0.48);
        centre.Egg(mass, 0.58, 0.58, 0.5);
        centre.Torus(Fire, 0.57, 0.04);
        // Eight spikes point out nearly level and four more steeply up. Each starts 0.48 along its
        // own tilted axis, inside the mass, and ends at 0.48 + 0.32 = 0.8, past the ball's 0.58
        // side.
        foreach (Model spike in
            centre.Ring(8, 0, 22.5).Select(s => s.Pitch(78)).Concat(centre.Ring(4, 0).Select(s => s.Pitch(38))))
        {
            spike.Up(0.48).Cone(tier.Jewel ?? tier.Metal, 0.13, 0.32);
        }
    }
}
