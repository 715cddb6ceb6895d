/*
 * Holds functions that build the shop's models on the Model they are given. The arrays run from
 * the smallest pack to the largest, and their order becomes the pack number. Bigger packs mostly
 * go through Spill, which builds a container and then strews loose pieces before it; Heap, Hoard
 * and Feast fill the containers that Bag and Cart return. Gem, Coin, Shard and Apple share one
 * signature, so that the same piece can lie in the heap and on the ground. Dice have fixed seeds,
 * which keeps the scatter the same from run to run.
 */
using KJGame.Content.Buildings;
using static KJGame.Content.Interface.Treasures;

namespace KJGame.Content.Interface;

/// <summary>Models of the shop's packs, from a handful to a cartload.</summary>
internal static class Wares
{
    /// <summary>Neighbours in a heap need different tones to be told apart.</summary>
    private static readonly Rgb[] GemTones = [0x1CC04C, 0x30E05C, 0x7CF860, 0x48EC78];

    /// <summary>
    /// A new pack here also needs a row in ShopArt's Glints, and the first one appears on the
    /// banners too. The barrel is stretched by 1.2 and 0.85, and the inverse scale after it gives
    /// the gems on top their true shape again.
    /// </summary>
    public static readonly Action<Model>[] Gems =
    [
        at =>
        {
            at.At(-0.3, -0.1, 1).Roll(8).Scale(0.9).CutGem(GemGreen);
            at.At(0.6, 0.8, 0.5).Roll(-32).Scale(0.58).CutGem(GemGreen);
            at.At(0.7, -0.85, 0.42).Roll(36).Scale(0.5).CutGem(GemGreen);
        },
        at => Spill(at, Gem, () => Heap(Bag(at, Paint.Glossy(0x9A4CD0)), 0.5, 0.36, Gem)),
        at => Spill(at, Gem, () =>
            Heap(at.Scale(1.2, 1.2, 0.85).Barrel(1.6).Scale(1 / 1.2, 1 / 1.2, 1 / 0.85), 0.72, 0.6, Gem)),
        at => Spill(at, Gem, () => Hoard(at.Turn(16), Planks, Gem)),
        at => Spill(at, Gem, () => Heap(Cart(at.Turn(18)), 1, 1.05, Gem)),
    ];

    public static readonly Action<Model>[] Coins =
    [
        at =>
        {
            Stack(at.At(-0.3, -0.1), 8);
            Stack(at.At(0.1, 0.85), 5);
            Stack(at.At(0.4, -0.8), 3);
            at.At(0.95, 0.15, 0.5).Pitch(-20).Scale(0.52).Coin();
        },
        at => Spill(at, Coin, () => Heap(Bag(at, Leather.Shade(1.25)), 0.5, 0.36, Coin)),
        at => Spill(at, Coin, () => Hoard(at.Turn(16), RedCloth.With(Pattern.Planks, 0.25), Coin)),
    ];

    public static readonly Action<Model>[] Stones =
    [
        at =>
        {
            at.StoneCluster();
            at.At(0.5, 0.9).Scale(0.45).StoneCluster(5);
        },
        at => Spill(at, Shard, () => at.Turn(24).Crate(1.4).Up(-0.3).CrystalCluster(StoneTeal, 1.7, 3, count: 7)),
        at => Spill(at, Shard, () =>
        {
            // The row sinks by 0.2 so that the crystals grow out of the load bed. The middle
            // cluster, i = 1, is the tallest at 1.8 against 1.25, and passing i makes the three
            // differ.
            foreach ((int i, Model spot) in Cart(at.Turn(18)).Up(-0.2).Row(3, 0.62).Index())
            {
                spot.CrystalCluster(StoneTeal, i == 1 ? 1.8 : 1.25, i, count: 6);
            }
        }),
    ];

    public static readonly Action<Model>[] Food =
    [
        at =>
        {
            // The pairs are radius and height. The profile runs out to the rim at 1.35 and back in
            // to radius 0, which closes the plate's upper face.
            Model plate = at.Lathe(Silver, (0.9, 0), (1.35, 0.16), (1.25, 0.18), (0.9, 0.08), (0, 0.08));
            plate.At(-0.1, -0.1, 0.75).Roll(-62).Scale(0.9).Drumstick();
            Apple(plate.At(0.7, 0.55, 0.25), new Dice(1));
            Apple(plate.At(0.85, -0.1, 0.25), new Dice(2));
        },
        at => Spill(at, Apple, () =>
        {
            Model rim = at.Cone(Straw.With(Pattern.Bricks, 0.16), 0.8, 0.9, 1.1);
            rim.Torus(Wood, 1.08, 0.1);
            Feast(rim);
        }),
        at => Spill(at, Apple, () =>
        {
            Model load = Cart(at.Turn(18));
            Feast(load);
            FoodStorage.Pumpkin(load.At(0.1, -0.75, -0.05), 0.5);
            load.At(-0.3, -0.2, 0.9).Roll(24).Scale(0.62).Drumstick();
        }),
    ];

    public static readonly Action<Model>[] Shields =
    [
        at => at.Turn(-12).Pitch(-18).Escutcheon(Planks.With(Pattern.Planks, 0.4), Iron).Egg(Steel, 0.16, 0.3, 0.3),
        at =>
        {
            at.At(-0.6, 0, -0.2).Pitch(-18).Scale(1.15).CrossedSwords();
            at.Pitch(-18).Escutcheon(BlueEnamel, Silver).Star(Silver, 0.48);
        },
        at =>
        {
            // One tilted base for shield, crown and wings, so that they lean together.
            Model upright = at.Pitch(-18);
            upright.Escutcheon(RedEnamel, Gold).Star(Gold, 0.5);
            upright.Up(0.92).Scale(0.48).Crown(Gold, JewelBlue);
            foreach (Model side in upright.At(-0.2, 0, 0.1).Scale(1.2).BothSides())
            {
                side.Wing(Silver);
            }
        },
    ];

    public static void RoyalCushion(Model at)
    {
        Model cushion = at.Turn(45);
        // The cosine peaks four times round, at 0, 0.25, 0.5 and 0.75, where the radius is 1.35 *
        // 1.13 = 1.53; halfway between it shrinks to 1.35 * 0.87 = 1.17. That makes a square with
        // drawn-in sides. The height goes from -0.34 to 0.34, and the square root keeps the
        // cushion plump near both ends. Abs guards the root, which gives NaN for a negative sine.
        cushion.Surface(Paint.Glossy(0xC82848), 48, 12, (around, up) =>
        {
            double corners = 1 + 0.13 * double.CosPi(8 * around);
            return Point.Polar(around * 360 + 45, 1.35 * corners * Math.Sqrt(Math.Abs(double.SinPi(up))),
                -0.34 * double.CosPi(up));
        });
        // The tassels use the same 45 degrees as the corners and a radius of 1.56, just beyond the
        // corners' 1.53.
        foreach (Model tassel in cushion.Ring(4, 1.56, 45))
        {
            tassel.Ball(Gold, 0.12);
            tassel.Up(-0.42).Cone(Gold, 0.16, 0.4, 0.05);
        }

        at.Up(0.36).Roll(-5).Crown(Gold, JewelPurple);
    }

    public static void Presents(Model at)
    {
        at.Turn(32).Gift(BlueEnamel, Gold);
        at.At(0.9, 1).Turn(55).Scale(0.55).Gift(RedEnamel, Canvas);
        at.At(0.9, -0.9).Roll(18).Scale(0.85).Hammer();
    }

    /// <summary>
    /// The with expression changes a copy, so GemGreen itself keeps its colour.
    /// </summary>
    private static void Gem(Model at, Dice dice) =>
        Tumbled(at, dice).Scale(dice.Between(0.3, 0.38)).CutGem(GemGreen with { Colour = dice.Pick(GemTones) });

    private static void Coin(Model at, Dice dice) => Tumbled(at, dice).Pitch(-62).Scale(0.28).Coin();

    /// <summary>
    /// Spill sets pieces down at 0.22; sinking by 0.2 brings the crystals' foot almost to the
    /// ground.
    /// </summary>
    private static void Shard(Model at, Dice dice) =>
        at.Up(-0.2).CrystalCluster(StoneTeal, dice.Between(0.55, 0.8), dice.Below(9), 3);

    private static void Apple(Model at, Dice dice)
    {
        // Red is listed twice to come up more often than green.
        at.Egg(Paint.Glossy(dice.Pick(0xE8382E, 0xE8382E, 0x9CD23A)), 0.27, 0.27, 0.25);
        at.Up(0.2).Limb(DarkWood, (0, 0.03, 0.14), 0.025, 0.025).At(0, 0.1).Egg(Moss, 0.05, 0.11, 0.04);
    }

    private static Model Tumbled(Model at, Dice dice) => at.Roll(dice.Spread(40)).Pitch(dice.Between(-26, 4));

    /// <summary>A container with a few of its contents on the ground before it.</summary>
    private static void Spill(Model at, Action<Model, Dice> piece, Action container)
    {
        // The container may turn itself, but the loose pieces are placed from the unturned model
        // and stay in front.
        container();
        var dice = new Dice(3);
        foreach ((double x, double y) in new[] { (0.5, -1.35), (1.45, 0.2), (1.3, 0.9), (0.6, 1.4) })
        {
            piece(at.At(x, y, 0.22), dice);
        }
    }

    private static void Heap(Model at, double radius, double height, Action<Model, Dice> piece)
    {
        const double GoldenAngle = 137.5;
        var dice = new Dice(7);
        // A dark core, a little smaller than the heap, fills the gaps between the pieces, so that
        // fewer of them are needed.
        at.Scale(0.7, 1, 1).Cone(Soot, radius * 0.9, height * 0.85, radius * 0.2);
        // The number grows with the area: a radius of 0.5 gives 9 pieces, 0.72 gives 15 and 1
        // gives 27.
        int count = (int)(3 + 24 * radius * radius);
        for (int i = 0; i < count; i++)
        {
            // The square root spreads the pieces evenly over the area; without it they would crowd
            // in the middle. The first lies at the centre, and with 9 pieces the last is at 0.94
            // of the radius.
            double outward = Math.Sqrt((double)i / count);
            // Steps of the golden angle keep the pieces from lining up in spokes. The height falls
            // from 0.22 + height at the centre towards 0.22 at the rim, so a bag with height 0.36
            // has its top piece at 0.58.
            Point spot = Point.Polar(i * GoldenAngle, outward * radius, 0.22 + height * (1 - Math.Pow(outward, 1.6)));
            piece(at.At(spot.X * 0.8, spot.Y, spot.Z), dice);
        }
    }

    private static void Hoard(Model at, Paint boards, Action<Model, Dice> piece)
    {
        // Two round heaps fill the long chest. Their centres are 0.6 apart and their radius is
        // 0.5, so they run into each other.
        foreach (Model half in at.Chest(boards, Gold, 75).At(0.08, 0).Row(2, 0.6))
        {
            Heap(half, 0.5, 0.42, piece);
        }
    }

    private static void Stack(Model at, int coins)
    {
        // The number of coins is the seed, so stacks of different heights lean differently. Eight
        // coins reach 0.1 + 0.2 * 7 = 1.5.
        var dice = new Dice(coins);
        foreach (int i in Enumerable.Range(0, coins))
        {
            at.At(dice.Spread(0.05), dice.Spread(0.05), 0.1 + 0.2 * i).Pitch(-90).Scale(0.5).Coin();
        }
    }

    private static void Feast(Model at)
    {
        at.At(-0.2, 0.35, 0.55).Roll(-40).Scale(0.7).Drumstick();
        at.At(-0.3, -0.5, 0.45).Roll(28).Egg(Paint.Glossy(0xE8AC58), 0.3, 0.3, 0.8);
        var dice = new Dice(4);
        foreach (Model spot in at.At(0.5, 0, 0.2).Row(3, 0.52))
        {
            Apple(spot, dice);
        }
    }

    /// <summary>An open bag; returns its mouth.</summary>
    private static Model Bag(Model at, Paint cloth)
    {
        Model mouth = at.Lathe(cloth, (0, 0), (0.7, 0.02), (0.96, 0.22), (1.05, 0.55), (0.95, 0.92), (0.72, 1.2),
            (0.56, 1.36), (0.72, 1.56));
        // The hem sits on the mouth, while the rope goes round the neck, which is narrowest at
        // height 1.36 with radius 0.56.
        mouth.Torus(cloth, 0.7, 0.09);
        at.Up(1.32).Torus(Rope, 0.62, 0.08);
        foreach (Model side in at.BothSides())
        {
            side.Tube(Rope, 0.06, 0.08, (0.68, 0, 1.3), (0.9, 0.14, 1.08), (1.04, 0.22, 0.72));
        }

        return mouth;
    }

    /// <summary>A cart seen from its side; returns the top of its load bed.</summary>
    private static Model Cart(Model at)
    {
        Model rim = at.Up(0.4).Taper(Planks, 1.2, 2, 0.85, 1.16);
        rim.Up(-0.08).Box(Iron, 1.48, 2.4, 0.14);
        // The wheels stand on one side, x = 0.74, so callers must keep that side towards the
        // viewer.
        foreach (Model wheel in at.At(0.74, 0, 0.44).Row(2, 1.2))
        {
            wheel.Scale(1.6).Wheel(DarkWood, Gold, 0.28);
        }

        return rim;
    }
}
