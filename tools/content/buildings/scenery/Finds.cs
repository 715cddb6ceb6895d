/*
 * Builds the models of four obstacles and lays flashing stars over three of them. Declare
 * registers the food cart as a plain structure and sends the others through Twinkling, which takes
 * the export of the new structure and adds one clip for each entry in Stars. The stars are thus
 * separate animations over a still picture, and changing a model does not move them.
 */
using System.Numerics;

namespace KJGame.Content.Buildings;

/// <summary>The obstacles that hold a gift. The precious ones twinkle to catch the eye.</summary>
internal static class Finds
{
    private const int TwinkleFrames = 37;

    /// <summary>Name, size and offset from the pivot in pixels, and the phase at which each star flashes.</summary>
    private static readonly (string Name, int Size, Vector2 Offset, double Start)[] Stars =
    [
        ("bigstar_01", 52, new(-20, -48), 0), ("bigstar_02", 46, new(26, -28), 0.5),
        ("smallstar_01", 28, new(14, -62), 0.25), ("smallstar_02", 28, new(-32, -14), 0.7),
    ];

    public static void Declare(Workshop workshop)
    {
        workshop.Structure("obs_food_cart", FoodCart);
        Twinkling(workshop, "obs_gem_chest", GemChest);
        Twinkling(workshop, "obs_gold_bag", GoldBag);
        Twinkling(workshop, "obs_stone_lump", StoneLump);
    }

    /// <summary>
    /// A flash lasts 0.3 of the loop, about 11 frames. With a start of 0.5 it covers frames 19 to
    /// 29. The phase does not wrap round, so a start above 0.7 would cut the flash off at the end
    /// of the loop.
    /// </summary>
    private static void Twinkling(Workshop workshop, string name, Action<Model> build)
    {
        ExportPlan export = workshop.Structure(name, build).Export;
        foreach ((string star, int size, Vector2 offset, double start) in Stars)
        {
            export.Clip(workshop.Sheet.Frames($"{name}_{star}", TwinkleFrames, frame =>
            {
                // Between flashes a speck remains, too small to notice.
                double flash = Ease.Hump(((double)frame / TwinkleFrames - start) / 0.3);
                Picture twinkle = Glows.Twinkle(3 + (int)(size * flash));
                // The picture changes size with the flash, so the pivot is worked out anew for
                // each frame. Subtracting the offset from the pivot moves the star by +offset on
                // screen.
                return twinkle with { Pivot = twinkle.Pivot - offset };
            }));
        }
    }

    private static void GemChest(Model model)
    {
        Model chest = model.Turn(Model.Left + 15);
        Model rim = chest.Box(0x2C6CC0, 0.8, 1.1, 0.42).Box(Gold, 0.88, 1.18, 0.07);
        foreach (Model corner in chest.Corners(0.37, 0.52))
        {
            corner.Box(Gold, 0.13, 0.13, 0.44);
        }

        chest.At(0.42, 0, 0.28).Shield(Gold, Gold, 0.12);
        // The order matters: move to the back edge, tip the lid open about it, then go half a
        // lid's depth outwards along the tipped plane.
        Model lid = rim.At(-0.42, 0).Pitch(-105).At(0.36, 0);
        lid.Up(-0.01).Box(0x1E4890, 0.54, 0.98, 0.02);
        lid.Box(Gold, 0.74, 1.18, 0.06).Taper(0x2C6CC0, 0.68, 1.1, 0.2, 0.7);
        // The fixed seed gives the same heap on each run. An extra draw inside the loop would
        // rearrange the gems after it.
        var dice = new Dice(4);
        for (int i = 0; i < 16; i++)
        {
            rim.At(dice.Spread(0.24), dice.Spread(0.4), 0.04 + 0.012 * i).Turn(i * 50).Pitch(dice.Between(0, 60))
                .Diamond(Emerald.Shade(dice.Between(0.6, 1)), 0.17, 0.3);
        }

        chest.At(0.68, 0.3, 0.1).Pitch(50).Diamond(Emerald, 0.13, 0.24);
    }

    private static void GoldBag(Model model)
    {
        Model mouth = model.Lathe(new Paint(0xB8824A, Pattern.Mottled, 0.08), (0.36, 0), (0.58, 0.14), (0.62, 0.36),
            (0.5, 0.6), (0.38, 0.7), (0.48, 0.82));
        mouth.Torus(0xD8A868, 0.45, 0.07);
        // The mouth is at 0.82, so this cord lies at 0.69, where the bag is drawn in to a radius
        // of about 0.38.
        mouth.Up(-0.13).Torus(RedCloth, 0.41, 0.04);
        mouth.Up(-0.04).CoinHeap(0.38, 0.2);
        model.At(-0.62, -0.2).CoinHeap(0.24, 0.12, 1);
        model.At(-0.1, -0.68).CoinHeap(0.14, 0.06, 2);
    }

    private static void StoneLump(Model model)
    {
        Obstacles.Boulders(model.Scale(1, 1, 0.7), DarkStone, 3, moss: null);
        model.Up(0.3).CrystalCluster(AncientStone, 0.95, 2, 6);
        model.At(-0.55, -0.1).Pitch(-20).CrystalCluster(AncientStone, 0.42, 3, 2);
    }

    private static void FoodCart(Model model)
    {
        Model bed = model.At(0.15, 0, 0.3).Box(DarkPlanks, 1.1, 0.8, 0.2);
        foreach (Model side in model.BothSides())
        {
            side.At(0.2, 0.48, 0.32).Turn(90).Wheel(Wood, Iron, 0.32);
            // The shafts slope down behind the cart until they nearly touch the ground.
            side.Beam(Wood, (0, 0.3, 0.4), (-0.95, 0.26, 0.08), 0.06);
        }

        bed.Scale(1.3, 0.95, 0.35).Blob(Straw, 0.42, 1);
        FoodStorage.Pumpkin(bed.At(0.28, 0.1, 0.05), 0.26);
        FoodStorage.Apples(bed.At(-0.28, 0.15, 0.02));
        FoodStorage.Ham(bed.At(-0.05, -0.2, 0.24).Turn(Model.East), 0.42);
    }
}
