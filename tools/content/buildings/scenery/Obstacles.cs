/*
 * Registers natural obstacles, graves and their variants, and builds their models. Simple trees go
 * straight to the helpers in Plants, while the rest have builders here that combine rocks, plants
 * and basic solids. Variants differ by an index taken from the letter in the name, which serves as
 * a seed and in places also sets size or number. Boulders is the shared base for the three
 * families of rock and for the stone lump in Finds.
 */
namespace KJGame.Content.Buildings;

/// <summary>What grows and lies in the way: bushes, stumps, rocks, trees, stands of forest and graves.</summary>
internal static class Obstacles
{
    public static readonly Paint Granite = new(0xACAAA8, Pattern.Mottled, 0.25);
    public static readonly Paint Sandstone = new(0xB88E6A, Pattern.Mottled, 0.25);
    public static readonly Paint DeadWood = new(0x6E5848, Pattern.Grain, 0.1);

    private static readonly Paint VoidRock = new(0x554A70, Pattern.Mottled, 0.25);

    public static void Declare(Workshop workshop)
    {
        void Add(string name, Action<Model> build) => workshop.Structure($"obs_{name}", build);

        Add("bush_a", model => Bushes(model, Foliage, Paint.Glossy(0xE8384C)));
        Add("bush_b", model => Bushes(model.Turn(150), Foliage with { Colour = 0x3C9E58 }, 0xFFF0F8));
        Add("trunk_a", Stump);
        Add("trunk_b", FallenLog);
        Add("tree_a", model => model.Broadleaf(Foliage, 1.05, 1));
        Add("tree_b", model => model.Conifer(Needles, 1.08, 2));
        Add("tree_c", model =>
            model.Broadleaf(Foliage with { Colour = 0xF0962C }, 1, 3, new Paint(0xE8E0D0, Pattern.Mottled, 0.06)));
        Add("npc_tree_a", model => model.DeadTree(DeadWood, 1.05, 1));
        Add("npc_tree_b", model => model.Conifer(Needles with { Colour = 0x4E7448 }, 1.05, 5));
        Add("npc_stone_a", model => StandingStone(model.Turn(Model.Front), 1.3));
        Add("npc_stone_b", Dolmen);
        foreach ((int index, char letter) in "abc".Index())
        {
            Add($"rock_{letter}", model => Boulders(model, Granite, index, Moss));
            // Adding 3 keeps the remainder by 3, so sandstone rock b has the same height and
            // number of side stones as granite rock b, but other random shapes.
            Add($"npc_rock_{letter}", model => Boulders(model, Sandstone, index + 3, moss: null));
            Add($"npc_void_rock_{letter}", model => VoidBoulders(model, index));
        }

        foreach ((int index, char letter) in "abcdefghi".Index())
        {
            // Integer division gives size 3 to a-c, 4 to d-f and 5 to g-i. Within each size the
            // index also steps through the three mixtures of trees in Forest.
            Add($"forest_{letter}", model => Forest(model, size: 3 + index / 3, index));
        }

        workshop.WithOwnShadow("tombstone_small", model => Grave(model, isBig: false));
        workshop.WithOwnShadow("tombstone_big", model => Grave(model, isBig: true));
    }

    /// <summary>
    /// Sets one large rock among smaller ones. The remainder of seed by 3 gives a height of 0.8,
    /// 1.08 or 1.36 and two, three or four side stones. A null moss leaves out the tufts of grass
    /// as well.
    /// </summary>
    public static void Boulders(Model model, Paint rock, int seed, Paint? moss)
    {
        var dice = new Dice(seed);
        double height = 0.8 + 0.28 * (seed % 3);
        model.At(0.12, 0.12, 0.24 * height).Scale(1, 1, height).Rock(rock, 0.62, seed);
        foreach (Model spot in model.Ring(2 + seed % 3, 0.58, dice.Between(170, 280)))
        {
            spot.Up(0.08).Rock(rock.Shade(dice.Between(0.88, 1.05)), dice.Between(0.2, 0.36), dice.Below(99));
        }

        if (moss is not null)
        {
            model.At(0.1, 0.2, 0.68 * height).Scale(1, 1, 0.3).Blob(moss, 0.28, seed, 0.4);
            model.At(-0.62, 0.35).Tuft(seed);
            model.At(-0.1, -0.72).Tuft(seed + 1);
        }
    }

    private static void VoidBoulders(Model model, int index)
    {
        Boulders(model, VoidRock, index + 6, moss: null);
        // The index moves the crystals 60 degrees to one side, straight ahead or to the other
        // side, and enlarges them from 0.7 to 0.85 and 1.
        model.At(-0.2, -0.2, 0.3).Turn(Model.Front + 60 * (index - 1)).Pitch(24)
            .CrystalCluster(Amethyst, 0.7 + 0.15 * index, index, 3);
    }

    private static void Bushes(Model model, Paint leaves, Paint berries)
    {
        model.At(0.12, 0.15).Bush(leaves, 0.62, 1, berries);
        // The smaller bush gets no berries.
        model.At(-0.15, -0.5).Bush(leaves, 0.36, 2);
    }

    private static void Stump(Model model)
    {
        Model cut = model.Lathe(Bark, (0.6, 0), (0.46, 0.2), (0.42, 0.5), (0, 0.5)).Cylinder(CutWood, 0.36, 0.01);
        cut.Torus(Wood, 0.24, 0.012);
        cut.Torus(Wood, 0.12, 0.012);
        // With a ring radius of 0 the five spots share the centre and differ only in direction.
        // The tubes themselves begin 0.35 out, inside the bark.
        foreach (Model root in model.Ring(5, 0, 15))
        {
            root.Tube(Bark, 0.16, 0.05, (0.35, 0, 0.2), (0.6, 0.04, 0.07), (0.85, -0.05, 0));
        }

        model.At(-0.62, -0.38).Toadstool(0xE8443C, 0.3);
    }

    private static void FallenLog(Model model)
    {
        Model log = model.Turn(-12);
        log.Log(0.3, 1.55);
        // The dark rod reaches 0.79 from the middle, just past the end of the log at 0.775, so the
        // end looks hollow.
        log.Rod(Soot, (-0.79, 0, 0.3), (0, 0, 0.3), 0.15);
        log.Rod(Bark, (0.25, 0, 0.4), (0.42, -0.2, 0.85), 0.09);
        log.At(-0.15, 0, 0.54).Scale(1.4, 0.8, 0.35).Blob(Moss, 0.26, 1, 0.4);
        log.At(0.2, -0.45).Toadstool(0xF0A83C, 0.26);
        log.At(-0.4, -0.42).Tuft(3);
    }

    private static void StandingStone(Model foot, double height)
    {
        foot.Roll(4).Taper(DarkStone, 0.42, 0.66, height, 0.72).Pyramid(DarkStone, 0.28, 0.45, 0.14);
        // The stone narrows upwards. At 0.55 of its height half its depth is about 0.178, so 0.185
        // lays the scratches on its face.
        foreach (Model scratch in foot.At(0.185, 0, height * 0.55).Row(3, 0.13))
        {
            scratch.Roll(18).Egg(BanditCamp.Colours, 0.02, 0.035, 0.26);
        }

        foot.At(0.3, 0.45, 0.05).Rock(DarkStone, 0.22, 1);
    }

    private static void Dolmen(Model model)
    {
        foreach (Model upright in model.Turn(Model.Left + 15).Row(2, 0.95))
        {
            upright.Taper(DarkStone, 0.46, 0.38, 0.9, 0.82);
        }

        // Repeats the turn of the uprights so that the slab lies along their row, and starts
        // slightly below their tops at 0.9 so that it rests in them.
        model.Turn(Model.Left + 15).Up(0.88).Roll(3).Box(DarkStone, 0.52, 1.55, 0.28);
    }

    /// <summary>
    /// Plants a loose grid of (size - 1) by (size - 1) trees. The grid spans size - 1.5, leaving a
    /// margin of 0.75 on each side: size 4 gives three trees a side, 1.25 apart. Size must be at
    /// least 3, because a single tree per side leaves no gap to divide by.
    /// </summary>
    private static void Forest(Model model, int size, int seed)
    {
        var dice = new Dice(seed + 40);
        int perSide = size - 1;
        double spacing = (size - 1.5) / (perSide - 1);
        foreach (Model spot in model.Row(perSide, spacing).SelectMany(row => row.Turn(90).Row(perSide, spacing)))
        {
            // Takes only the position from the grid, without the quarter turn of its rows, and
            // then shifts it at random.
            Model foot = model.At(spot.Position).At(dice.Spread(0.22), dice.Spread(0.22));
            // The chance of a conifer is 0.15, 0.5 or 0.85, depending on the remainder of seed by
            // 3.
            if (dice.Between(0, 1) < 0.15 + 0.35 * (seed % 3))
            {
                foot.Conifer(Needles, dice.Between(0.9, 1.25), dice.Below(99));
            }
            else
            {
                foot.Broadleaf(Foliage with { Colour = dice.Pick<Rgb>(0x5DB53A, 0x4AA83C, 0x7CBE34) },
                    dice.Between(0.8, 1.08), dice.Below(99));
            }
        }

        // The bush and the rock below fill the margin along the two near sides. Dividing by 2.0
        // keeps the half for odd sizes.
        model.At(0.45 - size / 2.0, dice.Spread(0.4)).Bush(Foliage, 0.36, seed);
        model.At(dice.Spread(0.4), 0.4 - size / 2.0, 0.08).Rock(Granite, 0.26, seed);
    }

    private static void Grave(Model model, bool isBig)
    {
        Model plot = model.Turn(Model.Front - 15);
        plot.At(0.12, 0).Egg(Earth, 0.32, 0.24, 0.09);
        // The scale belongs to stone, so the emblem grows with it, while the mound of earth keeps
        // its size.
        Model stone = plot.At(-0.16, 0).Pitch(-8).Scale(isBig ? 1.3 : 1);
        stone.Arch(Granite, 0.42, 0.52, 0.13);
        if (isBig)
        {
            stone.At(0.05, 0, 0.32).Scale(0.5, 1, 1).Skull(0.24);
        }
        else
        {
            stone.At(0.06, 0, 0.3).Plate(DarkStone, 0.03, (-0.1, 0), (0, 0.13), (0.1, 0), (0, -0.13));
        }
    }
}
