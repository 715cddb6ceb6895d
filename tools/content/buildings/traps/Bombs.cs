/*
 * Registers the pictures of the exploding traps. Declare only names each level and hands over
 * recipes, which run later, when a picture is needed. Bomb is the piece they share: it lies alone
 * in a hollow, sits on the leaper's spring between two side plates, or crowns the stack of kegs.
 * The tier passed along decides size, colours and trimmings.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// The traps that explode: a buried bomb, a spring-loaded one that leaps at fliers, and a stack of powder kegs.
/// </summary>
internal static class Bombs
{
    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            var tier = Tier.Of(level);
            workshop.WithOwnShadow(Workshop.Name("bomb", 0, level), model => Bomb(Hollow(model, 0.4).Up(0.2), tier));
            // Leapers start at level 6 and carry mode 1 in their names, which keeps them apart
            // from the buried bomb's mode 0.
            if (level >= 6)
            {
                DeclareLeaper(workshop.Sheet, tier, level);
            }
        }

        foreach (int level in Workshop.Levels(5))
        {
            workshop.WithOwnShadow(Workshop.Name("brutal_bomb", level),
                model => Kegs(model, Tier.Spread(level, 5, firstRank: 3)));
        }
    }

    /// <summary>Freshly dug earth with a ring of clods.</summary>
    public static Model Hollow(Model model, double radius)
    {
        model.Cone(Earth.Shade(0.75), radius * 1.1, 0.04, radius);
        // The count follows the radius and is cut to a whole number: 0.4 gives 10 clods, 0.82
        // gives 21.
        foreach ((int seed, Model clod) in model.Up(0.03).Ring((int)(radius * 26), radius).Index())
        {
            clod.Rock(Earth, 0.07 + 0.05 * Noise.Hash(seed), seed);
        }

        // Hands back the model it was given, so callers go on building from the ground and not
        // from the last clod.
        return model;
    }

    public static void Bomb(Model centre, Tier tier)
    {
        // Lengths below are in ball radii, so band, spikes and fuse grow with the bomb.
        Model bomb = centre.Scale(0.25 + 0.07 * tier.Growth).Turn(Model.East).Pitch(22);
        bomb.Ball(Paint.Glossy(tier.Rank switch { 7 => 0x9C2430, 8 => 0x5A44B0, _ => 0x3C404E }), 1);
        // Rank 1 stays bare, rank 2 gets a rope and higher ranks a metal band.
        if (tier.Rank >= 2)
        {
            bomb.Torus(tier.Rank == 2 ? Rope : tier.Metal, 0.98, 0.13);
        }

        foreach (Model spike in tier.Rank >= 5 ? bomb.Ring(7, 0).Select(s => s.Pitch(60).Up(0.9)) : [])
        {
            spike.Cone(tier.Jewel ?? tier.Metal, 0.2, 0.45);
        }

        bomb.Up(0.88).Cylinder(tier.Metal, 0.3, 0.3).Tube(Rope, 0.09, 0.08, (0, 0, 0), (0.05, 0, 0.35), (0.4, 0, 0.5))
            .Ball(Fire, 0.15);
    }

    private static void DeclareLeaper(SheetPlan sheet, Tier tier, int level)
    {
        void Spring(Model model)
        {
            // Thirteen points a quarter turn apart make twelve steps, so the coil winds three
            // times and climbs 0.36.
            Hollow(model, 0.42).Cylinder(tier.Metal, 0.32, 0.09)
                .Tube(Steel, 0.04, 0.04, [.. Enumerable.Range(0, 13).Select(i => Point.Polar(i * 90, 0.19, i * 0.03))]);
        }

        void Leaper(Model centre)
        {
            Bomb(centre, tier);
            foreach (Model side in centre.Turn(Model.Front).BothSides())
            {
                side.Plate(0x8CD4FF, 0.04, (0.25, 0.1), (0.6, 0.36), (0.52, 0.02), (0.25, -0.14));
            }
        }

        SpritePlan spring =
            sheet.Sprite(Workshop.Name("bomb_base", 1, level), () => Model.Of(Spring).RenderWithShadow(Camera.Village));
        SpritePlan top = sheet.Sprite(Workshop.Name("bomb_top", 1, level),
            () => Model.Of(m => Leaper(m.Up(0.68))).Render(Camera.Village));
        // The spring is added first so that the bomb is drawn over it. The triggered export reuses
        // that sprite alone.
        sheet.Bundle.Export(Workshop.Name("bomb", 1, level)).Shape(spring).Shape(top);
        sheet.Bundle.Export($"{Workshop.Name("bomb", 1, level)}_triggered").Shape(spring);
        sheet.Still(Workshop.Name("projectile_bomb_top", level), () => Model.Of(Leaper).Render(Projectiles.InFlight));
    }

    private static void Kegs(Model model, Tier tier)
    {
        Hollow(model, 0.82);
        double size = 0.56 + 0.14 * tier.Growth;
        Paint staves = new(tier.Rank switch { 7 => 0x4C4856, 8 => 0x7448C8, _ => 0xC83C2C }, Pattern.Planks, 0.26);
        Model stack = model.Turn(Model.Front);
        foreach (Model foot in stack.Ring(3, 0.38))
        {
            Model keg = foot.Scale(size);
            keg.Lathe(staves, (0.38, 0), (0.5, 0.3), (0.5, 0.7), (0.38, 1), (0, 1));
            keg.Up(0.12).Pipe(tier.Metal, 0.49, 0.4, 0.1).Up(0.58).Pipe(tier.Metal, 0.48, 0.4, 0.1);
        }

        stack.At(0.38 + size * 0.42, 0, size * 0.52).Scale(0.5, 1, 1).Skull(size * 0.46);
        // A keg is one unit tall before scaling, so its lid lies at size; the extra 0.16 lifts the
        // bomb above it.
        Bomb(stack.Root.Up(size + 0.16), tier);
    }
}
