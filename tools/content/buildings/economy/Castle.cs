/*
 * Declares the castle for each level as a still building and a looping flag. Build lays the yard,
 * calls Keep for the main building, then rings it with Stockade for timber tiers or CurtainWall
 * for the rest. Keep chooses between TimberHall and StoneKeep, and each returns the model at its
 * highest point so that the pole can stand on it. FlagSpot runs the same Keep to find the pole's
 * end, which ties the flag to the building.
 */
namespace KJGame.Content.Buildings;

/// <summary>The heart of the village: a timber hall that grows into a keep with towers and a curtain wall.</summary>
internal static class Castle
{
    /// <summary>
    /// Passed to Plinth and used again by Keep, which starts from the bare model and not from the
    /// yard. Sharing it keeps both on one level.
    /// </summary>
    private const double Terrace = 0.14;

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            var tier = Tier.Of(level);
            Point mast = FlagSpot(tier);
            workshop.Structure(Workshop.Name("castle", level), model => Build(model, tier))
                .Loop("flag", level == 1
                ? 1
                : 15, (model, phase) => model.At(mast).Flag(RedCloth, 0.55 + 0.25 * tier.Growth, phase));
        }
    }

    /// <summary>
    /// Builds the keep on a throwaway model just to learn where its pole ends. The flag then
    /// follows a change to roof or storey heights, as long as Keep depends on nothing but the tier.
    /// </summary>
    private static Point FlagSpot(Tier tier) => Keep(new Model(), tier).Position;

    private static void Build(Model model, Tier tier)
    {
        Model yard = model.Plinth(tier, 3.5, Terrace);
        Keep(model, tier);
        if (tier.IsTimber)
        {
            Stockade(yard, tier);
        }
        else
        {
            CurtainWall(yard, tier);
        }
    }

    /// <summary>Returns the top of the flag pole.</summary>
    private static Model Keep(Model model, Tier tier)
    {
        Model foot = model.At(0.15, 0.15, Terrace);
        return (tier.IsTimber ? TimberHall(foot, tier) : StoneKeep(foot, tier)).FlagPole(0.6);
    }

    private static Model TimberHall(Model foot, Tier tier)
    {
        const double Size = 1.9;
        const double Height = 1.2;
        Tier framed = tier with { Wall = Plaster };
        foot.Box(Masonry, Size + 0.08, Size + 0.08, 0.34).Box(DarkWood, Size + 0.1, Size + 0.1, 0.06);
        Model eaves = foot.Storey(framed, Size, Size, Height);
        Model side = foot.Toward(Model.Right, Size / 2);
        side.Up(Height - 0.22).Banner(RedCloth, 0.44, 0.78);
        foreach (Model window in side.Up(0.52).Row(2, 1.1))
        {
            window.Window(tier, 0.24);
        }

        Model porch = foot.Toward(Model.Left, Size / 2);
        porch.Box(Planks, 0.7, 0.95, 0.9).GableRoof(Tier.Shingles(0xD8503A), Plaster, DarkWood, 0.7, 0.95, 0.48);
        porch.At(0.35, 0).Door(tier, 0.52, 0.72);
        porch.At(0.37, 0, 1.05).Shield(BlueCloth, Gold, 0.15);

        Model loft = eaves.Taper(tier.Roof, Size + 0.3, Size + 0.3, 0.5, 0.48).Up(-0.05);
        return Lantern(loft, framed, 0.3 + 0.25 * tier.Rank);
    }

    private static Model StoneKeep(Model foot, Tier tier)
    {
        const double Size = 1.7;
        double height = 1.35 + 0.5 * tier.Growth;
        Model top = foot.Storey(tier, Size, Size, height);
        foreach (Model wall in foot.Ring(4, Size / 2))
        {
            wall.Up(height - 0.16).Banner(RedCloth, 0.34, 0.62);
            foreach (Model window in wall.Up(height - 0.58).Row(2, Size * 0.56))
            {
                window.Window(tier, 0.22);
            }
        }

        // The returned point carries the flag pole: up to rank 4 it is the tip of the hipped roof,
        // above that the tip of the lantern behind the battlements.
        if (tier.Rank <= 4)
        {
            return top.HipRoof(tier.Roof, tier.Trim, 2, 1.2);
        }

        top.Battlements(tier.Wall, Size + 0.14, Size + 0.14, 5);
        return Lantern(top, tier, 0.55 + 0.3 * tier.Growth);
    }

    /// <summary>The small top storey; returns the tip of its roof.</summary>
    private static Model Lantern(Model foot, Tier tier, double height)
    {
        // The windows sit 0.47 under the top, so the height must stay above that. A rank 1 hall
        // gives 0.55, which puts them at 0.08.
        foreach (Model wall in foot.Up(height - 0.47).Ring(4, 0.55))
        {
            wall.Window(tier, 0.2);
        }

        return foot.Storey(tier, 1.1, 1.1, height).HipRoof(tier.Roof, tier.Trim, 1.38, 0.85 + 0.3 * tier.Growth);
    }

    private static void Stockade(Model yard, Tier tier)
    {
        // Seeded by rank, so the uneven heights repeat on each build. Stakes left out at the gate
        // draw no number, so a change to the gap also changes the stakes after it.
        var dice = new Dice(tier.Rank);
        foreach (Model side in yard.Ring(4, 1.52, Model.Left))
        {
            // Only the left side stands at x = -1.52. There the stakes at 0 and at 0.205, 0.41 and
            // 0.615 to either side are left out, so 8 of 15 remain, and the braziers at 0.625 fit
            // in the gap.
            bool hasGate = side.Position.X < -1;
            foreach (Model stake in side.Row(15, 0.205).Where(s => !hasGate || Math.Abs(s.Position.Y) > 0.7))
            {
                stake.Stake(0.105, 0.14 + 0.1 * tier.Rank + dice.Between(0, 0.1));
            }
        }

        foreach (Model post in yard.Toward(Model.Left, 1.52).Row(2, 1.25))
        {
            post.Box(DarkWood, 0.18, 0.18, 0.55).Brazier(Iron, 0.13).Flames(0.2);
        }

        yard.At(-1.1, -1.12).Barrel();
        yard.At(0.5, -1.15).Crate();
        foreach (Model corner in tier.Rank == 2 ? yard.Corners(1.4)[1..] : [])
        {
            corner.Storey(tier, 0.55, 0.55, 1).HipRoof(tier.Roof, tier.Trim, 0.85, 0.55).Finial(tier);
        }
    }

    private static void CurtainWall(Model yard, Tier tier)
    {
        const double Reach = 1.28;
        double height = 0.55 + 0.2 * tier.Growth;
        // The wall is one box and not four sides. The keep stands on the same terrace and rises
        // through it: with Growth 0 it is 1.35 high against 0.55.
        yard.Box(tier.Wall, 2.75, 2.75, height).Box(tier.Footing, 2.83, 2.83, 0.06)
            .Battlements(tier.Wall, 2.85, 2.85, 8);

        Model gate = yard.Toward(Model.Left, 1.36);
        gate.Box(tier.Wall, 0.4, 1, height + 0.25).GableRoof(tier.Roof, tier.Wall, tier.Trim, 0.4, 0.95, 0.32);
        gate.At(0.2, 0).Door(tier, 0.54, height + 0.05);
        foreach (Model boss in yard.Toward(Model.Right, 1.38, height * 0.52).Row(tier.IsGilded ? 3 : 2, 0.55))
        {
            boss.Shield(tier.IsGilded ? RedCloth : BlueCloth, tier.Metal, 0.18);
        }

        foreach ((int index, Model corner) in yard.Corners(Reach).Index())
        {
            // The nearest tower stays low, so as not to hide the keep.
            Tower(corner, tier, index == 0
                ? height + 0.15
                : height + 0.45 + 0.4 * tier.Growth, isRoofed: index > 0 && tier.Rank > 3);
        }
    }

    private static void Tower(Model foot, Tier tier, double height, bool isRoofed)
    {
        foot.Cone(tier.Footing, 0.48, 0.22, 0.42);
        Model top = foot.Cone(tier.Wall, 0.42, height, 0.37);
        foot.Toward(Model.Front, 0.37, height - 0.42).Window(tier, 0.13);
        // Every tower without a roof gets battlements: "is var" always matches, so that call runs
        // for what it draws, and the jewel alone decides whether crystals follow.
        if (isRoofed)
        {
            top.Up(-0.06).Cone(tier.Trim, 0.4, 0.12, 0.47).Spire(tier.Roof, 0.54, 0.8 + 0.3 * tier.Growth).Finial(tier);
        }
        else if (top.RoundBattlements(tier, 0.47) is var floor && tier.Jewel is { } jewel)
        {
            floor.CrystalCluster(jewel, 0.75);
        }
    }
}
