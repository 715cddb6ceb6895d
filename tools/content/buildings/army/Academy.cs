/*
 * Declares one academy per level as a still building plus a looping book. Build models the plinth,
 * the house and the yard once per level, and Book models the turning page again for each phase of
 * the loop. Both place their parts through Desk, which is what keeps the moving pages on the still
 * cover.
 */
namespace KJGame.Content.Buildings;

/// <summary>Where troops are improved: a domed study with a spyglass, and a huge book whose pages turn.</summary>
internal static class Academy
{
    private const double Floor = 0.12;

    private static readonly Paint Paper = 0xFFF6DC;
    private static readonly Paint Verdigris = new(0x36B5A8, Pattern.Planks, 0.24) { Gloss = 0.5f };

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(7))
        {
            var tier = Tier.Of(level + 1);
            workshop.Structure(Workshop.Name("academy", level), model => Build(model, tier))
                .Loop("book", 15, (model, phase) => Book(Desk(model), phase));
        }
    }

    /// <summary>
    /// Heights here count from the model's base, not from the plinth top. The pedestal reaches 0.12
    /// + 0.12 + 0.36 = 0.60, and the cover starts at 0.62 - 0.02 = 0.60, so a change to Floor must
    /// be matched here.
    /// </summary>
    private static Model Desk(Model model) => model.At(-0.68, -0.68, 0.62).Turn(Model.Front).Pitch(22);

    private static void Build(Model model, Tier tier)
    {
        Model yard = model.Plinth(tier, 2.6, Floor);
        Model foot = yard.At(0.38, 0.38);
        double height = 0.8 + 0.45 * tier.Growth;
        Model roof = foot.Storey(tier, 1.5, 1.5, height).Box(tier.Footing, 1.45, 1.45, 0.03);
        foot.Toward(Model.Left, 0.75).At(0, -0.2).Door(tier, 0.42, 0.6);
        foreach (Model window in foot.Toward(Model.Right, 0.75, height * 0.35).Row(3, 0.4))
        {
            window.Window(tier, 0.18);
        }

        Model drum = roof.Cylinder(tier.Wall, 0.62, 0.1 + 0.3 * tier.Growth).Cylinder(tier.Trim, 0.68, 0.07);
        drum.Dome(tier.IsTimber ? tier.Roof : Verdigris, 0.64, 0.56).Finial(tier, 1.2);
        if (tier.Rank >= 3)
        {
            drum.Up(0.15).Turn(Model.East - 15).Pitch(58).Cylinder(Copper, 0.1, 0.85)
                .Cylinder(tier.Metal, 0.14, 0.2 + 0.15 * tier.Growth)
                .Cylinder(Gold, 0.17, 0.07).Dome(Sapphire, 0.13, 0.05);
        }

        // Below rank 5 the empty list makes the loop do nothing.
        foreach (Model corner in tier.Rank >= 5 ? roof.Corners(0.7) : [])
        {
            corner.Box(tier.Wall, 0.22, 0.22, 0.18).Finial(tier, 0.9);
        }

        yard.At(-0.68, -0.68).Cone(tier.Trim, 0.3, 0.12, 0.16).Cylinder(tier.Trim, 0.12, 0.36);
        Desk(model).Up(-0.02).Box(0x9C2A3A, 0.82, 1.26, 0.06);
        yard.At(0.72, -0.92).Box(BlueCloth, 0.42, 0.32, 0.11).Turn(20).Box(RedCloth, 0.38, 0.3, 0.1).Turn(-35)
            .Box(GreenCloth, 0.34, 0.26, 0.09);
        yard.At(-0.95, 0.9).Lathe(Paint.Gem(0xFF6AA8), (0.12, 0), (0.2, 0.1), (0.17, 0.24), (0.06, 0.33), (0.06, 0.45))
            .Cylinder(Wood, 0.07, 0.06);
    }

    private static void Book(Model desk, double phase)
    {
        // Maps page fractions to a point: outward runs from the spine to the edge, down along the
        // page. The lowest height, 0.13, equals the top of the page block below, 0.04 + 0.09.
        static Point Leaf(double outward, double down) =>
            (0.72 * (down - 0.5), 0.57 * outward, 0.13 + 0.07 * Ease.Hump(outward * 0.85));

        foreach (Model half in desk.BothSides())
        {
            half.At(0, 0.29, 0.04).Box(Paper.Shade(0.88), 0.72, 0.57, 0.09);
            half.Surface(Paper, 8, 1, Leaf);
            for (int line = 0; line < 4; line++)
            {
                half.Up(0.006).Surface(0x7C6A66, 6, 1,
                    (outward, down) => Leaf(0.18 + 0.68 * outward, 0.17 + 0.19 * line + 0.06 * down));
            }
        }

        // At phase 0 the turning leaf would still lie on the page it starts from, so it is left
        // out.
        if (phase > 0)
        {
            desk.Surface(Paper, 8, 1, (outward, down) =>
            {
                // The leaf swings through 180 degrees about the spine. Its outer edge trails by up
                // to 35 degrees times the hump, which bends the paper in mid-turn.
                Point tip = Point.Polar(180 * phase - 35 * outward * Ease.Hump(phase), 0.57 * outward);
                return (0.72 * (down - 0.5), tip.X, 0.17 + tip.Y);
            });
        }
    }
}
