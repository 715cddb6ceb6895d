/*
 * Declares four wall pieces per level, one for each set of neighbours in Joints. Build draws a
 * post and then one stretch for each heading, so a piece only covers the gaps on its own +x and +y
 * sides. Post and Stretch both choose their form by rank and take their size from Height, and
 * Crown finishes the posts from rank 4 up.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// A post on every tile, with a stretch of wall reaching to the neighbour at +x ("right"), +y ("top") or both.
/// </summary>
internal static class Walls
{
    /// <summary>
    /// A heading of 0 points to +x and 90 to +y. The plain post has none, so Build draws no stretch
    /// for it.
    /// </summary>
    private static readonly (string Suffix, double[] Headings)[] Joints =
        [("", []), ("_right", [0]), ("_top", [90]), ("_corner", [0, 90])];

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            foreach ((string suffix, double[] headings) in Joints)
            {
                workshop.WithOwnShadow(Workshop.Name("defense_wall", level) + suffix,
                    model => Build(model, Tier.Of(level), headings));
            }
        }
    }

    private static double Height(Tier tier) => 0.52 + 0.26 * tier.Growth;

    private static void Build(Model model, Tier tier, double[] headings)
    {
        Post(model, tier);
        foreach (double heading in headings)
        {
            // Posts stand 1 apart, so 0.5 is halfway between this post and the next.
            Stretch(model.Toward(heading, 0.5), tier);
        }
    }

    private static void Post(Model foot, Tier tier)
    {
        double height = Height(tier);
        switch (tier.Rank)
        {
            case 1:
                foot.Stake(0.2, height);
                foot.Up(height * 0.55).Torus(Rope, 0.2, 0.04);
                break;
            case 2:
                foot.Taper(Stone, 0.58, 0.58, 0.16, 0.9).Box(Planks, 0.44, 0.44, height - 0.1)
                    .Pyramid(CutWood, 0.44, 0.44, 0.24);
                foot.Up(height - 0.14).Box(Iron, 0.48, 0.48, 0.1);
                break;
            case 3:
                foot.Taper(tier.Footing, 0.58, 0.58, height + 0.1, 0.88)
                    .Taper(Stone.Shade(1.1), 0.54, 0.54, 0.14, 0.55);
                break;
            default:
                foot.Taper(tier.Footing, 0.68, 0.68, 0.16, 0.92);
                Crown(foot.Box(tier.Wall, 0.56, 0.56, height).Box(tier.Trim, 0.64, 0.64, 0.1), tier);
                break;
        }
    }

    private static void Crown(Model top, Tier tier)
    {
        // The jewel is tested first, so a jewelled tier reaches neither the rank 5 spike nor the
        // plain cap.
        if (tier.Jewel is { } jewel)
        {
            top.Box(tier.Footing.With(Pattern.Plain), 0.5, 0.5, 0.03)
                .CrystalCluster(jewel, tier.Rank == 7 ? 0.4 : 0.55, 1, tier.Rank == 7 ? 0 : 4);
        }
        else if (tier.Rank == 5)
        {
            top.Taper(Iron, 0.5, 0.5, 0.1, 0.6).Cone(Steel, 0.13, 0.28);
        }
        else
        {
            top.Pyramid(tier.Wall.With(Pattern.Mottled), 0.5, 0.5, 0.2).Up(-0.02)
                .Ball(tier.Trim, tier.IsGilded ? 0.1 : 0.01);
        }
    }

    /// <summary>It ends at the neighbour's post, which is drawn before it and must not be covered.</summary>
    private static void Stretch(Model middle, Tier tier)
    {
        // Kept below the posts: about 0.41 against 0.52 with Growth 0.
        double height = Height(tier) * 0.78;
        if (tier.Rank == 1)
        {
            // Row spreads its copies along y, so the turn lines the three stakes up with the
            // heading.
            foreach (Model stake in middle.Turn(90).Row(3, 0.21))
            {
                stake.Stake(0.11, height);
            }

            middle.Up(height * 0.55).Block(DarkWood, 0.62, 0.26, 0.07);
        }
        else if (tier.Rank == 2)
        {
            middle.Box(Stone, 0.5, 0.36, 0.12).Box(Planks, 0.56, 0.24, height - 0.1).Box(DarkWood, 0.56, 0.3, 0.08);
        }
        else
        {
            // At 0.48 long it spans 0.26 to 0.74 between the post centres. From rank 4 the next
            // post begins at 1 - 0.28 = 0.72, so a longer box would cut further into it.
            middle.Box(tier.Wall, 0.48, 0.36, height).Box(tier.Rank == 3 ? Stone : tier.Trim, 0.48, 0.24, 0.06);
        }
    }
}
