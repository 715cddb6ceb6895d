namespace KJGame.Content.Buildings;

/// <summary>The heart of the village: a timber hall that grows into a keep with towers and a curtain wall.</summary>
internal static class Castle
{
    private const double Terrace = 0.14;

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(8))
        {
            var tier = Tier.Of(level);
            Point mast = FlagSpot(tier);
            workshop.Structure(Workshop.Name("castle", level), model => Build(model, tier))
                .Loop("flag", level == 1 ? 1 : 15, (model, phase) => model.At(mast).Flag(RedCloth, 0.55 + 0.25 * tier.Growth, phase));
        }
    }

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
        double size = tier.IsTimber ? 2 : 1.7;
        double height = tier.IsTimber ? 0.95 : 1.35 + 0.5 * tier.Growth;
        Model top = foot.Storey(tier, size, size, height);
        foreach (Model window in new[] { Model.Left, Model.Right }.SelectMany(h => foot.Toward(h, size / 2, height - 0.58).Row(2, size * 0.56)))
        {
            window.Window(tier, 0.22);
        }

        if (tier.IsTimber)
        {
            foot.Toward(Model.Left, size / 2).Door(tier, 0.48, 0.68);
            foot.Toward(Model.Right, size / 2, 0.5).Shield(RedCloth, Steel, 0.22);
            if (tier.Rank == 1)
            {
                return top.HipRoof(tier.Roof, tier.Trim, 2.35, 1.25).FlagPole(0.6);
            }

            top.Taper(tier.Roof, 2.4, 2.4, 0.45, 0.5);
        }
        else
        {
            foot.Toward(Model.Left, size / 2, height - 0.16).Banner(RedCloth, 0.34, 0.62);
            foot.Toward(Model.Right, size / 2, height - 0.16).Banner(RedCloth, 0.34, 0.62);
            if (tier.Rank <= 4)
            {
                return top.HipRoof(tier.Roof, tier.Trim, 2, 1.2).FlagPole(0.6);
            }

            top.Battlements(tier.Wall, size + 0.14, size + 0.14, 5);
        }

        double upper = tier.IsTimber ? 0.95 : 0.55 + 0.3 * tier.Growth;
        top.Toward(Model.Left, 0.55, upper - 0.45).Window(tier, 0.2);
        top.Toward(Model.Right, 0.55, upper - 0.45).Window(tier, 0.2);
        return top.Storey(tier, 1.1, 1.1, upper).HipRoof(tier.Roof, tier.Trim, 1.42, 0.85 + 0.3 * tier.Growth).FlagPole(0.6);
    }

    private static void Stockade(Model yard, Tier tier)
    {
        foreach (Model side in yard.Ring(4, 1.52, Model.Left))
        {
            bool hasGate = side.Position.X < -1;
            foreach (Model stake in side.Row(15, 0.205).Where(s => !hasGate || Math.Abs(s.Position.Y) > 0.5))
            {
                stake.Stake(0.105, 0.26 + 0.08 * tier.Rank + 0.1 * Noise.Hash((int)(stake.Position.X * 31 + stake.Position.Y * 17)));
            }
        }

        foreach (Model post in yard.Toward(Model.Left, 1.52).Row(2, 1))
        {
            post.Box(DarkWood, 0.18, 0.18, 0.68).Brazier(Iron, 0.13).Flames(0.2);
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
        yard.Box(tier.Wall, 2.75, 2.75, height).Box(tier.Footing, 2.83, 2.83, 0.06).Battlements(tier.Wall, 2.85, 2.85, 8);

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
            Tower(corner, tier, index == 0 ? height + 0.15 : height + 0.45 + 0.4 * tier.Growth, isRoofed: index > 0 && tier.Rank > 3);
        }
    }

    private static void Tower(Model foot, Tier tier, double height, bool isRoofed)
    {
        foot.Cone(tier.Footing, 0.48, 0.22, 0.42);
        Model top = foot.Cone(tier.Wall, 0.42, height, 0.37);
        foot.Toward(Model.Front, 0.37, height - 0.42).Window(tier, 0.13);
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
