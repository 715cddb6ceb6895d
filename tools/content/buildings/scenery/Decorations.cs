/*
 * Registers each ornament with the workshop as a structure, together with a delegate that builds
 * its model. The local Add turns the model once, so the builders can treat +x as the front, y as
 * sideways and z as up. The statues and the oak stand on a plinth from Pedestal, the two banners
 * share Standard, and the others start from the ground. Builders work by chaining: a solid hands
 * back a spot on its top, and the next part is placed from there. A changed height therefore
 * carries along the parts chained after it, but not those placed from foot.
 */
namespace KJGame.Content.Buildings;

/// <summary>The ornaments that a player can buy. Each is modelled facing +x and turned to the viewer.</summary>
internal static class Decorations
{
    private static readonly Paint Marble = new(0xECE6DC, Pattern.Mottled, 0.2);
    private static readonly Paint Jade = Paint.Glossy(0x38B884);
    private static readonly Paint Skin = 0xF6C49A;

    public static void Declare(Workshop workshop)
    {
        // Puts the prefix and the turn in one place. Pedestal ends with the same angle, so change
        // the two together.
        void Add(string name, Action<Model> build) =>
            workshop.Structure($"deco_{name}", model => build(model.Turn(Model.Front - 12)));

        Add("bandit_banner", foot => Standard(foot, BanditCamp.Colours, DarkWood).Up(0.12).Pitch(-20).Skull(0.32));
        Add("evergreen_banner", foot => Standard(foot, GreenCloth, Gold).Up(0.1).Egg(Gold, 0.05, 0.11, 0.2));
        Add("ode_to_the_oak", foot => Pedestal(foot, 4).Broadleaf(Foliage with { Colour = 0xF4BC2C }, 0.66, 4, Copper));
        Add("prize_sunflower", Sunflower);
        Add("redclaw_statue", foot => Claw(Pedestal(foot, 7)));
        Add("spooky_scarecrow", Scarecrow);
        Add("statue_of_valor", foot => Knight(Pedestal(foot, 6)));
        Add("strange_garden_chap", GardenChap);
        Add("tablet_of_ice", IceTablet);
        Add("the_great_serpent", foot => Serpent(Pedestal(foot, 5)));
        Add("trespasser_warning", WarningSign);
    }

    /// <summary>
    /// Stacks a plinth in the wall and trim paints of the tier that rank selects, and returns the
    /// spot on its top. The stack starts from foot.Root instead of foot, so the turn made in Add is
    /// applied again at the end to make the statue face the viewer.
    /// </summary>
    private static Model Pedestal(Model foot, int rank)
    {
        var tier = Tier.Of(rank);
        return foot.Root.RoundPlinth(tier, 0.82).Prism(tier.Wall, 8, 0.62, 0.26, 0.92).Prism(tier.Trim, 8, 0.66, 0.08)
            .Prism(Stone, 8, 0.55, 0.02).Turn(Model.Front - 12);
    }

    /// <summary>
    /// Returns the top of the pole, not the cloth, so that the caller can crown it with a skull or
    /// a knob.
    /// </summary>
    private static Model Standard(Model foot, Paint cloth, Paint pole)
    {
        Model top = foot.Prism(Stone, 6, 0.26, 0.16, 0.7).Cylinder(pole, 0.045, 1.55);
        top.At(0.03, 0, -0.14).Banner(cloth, 0.62, 1.05);
        return top;
    }

    private static void Sunflower(Model foot)
    {
        Model soil = foot.Cone(0xC8643A, 0.2, 0.28, 0.28).Pipe(0xD87848, 0.32, 0.24, 0.07).Up(-0.05)
            .Cylinder(Earth.Shade(0.6), 0.25, 0.01);
        foot.At(0.27, 0, 0.17).Shield(BlueCloth, Gold, 0.1);
        // The pitch at the end of the stem tips the whole flower head forwards, since the disc and
        // the petals are both placed from head.
        Model head = soil.Tube(GreenCloth, 0.045, 0.035, (0, 0, 0), (-0.05, 0.05, 0.5), (0.04, 0, 1)).Pitch(52);
        head.Dome(new Paint(0x6E4220, Pattern.Mottled, 0.03), 0.2, 0.09);
        foreach (Model petal in head.Ring(14, 0.3))
        {
            petal.Egg(0xFFCC22, 0.15, 0.07, 0.025);
        }

        foreach (Model side in soil.BothSides())
        {
            side.At(0, 0.2, 0.4).Roll(25).Egg(GreenCloth, 0.1, 0.2, 0.03);
        }
    }

    private static void Claw(Model foot)
    {
        Paint red = Paint.Glossy(0xC43030);
        Model palm = foot.Cone(red, 0.26, 0.55, 0.17).Pitch(-22).Up(0.16);
        foot.Up(0.14).Torus(Gold, 0.25, 0.06);
        palm.Egg(red, 0.14, 0.3, 0.28);
        palm.At(0.2, 0, 0.08).Ball(Ruby, 0.15);
        // The angle of -85 lays one finger out sideways as a thumb, while the other three fan out
        // from -32 to 32. A bone talon is chained to the end of each finger and so follows its
        // direction.
        foreach (double spread in new[] { -85, -32, 0, 32 })
        {
            palm.Roll(spread).Tube(red, 0.1, 0.075, (0, 0, 0.18), (-0.04, 0, 0.42), (0.02, 0, 0.62))
                .Tube(Bone, 0.07, 0.01, (0, 0, 0.02), (0.05, 0, 0.2), (0.2, 0, 0.34));
        }
    }

    private static void Scarecrow(Model foot)
    {
        // The slight roll is part of shoulders, so the robe, arms, pumpkin head and hat all lean
        // with it.
        Model shoulders = foot.Cylinder(DarkWood, 0.04, 0.95).Roll(6);
        shoulders.Up(-0.52).Cone(0x6A4494, 0.26, 0.55, 0.13);
        shoulders.Up(-0.62).Cone(Straw, 0.24, 0.2, 0.16);
        foreach (Model side in shoulders.Up(-0.06).BothSides())
        {
            side.Limb(0x6A4494, (0, 0.36, 0.02), 0.085, 0.085).Roll(-90).Cone(Straw, 0.04, 0.2, 0.1);
            // Draws one eye as a triangle; the mirrored side supplies the other.
            side.At(0.21, 0.09, 0.28).Pitch(-20).Plate(FireCore, 0.04, (-0.05, 0), (0.05, 0), (0.03, 0.08));
        }

        FoodStorage.Pumpkin(shoulders, 0.23);
        shoulders.At(0.22, 0, 0.1).Plate(FireCore, 0.04, (-0.11, 0.03), (0, -0.04), (0.11, 0.03));
        shoulders.At(-0.08, 0, 0.32).Pitch(-28).Cylinder(Soot, 0.26, 0.03).Cone(Soot, 0.15, 0.34);
    }

    private static void Knight(Model foot)
    {
        // The waist is 0.19 wide in both cones so that they meet without a step. Chest lies at
        // 0.42 + 0.25 + 0.34 = 1.01 above foot. The legs and the gold shoulder balls are placed
        // from foot, so a change to these heights means moving them too.
        Model chest = foot.Up(0.42).Cone(Marble, 0.27, 0.25, 0.19).Cone(Marble, 0.19, 0.34, 0.27);
        Model head = chest.Up(0.17);
        head.Egg(Marble, 0.19, 0.18, 0.21);
        head.At(0.15, 0, 0).Block(DarkStone, 0.09, 0.22, 0.045);
        head.At(-0.04, 0, 0.2).Egg(Gold, 0.22, 0.045, 0.13);
        chest.At(-0.2, 0).Pitch(10).Plate(Marble, 0.06, (-0.26, 0), (0.26, 0), (0.42, -0.95), (-0.42, -0.95));
        foreach (Model side in foot.BothSides())
        {
            side.At(0.03, 0.16, 0.06).Limb(Marble, (-0.03, -0.04, 0.42), 0.1, 0.11);
            side.At(0, 0.29, 0.97).Ball(Gold, 0.14);
        }

        // The sword is chained to the end of the arm and lowered by 0.1 so that the hilt passes
        // through the hand.
        chest.At(0, -0.3, -0.05).Limb(Marble, (0.1, -0.2, 0.22), 0.085, 0.08).Up(-0.1).Sword(Steel, Gold, 0.95);
        chest.At(0.26, 0.3, -0.35).Turn(20).Shield(Marble, Gold, 0.27);
    }

    private static void GardenChap(Model foot)
    {
        foot.Scale(1, 1, 0.2).Blob(Moss, 0.36, 2);
        // The head sits at 0.1 + 0.4 + 0.1 = 0.6 and is tilted back. The arms and eyes are placed
        // from foot and do not follow it when the body or the tilt changes.
        Model head = foot.Up(0.1).Lathe(BlueCloth, (0.22, 0), (0.25, 0.14), (0.16, 0.4)).Up(0.1).Pitch(-18);
        head.Ball(Skin, 0.18);
        head.At(0.18, 0, -0.01).Ball(0xF08C78, 0.06);
        // A pitch of 160 turns the cone almost upside down, so the beard hangs with its point
        // below the chin.
        head.At(0.12, 0, -0.05).Pitch(160).Cone(Canvas, 0.15, 0.3);
        head.At(-0.03, 0, 0.1).Tube(RedCloth, 0.17, 0.03, (0, 0, 0), (-0.03, 0, 0.25), (-0.03, 0.12, 0.45));
        foreach (Model side in foot.BothSides())
        {
            side.At(0.16, 0.11, 0.1).Egg(Leather, 0.13, 0.08, 0.07);
            side.At(0, 0.18, 0.42).Limb(BlueCloth, (0.1, 0.12, -0.1), 0.06, 0.06).Ball(Skin, 0.065);
            side.At(0.14, 0.08, 0.69).Ball(Soot, 0.025);
        }

        foot.At(0.12, -0.32, 0.25).Flower(0xFF8CC8, 0.4);
    }

    private static void IceTablet(Model foot)
    {
        foot.Scale(1, 1, 0.16).Blob(0xEEF8FF, 0.8, 3);
        Model tablet = foot.Pitch(-10);
        tablet.Arch(Snares.Ice, 0.95, 1.45, 0.28);
        for (int arm = 0; arm < 6; arm++)
        {
            // The six arms of the snowflake are 60 degrees apart. At 0.15 they lie just in front
            // of the face of the slab, which is 0.28 thick.
            Model spoke = tablet.At(0.15, 0, 0.85).Roll(60 * arm);
            spoke.Box(Paint.Light(0xFFFFFF), 0.02, 0.04, 0.32);
            spoke.Up(0.2).Block(Paint.Light(0xFFFFFF), 0.02, 0.15, 0.035);
        }

        foreach (Model side in foot.BothSides())
        {
            side.At(0.15, 0.58).CrystalCluster(Sapphire, 0.5, 1, 3);
        }
    }

    private static void Serpent(Model foot)
    {
        Paint scales = Jade.With(Pattern.Shingles, 0.09);
        // Nine points wind inwards and upwards, from a radius of 0.44 at height 0.1 to 0.264 at
        // height 0.5. The angle runs from -60 to 540, one and two thirds turns, and ends at the
        // back, where the neck rises.
        IEnumerable<Point> coils =
            Enumerable.Range(0, 9).Select(i => Point.Polar(i * 75 - 60, 0.44 - 0.022 * i, 0.1 + 0.05 * i));
        // The points run from tail to head because the tube swells from 0.07 to 0.16 along them
        // and head is the spot at its end.
        Model head =
            foot.Tube(scales, 0.07, 0.16, [.. coils, (-0.1, -0.05, 0.85), (-0.12, 0, 1.15), (0.08, 0, 1.32)]).Turn(-25);
        head.At(-0.16, 0, -0.12).Egg(Gold, 0.06, 0.36, 0.36);
        head.At(0.12, 0).Egg(Jade, 0.28, 0.18, 0.13);
        head.At(0.36, 0, -0.04).Tube(RedCloth, 0.02, 0.012, (0, 0, 0), (0.1, 0, -0.02), (0.16, 0, -0.1));
        foreach (Model side in head.BothSides())
        {
            side.At(0.2, 0.11, 0.08).Ball(Ruby, 0.045);
        }
    }

    private static void WarningSign(Model foot)
    {
        foot.Up(0.03).Rock(Stone, 0.18, 2);
        Model board = foot.Roll(-5).Box(DarkWood, 0.09, 0.09, 1.05).At(0.07, 0, -0.3).Pitch(-12);
        board.Plate(Planks, 0.06, (-0.42, -0.28), (0.4, -0.32), (0.44, 0.3), (-0.38, 0.33));
        foreach (Model side in board.At(0.04, 0).BothSides())
        {
            // One diagonal is enough: its mirror image completes the cross.
            side.Rod(RedCloth, (0, -0.3, -0.22), (0, 0.3, 0.22), 0.035);
        }

        // The skull is squashed to half its depth, and it sits at 0.06 to come out in front of the
        // cross at 0.04.
        board.At(0.06, 0, 0.04).Scale(0.5, 1, 1).Skull(0.32);
    }
}
