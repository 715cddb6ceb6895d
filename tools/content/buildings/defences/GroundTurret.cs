/*
 * Declares the ground turret for each level as a still base and a cannon that aims. Emplacement
 * draws the round base and Cannon the gun with its carriage, which turns as one piece. The tier's
 * rank picks the paints and adds detail, such as more buttresses, an extra band and studs.
 */
namespace KJGame.Content.Buildings;

/// <summary>A cannon on a turntable.</summary>
internal static class GroundTurret
{
    /// <summary>
    /// Top of the base: 0.2 + 0.05 + 0.03, with 0.14 left for the plinth. The cannon is raised to
    /// this height first and scaled after, so it grows from the deck and does not sink or float.
    /// </summary>
    private const double Deck = 0.42;

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            var tier = Tier.Of(level);
            workshop.Structure(Workshop.Name("ground_turret", level), model => Emplacement(model, tier))
                .Aim(model => Cannon(model.Up(Deck).Scale(0.95 + 0.25 * tier.Growth), tier));
        }
    }

    private static void Emplacement(Model model, Tier tier)
    {
        Model terrace = model.RoundPlinth(tier, 1.3);
        terrace.Cone(tier.Wall, 0.98, 0.2, 0.92).Cylinder(tier.Trim, 0.95, 0.05).Cylinder(Planks, 0.82, 0.03);
        foreach (Model buttress in terrace.Ring(tier.Rank >= 5 ? 8 : 4, 1.02, tier.Rank >= 5 ? 22.5 : 0))
        {
            Model cap = buttress.Taper(tier.IsTimber ? DarkWood : tier.Wall, 0.3, 0.28, 0.26, 0.8);
            if (tier.Rank >= 4)
            {
                cap.Pyramid(tier.Jewel ?? tier.Metal, 0.22, 0.22, 0.14);
            }
        }
    }

    private static void Cannon(Model deck, Tier tier)
    {
        // Ranks 1, 2 and 5 fall through to plain iron.
        Paint bore = tier.Rank switch
        {
            3 => Copper,
            4 => Steel.Shade(0.85),
            6 or 7 => Iron.Shade(0.75),
            8 => Paint.Metal(0x8F7CE0),
            _ => Iron
        };
        Paint bands = tier.Rank switch { 1 => Iron.Shade(0.75), 2 => Copper, 3 or 4 => Iron, _ => tier.Metal };
        Paint carriage = tier.Rank <= 3 ? Wood : tier.Roof.With(Pattern.Grain, 0.1);
        deck.At(-0.08, 0).Box(DarkWood, 0.9, 0.6, 0.14);
        foreach (Model side in deck.BothSides())
        {
            side.At(0, 0.34).Turn(90)
                .Plate(carriage, 0.13, (-0.36, 0), (0.52, 0), (0.46, 0.2), (0.1, 0.56), (-0.2, 0.56));
            side.At(0.02, 0.46, 0.27).Turn(90).Wheel(tier.Rank <= 4 ? DarkWood : bands, bands, 0.28);
        }

        // From here on Up moves along the bore, which points 6 degrees above level.
        Model barrel = deck.Up(0.5).Pitch(84);
        barrel.Lathe(bore, (0, -0.62), (0.2, -0.56), (0.31, -0.38), (0.32, -0.1), (0.26, 0.35), (0.23, 0.82));
        barrel.Up(-0.66).Ball(bands, 0.1);
        barrel.Up(0.76).Pipe(bands, 0.3, 0.18, 0.18);
        // The dark mouth ends at 0.86, which is 0.08 short of the muzzle ring's end at 0.94, and
        // is slightly wider than the ring's 0.18 hole, so no gap shows.
        barrel.Up(0.8).Cylinder(Soot, 0.19, 0.06);
        barrel.Up(-0.25).Pipe(bands, 0.35, 0.2, 0.12);
        if (tier.Rank >= 3)
        {
            barrel.Up(0.26).Pipe(bands, 0.3, 0.2, 0.09);
        }

        // The studs run round the middle of the breech band, which spans -0.25 to -0.13.
        foreach (Model stud in tier.Rank >= 5 ? barrel.Up(-0.19).Ring(8, 0.33) : [])
        {
            stud.Pitch(90).Crystal(tier.Jewel ?? bands, 0.06, tier.Jewel is null ? 0.1 : 0.2);
        }
    }
}
