/*
 * Builds the speakers of the dialogs and turns them into pictures. The builders only add shapes to
 * the model they are given; Portrait takes such a builder, sets up the camera and returns the
 * finished picture. Gordon also needs a mood, so he has to be wrapped in a lambda to fit. Figures
 * stand in Pose.Standing, some of them dressed by Villagers or Spearman, and then get their arms
 * and props.
 */
using KJGame.Content.Buildings;
using KJGame.Content.Interface;

namespace KJGame.Content.Characters;

/// <summary>The people who speak to the player from dialogs, from the waist up.</summary>
internal static class Advisers
{
    private const int Width = 440;
    private const int Height = 520;

    private static readonly Paint Grey = 0xE4E2E4;

    /// <summary>The old captain of the guard waves a welcome, or shakes his fist at raiders.</summary>
    public static void Gordon(Model at, Mood mood)
    {
        var build = new Physique(Faces.Fair, Steel, Iron) { Girth = 1.4, Brawn = 1.35, Sleeves = RedCloth };
        Body body = new Body(at.At(0, -0.045).Turn(14), Pose.Standing, build).Clothed();
        body.Cape(RedCloth.Shade(0.8), 0.55);
        // The face has its own colour here, so a new skin in the physique changes the open hand
        // but not the face.
        body.Head.Features(0xFFB48C, Grey, mood, nose: 0.25);
        body.Head.Moustache(Grey, 1.05);
        body.Head.Beard(Grey, 0.2);
        body.Head.Scale(1.07).Mouth(mood, down: 35);
        body.Head.Hair(Steel, fringe: false);
        body.Head.Pitch(-42).Torus(Gold, 1.08, 0.1);
        body.Head.Crest(BlueCloth, 0.5);
        body.Shoulder(Body.Left).Roll(-28).Dome(Gold, 0.14, 0.13);
        body.Shoulder(Body.Right).Roll(28).Dome(Gold, 0.14, 0.13);
        // A Joyful Gordon shows an open hand and is done; any other mood goes on to the second
        // pair of arms, with the sword.
        if (mood == Mood.Joyful)
        {
            OpenHand(body.Arm(Body.Right, (0.2, -0.1, 0.08)).At(0.1, 0), build.Skin);
            body.Arm(Body.Left, (0.14, -0.03, -0.22));
            return;
        }

        body.Arm(Body.Right, (0.2, -0.13, 0.1));
        body.Arm(Body.Left, (0.2, 0.02, -0.16)).Roll(-3).Up(-0.08).Sword(Steel, Gold, 0.75);
    }

    /// <summary>The academy's scholar holds up her latest brew.</summary>
    public static void Researcher(Model at)
    {
        Paint hair = 0xB8402C;
        var build = new Physique(Faces.Fair, 0x7A48C0, 0x7A48C0) { Sleeves = Canvas, Girth = 0.92 };
        Body body = new Body(at.Turn(14), Pose.Standing, build).Clothed();
        body.Head.Features(build.Skin, hair, Mood.Joyful, iris: 0x2E9E50, nose: 0.12);
        body.Head.Hair(hair);
        body.Head.Goggles(Gold, glass: null, up: 3);
        Model bun = body.Head.OnSkull(180, 72, 1.25);
        bun.Ball(hair, 0.52);
        // The pin is longer than the bun is wide: it runs to 0.85 on either side of a ball of
        // 0.52.
        bun.Rod(CutWood, (0.2, -0.85, 0), (0, 0.85, 0), 0.05);
        Model flask = body.Arm(Body.Right, (0.2, -0.18, 0.02)).Up(0.13);
        flask.Ball(Paint.Glossy(0x58E860), 0.1);
        flask.Cylinder(Paint.Glossy(0xD0F4F0), 0.035, 0.18).At(0, 0.02, 0.07).Ball(Emerald, 0.03);
        Model book = body.Arm(Body.Left, (0.18, 0.02, -0.17)).At(0.06, -0.03, 0.1).Roll(-12);
        book.Block(RedCloth, 0.07, 0.19, 0.24);
        book.At(0.035, 0).Scale(0.3, 1, 1).Diamond(Gold, 0.05, 0.13, 4);
    }

    /// <summary>The sage of the ancient stones ponders a shard.</summary>
    public static void StoneSage(Model at)
    {
        Paint robe = 0x1C8C98;
        var build = new Physique(Faces.Brown, robe, robe) { Girth = 1.1 };
        Body body = new Body(at.Turn(14), Pose.Standing, build).Clothed();
        body.Cape(robe.Shade(0.7), 0.55);
        body.Head.Features(Faces.Brown, Grey, Mood.Friendly, iris: 0x18B8A0, nose: 0.22);
        body.Head.Beard(Grey, 0.75);
        body.Head.Moustache(Grey);
        Model turban = body.Head.Pitch(-20).Up(0.72);
        turban.Torus(Canvas, 0.82, 0.3);
        turban.Up(0.15).Dome(robe, 0.85, 0.75).Ball(Gold, 0.14);
        // The band's ring of 0.82 plus its thickness of 0.3 reaches 1.12, so the shard sits on its
        // outer edge.
        turban.At(1.12, 0, 0.1).Diamond(AncientStone, 0.2, 0.6);
        body.Arm(Body.Right, (0.2, -0.18, -0.04)).Up(0.23).Diamond(AncientStone, 0.085, 0.28);
        body.Arm(Body.Left, (0.14, 0.14, -0.12)).Haft(DarkWood, 0.45, 0.5).CrystalCluster(AncientStone, 0.2);
    }

    public static void HungrySpearman(Model at)
    {
        Body body = Spearman.Dress(at.Turn(14), Pose.Standing, Mood.Miserable);
        body.Head.OnSkull(-30, -18).Limb(Water, (0, 0, -0.16), 0.02, 0.08);
        body.Arm(Body.Left, (0.2, -0.1, -0.2));
        // The outline climbs the outside to the lip at 0.09 and comes back inside to 0.02, which
        // makes a hollow bowl with a floor.
        body.Arm(Body.Right, (0.26, -0.1, -0.14)).Up(0.075).Pitch(28)
            .Lathe(Wood, (0, 0), (0.08, 0), (0.15, 0.09), (0.13, 0.09), (0.07, 0.02), (0, 0.02));
    }

    public static void SalutingSpearman(Model at)
    {
        Body body = Spearman.Dress(at.Turn(14), Pose.Standing, Mood.Joyful);
        body.Arm(Body.Right, (0.14, -0.15, 0.3)).Roll(30).At(0.02, 0.06).Egg(Faces.Fair, 0.07, 0.11, 0.05);
        Spearman.Spear(body.Arm(Body.Left, (0.12, 0.18, -0.16)).Up(-0.05));
    }

    /// <summary>The farmer and the baker bring a basket of food.</summary>
    public static void GenerousVillagers(Model at)
    {
        Body farmer = Villagers.DressFarmer(at.At(-0.15, -0.2, 0.12).Turn(14), Pose.Standing, Mood.Joyful);
        farmer.Arm(Body.Right, (0.14, -0.16, 0.14));
        farmer.Arm(Body.Left);
        Body baker = Villagers.DressBaker(at.At(0.15, 0.22).Turn(-14), Pose.Standing, Mood.Joyful);
        baker.Arm(Body.Left, (0.24, 0, -0.18));
        Model basket = baker.Arm(Body.Right, (0.24, -0.04, -0.18)).At(0.1, 0.08, -0.1).Cone(Straw, 0.15, 0.13, 0.21);
        // The rim has the radius of the basket's mouth, 0.21, so the two must change together.
        basket.Torus(DarkWood, 0.21, 0.018);
        basket.At(-0.04, -0.08).Limb(0xE8A850, (0, -0.14, 0.17), 0.06, 0.055);
        foreach ((int i, Model apple) in basket.Up(0.03).Ring(5, 0.11).Index())
        {
            // Even apples are red and odd ones green, so with five in the ring the first and the
            // last, which are neighbours, are both red.
            apple.Ball(Paint.Glossy(i % 2 == 0 ? 0xE83830 : 0x98D038), 0.065);
        }
    }

    /// <summary>Fills the picture with the upper body, which runs off its bottom edge.</summary>
    public static Picture Portrait(Action<Model> build, double span = 1.2)
    {
        const double Waistline = 0.28;
        // The scale comes from the height: 520 / 1.2 is about 433 pixels to a unit, so the 440
        // pixels of width show about 1.02 units. A larger span makes the figure smaller.
        var camera = new Camera(6, Height / span) { Outline = 2 };
        // The view is centred half a span above the waistline, so its lower edge stays near 0.28
        // whatever the span, and the default reaches up to 1.48. Flipped comes last and mirrors
        // the picture, so a prop appears on the opposite side from where it was built.
        return Studio.Stage(at => build(at.Sunward()))
            .RenderCloseUp(camera, (0, 0, Waistline + span / 2), Width, Height).Inked(4).Flipped();
    }

    private static void OpenHand(Model palm, Paint skin)
    {
        palm.Egg(skin, 0.05, 0.098, 0.105);
        foreach (double lean in new double[] { -75, -22, 0, 21, 42 })
        {
            // The finger at -75 is the thumb: it alone leans below -45 and gets the shorter 0.085.
            palm.Roll(lean).Up(0.05).Limb(skin, (0, 0, lean < -45 ? 0.085 : 0.115), 0.031, 0.027);
        }
    }
}
