/*
 * Draws the signs of building work for square footprints. Declare registers a plot and an arrow
 * for sizes 1 to 4, and scaffolding for sizes 1, 3 and 4 only. DeclareScaffolding lists the stages
 * of construction and renders one frame for each through Scaffolding, then joins the frames in a
 * clip. Models are centred on the footprint, and the near corner lies towards negative x and y.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// What the builders put up: a staked-out plot, scaffolding round an upgrade, and the "can upgrade" arrow.
/// </summary>
internal static class BuildingSites
{
    private static readonly Paint Pole = new(0xDDAE68, Pattern.Grain, 0.1);
    private static readonly Paint Warning = new(0xF0483C, Pattern.Stripes, 0.14);

    public static void Declare(Workshop workshop)
    {
        foreach (int size in Enumerable.Range(1, 4))
        {
            workshop.WithOwnShadow($"new_construction_{size}x{size}", model => Plot(model, size));
            workshop.Sheet.Still($"upgrade_available_signal_{size}x{size}",
                () => Model.Of(m => Signal(m, size)).Render(Camera.Village));
        }

        DeclareScaffolding(workshop.Sheet, size: 1, bays: 2);
        DeclareScaffolding(workshop.Sheet, size: 3, bays: 4);
        DeclareScaffolding(workshop.Sheet, size: 4, bays: 6);
    }

    /// <summary>
    /// The scaffolding runs along the two near sides. Frame "ab" shows it put up as far as bay a on the left and bay b
    /// on the right; the last frame, on which the clip rests, is the whole of it.
    /// </summary>
    private static void DeclareScaffolding(SheetPlan sheet, int size, int bays)
    {
        // The right side is finished before the left begins. Two bays give the stages (0,0),
        // (0,1), (0,2), (1,2) and (2,2), named 00, 01, 02, 10 and 20. Once the left has started,
        // the second digit is 0 although the right side is complete.
        string name = $"under_construction_{size}x{size}";
        (int Left, int Right)[] stages =
            [.. Enumerable.Range(0, bays + 1).Select(bay => (0, bay)),
                .. Enumerable.Range(1, bays).Select(bay => (bay, bays))];
        SpritePlan[] frames =
            sheet.Frames(name, stages.Select(stage => stage.Left == 0 ? $"0{stage.Right}" : $"{stage.Left}0"),
            i => Model.Of(model => Scaffolding(model, size, bays, stages[i].Left, stages[i].Right))
                .Render(Camera.Village));
        // Starts paused on the last frame, so the whole scaffolding shows until something picks
        // another stage.
        sheet.Bundle.Export(name).Clip(frames, startFrame: frames.Length - 1, paused: true);
    }

    private static void Scaffolding(Model model, int size, int bays, int left, int right)
    {
        double reach = size * 0.46;
        (double bay, double height) = (2 * reach / bays, 0.2 + 0.24 * size);
        Model corner = model.At(-reach, -reach);
        corner.Box(Pole, 0.1, 0.1, height);
        // The left side is the right one turned by 90 degrees and mirrored. Without the mirroring
        // its planks would lie outside and its warning boards inside.
        foreach ((Model side, int built) in new[] { (corner, right), (corner.Turn(90).Scale(1, -1, 1), left) })
        {
            for (int i = 0; i < built; i++)
            {
                Model start = side.At(i * bay, 0);
                // Sets only the post at the far end of the bay, since the near one belongs to the
                // bay before or is the corner post. Every second post is 0.08 taller.
                start.At(bay, 0).Box(Pole, 0.08, 0.08, height + 0.08 * (i % 2));
                start.At(bay / 2, -0.05, 0.16).Box(Warning, bay, 0.04, 0.15);
                if (size > 1)
                {
                    // The remainder swaps the ends in every second bay, so the braces form a
                    // zigzag.
                    start.Beam(Wood, (i % 2 * bay, 0, 0.3), (bay - i % 2 * bay, 0, height * 0.75), 0.05);
                    start.At(bay / 2, 0.1, height * 0.75).Turn(90).Box(Planks.Shade(1.15), 0.3, bay, 0.05);
                }
            }
        }
    }

    private static void Plot(Model model, int size)
    {
        double reach = size * 0.4;
        Model soil = model.Taper(Earth, 2 * reach, 2 * reach, 0.05, 0.96);
        // Each side sets one stake at its end and a rope along its whole length, so four sides
        // close the fence without doubling a stake.
        foreach (Model side in soil.Ring(4, reach * 0.88))
        {
            side.At(0, reach * 0.88).Stake(0.05, 0.26);
            side.Rod(Canvas, (0, -reach * 0.88, 0.2), (0, reach * 0.88, 0.2), 0.015);
        }

        // The materials are laid out once and scaled to the plot: about 0.48 for size 1, 0.82 for
        // 2, 1.15 for 3, and capped at 1.25 for 4.
        Model yard = soil.Scale(Math.Min(1.25, size / 3.0 + 0.15));
        yard.At(0.62, 0.1).Box(Masonry, 0.24, 1.3, 0.36).At(0, 0.3).Box(Masonry, 0.24, 0.7, 0.19);
        yard.At(0.05, 0.63).Box(Masonry, 0.95, 0.24, 0.19).At(0.2, 0).Box(Masonry, 0.55, 0.24, 0.19);
        // Two logs lie in the grooves between the lower three. With a radius of 0.1, a rise of
        // 0.17 makes them touch.
        foreach (Model log in yard.At(-0.05, -0.52).Row(3, 0.2).Concat(yard.At(-0.05, -0.52, 0.17).Row(2, 0.2)))
        {
            log.Log(0.1, 0.95);
        }

        yard.At(-0.55, 0.25).Crate(0.36);
        yard.At(0, 0.08).Lathe(new Paint(0xE8CC8C, Pattern.Mottled, 0.05), (0.3, 0), (0.14, 0.18), (0, 0.24));
    }

    private static void Signal(Model model, int size)
    {
        Model arrow = model.At(-size * 0.4, -size * 0.4, 0.12).Turn(Model.Front).Pitch(-35).Scale(size == 1 ? 0.7 : 1);
        Paint green = Paint.Glossy(0x6CF03C) with { Glow = 0.4f };
        // The shaft is a box, and the triangular head sinks 0.02 into its top so that no gap
        // shows.
        arrow.Box(green, 0.1, 0.17, 0.2).Up(-0.02).Plate(green, 0.11, (-0.21, 0), (0.21, 0), (0, 0.24));
    }
}
