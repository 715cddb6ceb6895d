/*
 * Registers a food storage structure for each level that Workshop.Levels(8) yields. Build draws
 * the permanent yard, silos and barn, Harvest adds the goods for a fill stage, and Fence is
 * registered as a shape of its own. Build works on the frame its plinth returns, while Harvest and
 * Fence get the model lifted by Floor, so the two sets of coordinates have to agree. Pumpkin, Ham
 * and Apples draw on whatever frame they are handed, which lets other builders reuse them.
 */
namespace KJGame.Content.Buildings;

/// <summary>A granary and a barn behind a fenced yard that fills up with the harvest.</summary>
internal static class FoodStorage
{
    /// <summary>
    /// Used both as the plinth's height and as the lift for the harvest and the fence, so changing
    /// it moves them together.
    /// </summary>
    private const double Floor = 0.1;

    private static readonly Paint Rind = Paint.Glossy(0xF58A1F);
    private static readonly Paint Roast = Paint.Glossy(0xC4552A);

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            var tier = Tier.Of(level);
            workshop.Structure(Workshop.Name("food_storage", level), model => Build(model, tier))
                .Fill((model, fill) => Harvest(model.Up(Floor), fill))
                .Shape("fence", model => Fence(model.Up(Floor), tier));
        }
    }

    public static void Pumpkin(Model foot, double radius)
    {
        // The lift equals the egg's last measure, so the lobes rest on the foot: at radius 0.27
        // both are 0.189.
        foreach (Model lobe in foot.Up(radius * 0.7).Ring(7, radius * 0.45))
        {
            lobe.Egg(Rind, radius * 0.58, radius * 0.45, radius * 0.7);
        }

        foot.Up(radius * 1.25).Pitch(15).Cone(GreenCloth, radius * 0.18, radius * 0.45, radius * 0.1);
    }

    public static void Ham(Model centre, double size)
    {
        Model ham = centre.Scale(size).Pitch(65);
        // The profile is in radius and height pairs at unit size. The meat ends at 0.55 and the
        // bone is 0.85 long, so 0.3 of it sticks out for the knuckles.
        ham.Lathe(Roast, (0, -0.5), (0.32, -0.4), (0.44, -0.12), (0.34, 0.22), (0.12, 0.55));
        foreach (Model knuckle in ham.Cylinder(Bone, 0.08, 0.85).Row(2, 0.15))
        {
            knuckle.Ball(Bone, 0.11);
        }
    }

    public static void Apples(Model foot)
    {
        Model top = foot.Cone(Straw.With(Pattern.Planks, 0.06), 0.17, 0.2, 0.24);
        top.Torus(Wood, 0.23, 0.03);
        foreach (Model apple in top.Up(0.03).Ring(5, 0.125).Append(top.Up(0.12)))
        {
            apple.Ball(Paint.Glossy(0xE2352C), 0.085);
        }
    }

    private static void Build(Model model, Tier tier)
    {
        // Ranks 1 and 2 get straw, 3 to 5 the first shingle colour, and higher ranks the second.
        Paint roof = tier.Rank <= 2 ? Straw : Tier.Shingles(tier.Rank <= 5 ? 0x7DB83A : 0x2FA860);
        Model yard = model.Plinth(tier, 2.55, Floor);
        yard.At(-0.35, -0.35).Box(Straw.Shade(0.85), 1.55, 1.55, 0.015);
        Silo(yard.At(0.25, 0.62), tier, roof, 0.52, 0.95 + 0.65 * tier.Growth);
        if (tier.Rank >= 4)
        {
            Silo(yard.At(-0.68, 0.82), tier, roof, 0.34, 0.5 + 0.45 * tier.Growth);
        }
        else
        {
            yard.At(-0.7, 0.8).Lathe(Straw, (0.36, 0), (0.38, 0.25), (0.22, 0.55), (0, 0.68));
        }

        Model barn = yard.At(0.72, -0.5);
        if (tier.Rank == 1)
        {
            barn.At(0, 0.2).Barrel(0.45);
            barn.At(0.05, -0.3).Sack(Canvas, 0.48);
            // Rank 1 stops here with a barrel and a sack, so anything added below appears from
            // rank 2 on.
            return;
        }

        Paint boards = tier.IsTimber ? Planks : new Paint(0xCC4A36, Pattern.Planks, 0.15);
        // The changed wall goes into a copy of the tier, so the silos keep the tier's own wall.
        barn.Storey(tier with { Wall = boards }, 0.8, 1, 0.65 + 0.2 * tier.Growth)
            .GableRoof(roof, boards, tier.Trim, 0.8, 1, 0.45);
        barn.Toward(Model.Left, 0.4).Door(tier, 0.42, 0.52);
        barn.Toward(Model.Right, 0.5, 0.2).Window(tier, 0.16);
    }

    private static void Silo(Model foot, Tier tier, Paint roof, double radius, double height)
    {
        Model top = foot.Cylinder(tier.Wall, radius, height);
        // The inner radius lies 0.05 inside the wall, which leaves no gap behind the band.
        foot.Up(height * 0.22).Pipe(tier.Trim, radius + 0.03, radius - 0.05, 0.08);
        foot.Up(height * 0.6).Pipe(tier.Trim, radius + 0.03, radius - 0.05, 0.08);
        top.Up(-0.05).Lathe(roof, (radius + 0.13, 0), (radius * 0.95, radius * 0.5), (radius * 0.5, radius * 1.02),
            (0, radius * 1.3))
            .Finial(tier);
    }

    private static void Harvest(Model yard, int fill)
    {
        yard.At(-0.1, -0.15).Sack(Canvas, 0.44);
        // The stages add up: stage 2 keeps the goods of stage 1 and puts its own on top.
        if (fill >= 1)
        {
            Pumpkin(yard.At(-0.68, 0.12), 0.27);
            Apples(yard.At(-0.05, -0.75));
        }

        if (fill == 2)
        {
            Ham(yard.At(-0.58, -0.52).Crate(0.5).Up(0.2).Turn(Model.East), 0.62);
            Pumpkin(yard.At(-0.92, -0.25), 0.17);
            yard.At(-0.35, -0.95).Cylinder(0xFFD24A, 0.17, 0.13).At(0.02, 0.03).Cylinder(0xFFD24A, 0.14, 0.11);
            Apples(yard.At(-0.3, 0.1, 0.2));
        }
    }

    private static void Fence(Model yard, Tier tier)
    {
        Paint rails = tier.Rank <= 3 ? Wood : tier.Trim;
        // Both runs start at the same corner and follow only two sides, leaving the rest of the
        // yard open.
        yard.Fence(rails, (-1.16, -1.16, 0), (-1.16, 0.4, 0), 4, 0.3);
        yard.Fence(rails, (-1.16, -1.16, 0), (0.2, -1.16, 0), 4, 0.3);
    }
}
