/*
 * Declares a still ruin per level and a loop for the stone that hovers over its well. The floor is
 * turned to the front, so heading 0 faces the viewer's side and the columns, from 80 to 280
 * degrees, fill the back. The loop gets the unturned model and works from its centre, adding its
 * own height, bob and spin.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// Where the old lore is studied: a half ring of columns round a rune stone that floats above a well.
/// </summary>
internal static class University
{
    private static readonly Paint RuneStone = new(0x66708C, Pattern.Mottled, 0.2);
    private static readonly Paint Rune = Paint.Light(0x62F5E2);

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(4))
        {
            var tier = Tier.Spread(level, 4, firstRank: 4);
            workshop.Structure(Workshop.Name("ancient_university", level), model => Build(model, tier))
                .Loop("rock", 30, (model, phase) => FloatingRock(model.Up(1.2 + 0.08 * Ease.Wave(phase)), phase));
        }
    }

    private static void Build(Model model, Tier tier)
    {
        const double Radius = 1.02;
        Model floor = model.Plinth(tier, 2.6).Cylinder(tier.Wall, 1.25, 0.12).Turn(Model.Front);
        floor.Pipe(tier.Trim, 0.52, 0.38, 0.2);
        // The water is slightly wider than the well's opening, 0.39 against 0.38, so no gap shows,
        // and lower than its rim, 0.12 against 0.2.
        floor.Cylinder(Rune, 0.39, 0.12);

        double height = 0.8 + 0.55 * tier.Growth;
        Paint shaft = tier.Wall.With(Pattern.Planks, 0.09);
        // Gives six columns, at 80, 120 and so on to 280.
        for (int heading = 80; heading <= 280; heading += 40)
        {
            Model capital = floor.Toward(heading, Radius).Box(tier.Trim, 0.36, 0.36, 0.1)
                .Cone(shaft, 0.15, height, 0.125).Box(tier.Trim, 0.34, 0.34, 0.09);
            // Five lintels join six columns; one after the last would start closing the open
            // front.
            if (heading < 280)
            {
                // The lintel rests on the capitals: base 0.1, shaft and capital 0.09 add up to
                // height + 0.19. Neighbouring columns are 2 * 1.02 * sin(20°) = 0.70 apart, so a
                // length of 0.9 reaches past both.
                floor.Toward(heading + 20, Radius * 0.96, height + 0.19).Box(tier.Wall, 0.36, 0.9, 0.17)
                    .Taper(Tier.Shingles(0x2FB0B8), 0.46, 0.96, 0.14, 0.6);
            }

            if (tier.Rank >= 5)
            {
                // The crystal starts inside the lintel and its roof, which together rise 0.31
                // above the capital, so its base is hidden.
                capital.Up(0.25).Crystal(AncientStone, 0.1, 0.15 + 0.35 * tier.Growth);
            }
        }

        foreach (Model side in floor.BothSides())
        {
            side.Toward(36, 1.02).Taper(tier.Footing, 0.26, 0.26, 0.3, 0.8).Up(0.1)
                .Ball(tier.IsGilded ? Gold : Copper, 0.13);
        }
    }

    private static void FloatingRock(Model centre, double phase)
    {
        // A third of a turn is enough, because three evenly spaced runes on a six-sided stone look
        // the same after 120 degrees and the loop closes without a jump. The three shards turn the
        // other way by the same angle, so changing either count means changing the angle.
        Model rock = centre.Turn(120 * phase);
        rock.Faceted(RuneStone, 6, (0, -0.58), (0.44, -0.16), (0.4, 0.3), (0.16, 0.56));
        foreach (Model face in rock.Ring(3, 0.36))
        {
            face.Up(0.06).Plate(Rune, 0.05, (-0.12, 0), (0, 0.19), (0.12, 0), (0, -0.19));
        }

        foreach (Model shard in centre.Ring(3, 0.66, -120 * phase))
        {
            shard.Up(-0.1).Diamond(AncientStone, 0.07, 0.22, 4);
        }
    }
}
