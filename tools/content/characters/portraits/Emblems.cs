/*
 * Adds the shapes of one ability sign to the model that each method is given; nothing is rendered
 * here. The signs lie in the plane of y and z with x towards the viewer, so a positive x brings a
 * part to the front and a negative one puts it behind. Several signs reuse shapes of the
 * characters and summons, so a change to those shows here too. Trio and Twins repeat a builder at
 * several spots.
 */
using KJGame.Content.Buildings;
using KJGame.Content.Interface;

namespace KJGame.Content.Characters;

/// <summary>The signs of the abilities, modelled to face the viewer. Only their proportions matter.</summary>
internal static class Emblems
{
    public static void Haste(Model at) =>
        at.Plate(Paint.Glossy(0xFFD828), 0.25,
            (0.45, 1), (-0.6, -0.12), (-0.08, -0.12), (-0.4, -1), (0.62, 0.25), (0.1, 0.25));

    public static void Heart(Model at)
    {
        foreach (Model side in at.BothSides())
        {
            // Both limbs start at the same low point and swell from 0.14 to 0.52. Their upper ends
            // stand only 0.42 from the middle, so they overlap and close the heart.
            side.Scale(0.6, 1, 1).Up(-0.7).Limb(Treasures.RedEnamel, (0, 0.42, 0.9), 0.14, 0.52);
        }
    }

    public static void Healing(Model at)
    {
        at.Block(Paint.Glossy(0x58E048), 0.4, 1.6, 0.56);
        // The upright bar is 0.02 deeper than the level one, so their front faces do not share a
        // plane where they cross.
        at.Block(Paint.Glossy(0x58E048), 0.42, 0.56, 1.6);
    }

    public static void Shield(Model at) => at.Escutcheon(Treasures.BlueEnamel, Gold);

    public static void IceShield(Model at)
    {
        at.Escutcheon(Paint.Glossy(0x38A0E8), Treasures.Silver);
        Summons.Snowflake(at.At(0.5, 0).Scale(0.6));
    }

    public static void Flame(Model at)
    {
        (double, double)[] tongues =
        [
            (0, -0.9), (0.5, -0.72), (0.74, -0.25), (0.62, 0.42), (0.38, 0.14), (0.28, 0.62), (-0.06, 1.05),
            (-0.26, 0.5), (-0.3, 0.1), (-0.56, 0.4), (-0.74, -0.25), (-0.5, -0.72),
        ];
        at.Relief(0xFF5A18, tongues, 0.15, top: 0.8);
        // The inner flame is the same outline at 0.55. Its foot lies at -0.3 - 0.9 * 0.55, about
        // -0.8, which stays within the outer foot at -0.9.
        at.At(0.2, 0, -0.3).Scale(0.55).Relief(0xFFE040, tongues, 0.15, top: 0.8);
    }

    public static void Frost(Model at) => Summons.Snowflake(at);

    public static void Shards(Model at) => at.CrystalCluster(Summons.Ice, 1, 3);

    public static void Swords(Model at) => at.CrossedSwords();

    public static void Target(Model at) => at.Target();

    public static void Star(Model at) => at.Star(Gold, 1);

    public static void Helmet(Model at) => at.Helmet(Steel, RedCloth);

    public static void Wings(Model at)
    {
        foreach (Model side in at.BothSides())
        {
            side.At(0, 0.05).Pitch(-90).Turn(-35).Roll(-15).Pinion(0xFFFFFF, 0x9CD8FF, 0);
        }
    }

    public static void Bounce(Model at)
    {
        at.Tube(Canvas, 0.05, 0.09, (0, -1, 0.3), (0, -0.65, 0.1), (0, -0.4, -0.7));
        // This tube starts at the point and radius where the first one ends, so both must change
        // together or the path breaks.
        at.Tube(Canvas, 0.09, 0.16, (0, -0.4, -0.7), (0, -0.05, 0.1), (0, 0.5, 0.5)).Ball(Treasures.JewelBlue, 0.42);
    }

    /// <summary>A boulder that bursts whatever it meets.</summary>
    public static void Smash(Model at)
    {
        at.At(-0.5, 0).Relief(0xFFB020, Reliefs.StarOutline(9, 0.6), 0.1);
        at.Rock(Stone, 0.55, 5);
    }

    public static void BrokenWall(Model at)
    {
        at.At(-0.5, 0, 0.2).Relief(0xFFB020, Reliefs.StarOutline(9, 0.6), 0.1);
        foreach (Model side in at.BothSides())
        {
            side.At(0, 0.42, -0.75).Roll(-16).Box(Masonry, 0.4, 0.6, 0.95);
        }
    }

    /// <summary>An eye struck through: unseen.</summary>
    public static void Veil(Model at)
    {
        // White, iris and pupil reach forward to 0.2, 0.27 and 0.32, so each shows in front of the
        // one before; the bar at 0.4 lies across them.
        at.Egg(0xFFFFFF, 0.2, 1, 0.56);
        at.At(0.15, 0).Egg(0x8A50E0, 0.12, 0.46, 0.46);
        at.At(0.24, 0).Egg(Faces.Ink, 0.08, 0.22, 0.22);
        at.Rod(RedCloth, (0.4, -0.75, -0.75), (0.4, 0.75, 0.75), 0.12);
    }

    /// <summary>Arrows that point outwards: a wider reach.</summary>
    public static void Reach(Model at)
    {
        for (int i = 0; i < 4; i++)
        {
            at.Roll(45 + 90 * i).Cylinder(Gold, 0.14, 0.55).Cone(Gold, 0.36, 0.5);
        }
    }

    public static void Horn(Model at)
    {
        Model bell = at.Tube(Bone, 0.07, 0.26, (0, -0.9, 0.1), (0, -0.4, -0.4), (0, 0.25, -0.2));
        bell.Along((0.4, 0.7, 0.7)).Cone(Gold, 0.27, 0.55, 0.5).Cylinder(Soot, 0.4, 0.02);
    }

    public static void Acid(Model at)
    {
        foreach ((double y, double z, double size) in new[] { (0, 0.2, 1), (-0.65, -0.3, 0.6), (0.65, -0.3, 0.6) })
        {
            // Each limb narrows upwards from 0.42 to 0.03, which gives the shape of a drop.
            at.At(0, y, z).Scale(size).Limb(Paint.Glossy(0x9CF028), (0, 0, 0.75), 0.42, 0.03);
        }
    }

    public static void Eggs(Model at) => Trio(at, spot => Exploders.Egg(spot.Scale(3)));

    public static void Flock(Model at) => Trio(at, spot => Bird.Perched(spot.Turn(50).Scale(2.3)));

    public static void Brood(Model at) => Exploders.Baby(at, Pose.Standing);

    /// <summary>
    /// Only the thickness grows by 2.4; the length stays as it is.
    /// </summary>
    public static void Arrow(Model at) => Empress.Arrow(at.Roll(-45).Scale(2.4, 2.4, 1), Treasures.StoneTeal);

    /// <summary>
    /// Returns a builder instead of drawing at once: the two figures are sculpted when it is
    /// called, and whatever sculpt returns is ignored.
    /// </summary>
    public static Action<Model> Twins(Sculptor sculpt, double apart) =>
        at =>
        {
            foreach (Model spot in at.Row(2, apart))
            {
                sculpt(spot, Pose.Standing);
            }
        };

    private static void Trio(Model at, Action<Model> build)
    {
        // This one stands behind and 0.55 higher, so it shows above the gap between the two in
        // front.
        build(at.At(-0.4, 0, 0.55));
        build(at.At(0, -0.48));
        build(at.At(0, 0.48));
    }
}
