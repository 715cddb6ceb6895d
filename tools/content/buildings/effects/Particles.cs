/*
 * Builds small models and renders them into particle sprites. The stills and pairs registered in
 * Declare go through Portray, which turns the model to the viewer, renders it and sets its world
 * scale; the fire animation renders directly with Camera.Figure. In the frame that the builders
 * receive, x points at the viewer, y sideways and z up, so Roll spins a shape within the picture.
 * Shapes that use chance take fixed seeds.
 */
namespace KJGame.Content.Buildings;

/// <summary>The particle sprites that are things: smoke, flames, splinters, leaves and flying resources.</summary>
internal static class Particles
{
    private const int Size = 128;
    private const int FireFrames = 12;

    private static readonly Paint Smoke = new(0xF4F2F0) { Glow = 0.45f };

    public static void Declare(SheetPlan sheet)
    {
        // These three helpers differ in outline: 2.5 for solid things, none for vapours and 2 for
        // pairs. Pair also passes the frame's index, which the builder uses to choose a variant.
        void Thing(string name, Action<Model> build) => sheet.Still($"vfx_{name}", () => Portray(build, outline: 2.5));
        void Vapour(string name, Action<Model> build) => sheet.Still($"vfx_{name}", () => Portray(build, outline: 0));
        void Pair(string name, string[] suffixes, Action<Model, int> build) => sheet.Bundle.Export($"vfx_{name}")
            .Clip(sheet.Frames($"vfx_{name}", suffixes, i => Portray(model => build(model, i), outline: 2)));

        Vapour("smoke", model => Puff(model, Smoke, 5, 1));
        Vapour("big_smoke", model => Puff(model, Smoke, 9, 2));
        Vapour("dust", model => Puff(model.Scale(1, 1, 0.7), Smoke with { Colour = 0xE4D0A8 }, 7, 3));
        Vapour("skull_smoke", model => model.Skull(1, bone: Smoke));
        Vapour("circular_fire", FireRing);
        Vapour("ice_explosion", IceBurst);
        Thing("ice_armor", IceShield);
        Thing("feather", Feather);
        Thing("star", model => Star(model, Paint.Light(0xFFFFFF)));
        Thing("exp", model => Star(model, Sapphire));
        Thing("stone", model => model.Rock(Stone, 0.5, 4));
        Thing("wood_plank", model => model.Roll(55).Block(Wood, 0.1, 0.3, 1.2));
        Thing("food_icon", model => FoodStorage.Ham(model.Turn(90).Pitch(-20), 1));
        Thing("gem_icon", model => model.Faceted(Emerald, 6, (0, -0.55), (0.55, 0.1), (0.34, 0.36)));
        Thing("gold_icon", Coin);
        Thing("stone_icon", model => model.CrystalCluster(AncientStone, 1, 2, 3));
        // Index 0 rolls the leaf to 40 degrees and index 1 to -30.
        Pair("leaves", ["1", "2"], (model, i) => Leaf(model.Roll(40 - 70 * i), i == 0 ? 0x6CC43C : 0xA8C838));
        Pair("rose", ["0", "1"], Rose);
        Pair("scroll", ["00", "01"], Scroll);
        // Phases run from 0 to 11/12 and leave out 1, which would repeat the first frame if the
        // flames loop. The cast avoids integer division, which would give 0 for every frame.
        sheet.Animation("vfx_fire", FireFrames,
            i => Model.Of(model => model.Flames(1.15, (double)i / FireFrames)).Render(Camera.Figure));
    }

    /// <summary>The model is built facing the viewer; a clear margin leaves room for its halo.</summary>
    private static Picture Portray(Action<Model> build, double outline)
    {
        var model = new Model();
        // The turned frame draws into the same model, which is why the outer model can be rendered
        // afterwards.
        build(model.Turn(Model.Front));
        var camera = new Camera(20, 0.7 * Size) { Outline = outline };
        Picture picture = model.Render(camera).Centred();
        // Ties the world size to Size instead of the rendered size. A picture 256 pixels wide gets
        // twice the pixels per unit and so appears as large as one of 128.
        return picture with
        {
            PixelsPerUnit =
            Camera.WorldPixelsPerUnit * Math.Max(picture.Width, picture.Height) / Size
        };
    }

    private static void Puff(Model centre, Paint paint, int lobes, int seed)
    {
        // The dice are drawn in a fixed order, so adding or moving a draw changes all the lobes
        // after it.
        var dice = new Dice(seed);
        centre.Ball(paint, 0.42);
        for (int i = 0; i < lobes; i++)
        {
            // Lobe centres lie at most 0.42 up from the middle, the radius of the core ball, so
            // they stay attached to it.
            centre.Roll(360.0 * i / lobes + dice.Spread(12)).At(dice.Spread(0.15), 0, dice.Between(0.3, 0.42))
                .Ball(paint, dice.Between(0.2, 0.3));
        }
    }

    private static void FireRing(Model centre)
    {
        for (int i = 0; i < 14; i++)
        {
            Model tongue = centre.Roll(360.0 * i / 14);
            tongue.Tube(Fire, 0.14, 0.01, (0, 0, 0.55), (0, 0.14, 0.7), (0, 0.36, 0.76));
            // The core is set 0.15 towards the viewer, or the larger outer flame would hide it.
            tongue.Tube(FireCore, 0.07, 0.01, (0.15, 0, 0.56), (0.15, 0.12, 0.64), (0.15, 0.24, 0.66));
        }
    }

    private static void IceShield(Model centre)
    {
        // Half the outline from top to bottom; BothSides supplies the other half. Each step joins
        // a point to the one before it, so the loop starts at 1.
        Point[] rim = [(0, 0, 0.6), (0, 0.5, 0.45), (0, 0.42, -0.2), (0, 0, -0.65)];
        foreach (Model half in centre.BothSides())
        {
            for (int i = 1; i < rim.Length; i++)
            {
                half.Face(Sapphire, (0.25, 0, 0.05), rim[i - 1], rim[i]);
                half.Rod(Snares.Ice, rim[i - 1], rim[i], 0.045);
            }
        }
    }

    private static void IceBurst(Model centre)
    {
        for (int i = 0; i < 11; i++)
        {
            centre.Roll(360.0 * i / 11).Crystal(Snares.Ice, 0.11, 0.5 + 0.3 * Noise.Hash(i));
        }
    }

    private static void Star(Model centre, Paint paint)
    {
        for (int point = 0; point < 5; point++)
        {
            foreach (Model half in centre.Roll(72 * point).BothSides())
            {
                // The inner corner (0.18, 0.25) lies about 36 degrees from the tip, half of the 72
                // between points, so neighbouring points meet there. The centre is raised 0.16 to
                // give the facets relief.
                half.Face(paint, (0.16, 0, 0), (0, 0, 0.62), (0, 0.18, 0.25));
            }
        }
    }

    private static void Coin(Model centre)
    {
        Model face = centre.Turn(-15).Pitch(75).Cylinder(Gold.Shade(0.88), 0.5, 0.12);
        face.Up(-0.04).Pipe(Gold, 0.52, 0.42, 0.08);
        // The coin's face frame points out of the coin, so the star is pitched back by 90 degrees
        // to lie flat on it.
        Star(face.Pitch(-90).Scale(0.55), Gold);
    }

    private static void Leaf(Model centre, Paint paint)
    {
        foreach (Model half in centre.BothSides())
        {
            // Across runs from the midrib to the edge, which bends 0.1 towards the viewer. The
            // power of 0.75 moves the hump's midpoint from 0.5 down to about 0.4, so the leaf is
            // widest below its middle.
            half.Surface(paint, 2, 10,
                (across, along) => (0.1 * across, 0.32 * across * Ease.Hump(Math.Pow(along, 0.75)), along - 0.5));
        }

        // The blade starts at -0.5 and the rib at -0.65, so 0.15 shows as a stalk.
        centre.Rod(paint.Shade(0.7), (0.01, 0, -0.65), (0.01, 0, 0.35), 0.02);
    }

    private static void Feather(Model centre) => Leaf(centre.Roll(35).Scale(1, 0.65, 1.15), 0xFFFFFF);

    private static void Rose(Model centre, int variant)
    {
        // Variant 1 is a single loose petal; variant 0 goes on to the whole bloom.
        if (variant == 1)
        {
            centre.Roll(30).Egg(0xF0486C, 0.08, 0.36, 0.5);
            return;
        }

        for (int petal = 0; petal < 14; petal++)
        {
            // Steps of 137.5 degrees, the golden angle, keep petals from lining up. From first to
            // last they move out from 0.03 to 0.368 and tilt from 0 to 52 degrees.
            centre.Pitch(60).Toward(petal * 137.5, 0.03 + 0.026 * petal, -0.015 * petal).Pitch(4 * petal)
                .Egg(0xE42C50, 0.06, 0.14 + 0.008 * petal, 0.2);
        }
    }

    private static void Scroll(Model centre, int variant)
    {
        Model scroll = centre.Roll(variant == 0 ? 30 : -10);
        // Variant 0 has one roll at the centre, tied with a ribbon; variant 1 has two, 0.8 apart,
        // which is the height of the sheet drawn between them.
        foreach (double z in variant == 0 ? [0] : new[] { -0.4, 0.4 })
        {
            scroll.Rod(Canvas, (0, -0.45, z), (0, 0.45, z), 0.13);
            scroll.Rod(Wood, (0, -0.58, z), (0, 0.58, z), 0.05);
        }

        if (variant == 0)
        {
            scroll.Rod(RedCloth, (0, -0.07, 0), (0, 0.07, 0), 0.15);
        }
        else
        {
            scroll.Block(Canvas, 0.03, 0.84, 0.8);
            scroll.Diamond(Amethyst, 0.14, 0.34, 4);
        }
    }
}
