/*
 * Declares the lobber's stand in both modes as one still structure. Build works down from the
 * height of the thrower's feet to size the walls, then sets posts round the back, stairs at the
 * front and a heap of shot on either side. Ammunition draws one heap, and the mode changes shapes
 * and paints but not the layout.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// The stand of a rock-throwing giant: walled, with boulders for lobbing, or staked, with shot for hurling.
/// </summary>
internal static class LobberPit
{
    private static readonly Paint Boulder = new(0x9C9AA0, Pattern.Mottled, 0.15);

    public static void Declare(Workshop workshop)
    {
        foreach ((int mode, int level) in Workshop.ModesAndLevels(7))
        {
            workshop.Structure(Workshop.Name("oskil_lobber", mode, level),
                model => Build(model, Tier.Of(level + 1), mode));
        }
    }

    private static void Build(Model model, Tier tier, int mode)
    {
        // The tables stand the thrower at this height.
        double deck = Workshop.Height(55);
        int sides = mode == 0 ? 12 : 6;
        Model terrace = model.Plinth(tier, 2.55).Turn(Model.Front);
        // Wall, trim and floor add up to deck - 0.14, which leaves 0.14 for the plinth, so the
        // floor ends where the thrower stands.
        Model floor = terrace.Prism(tier.Wall, sides, 1.12, deck - 0.24, 0.88).Prism(tier.Trim, sides, 1.06, 0.09)
            .Prism(new Paint(0xD2AE74, Pattern.Mottled, 0.15), sides, 0.9, 0.01);
        // Eight posts from 75 to 285 degrees close the back and sides and leave the front open for
        // the stairs.
        for (int heading = 75; heading <= 285; heading += 30)
        {
            Model post = floor.Toward(heading, 0.9);
            // Dividing by 210.0 keeps the fraction: the post at 165 gets 90 / 210 = 0.43, where
            // whole numbers would give 0.
            double height = (0.2 + 0.25 * tier.Growth) * (1 + Ease.Hump((heading - 75) / 210.0));
            if (mode == 1)
            {
                post.Pitch(22).Cylinder(tier.Trim, 0.1, height * 0.7).Cone(tier.Jewel ?? Bone, 0.1, 0.36);
            }
            else
            {
                post.Taper(tier.Wall, 0.22, 0.4, height, 0.88).Taper(tier.Roof, 0.27, 0.42, 0.1, 0.6);
            }
        }

        foreach (Model side in terrace.BothSides())
        {
            Ammunition(side.At(0, 1.32), tier, mode);
        }

        for (int stair = 0; stair < 3; stair++)
        {
            terrace.At(1.36 - 0.16 * stair, 0).Box(tier.IsTimber ? Wood : Stone, 0.3, 0.56, 0.14 * (stair + 1));
        }
    }

    private static void Ammunition(Model foot, Tier tier, int mode)
    {
        Paint rock =
            tier.Rank >= 7 ? new Paint(0xE8642A, Pattern.Mottled, 0.08) { Glow = 0.3f } : mode == 0 ? Boulder : Iron;
        // Three rocks lie in a ring with one on top, and the index, 0 to 3, serves as each one's
        // seed.
        foreach ((int seed, Model spot) in foot.Up(0.16).Ring(3, 0.19, 90).Append(foot.Up(0.42)).Index())
        {
            spot.Blob(rock, 0.2, seed, mode == 0 ? 0.2 : 0.02);
        }
    }
}
