/*
 * Builds one frame of each villager: a Body is dressed, the arms are placed and the head is
 * returned. The farmer and the baker get their clothes from DressFarmer and DressBaker, which
 * leave the arms to the caller, so the dialog portraits can pose them in their own way. For
 * sawing, hat-straightening and cheering the body gets Pose.Standing, while the moving parts still
 * read the running pose.
 */
namespace KJGame.Content.Characters;

/// <summary>The people who live in the village: the builder, a farmer and a baker.</summary>
internal static class Villagers
{
    private static readonly Paint Ginger = 0xD8681C;
    private static readonly Paint Blonde = 0xFFD04C;
    private static readonly Paint Chestnut = 0x5E3820;
    private static readonly Physique Stout =
        new(Faces.Fair, 0x2F74D0, 0x2F74D0) { Sleeves = Canvas, Girth = 1.25, Brawn = 1.2, LegLength = 0.34 };

    private static readonly Physique Lanky = new(Faces.Tanned, 0xD87828, 0x6A5644) { Sleeves = Canvas, Girth = 0.92 };
    private static readonly Physique Slight =
        new(Faces.Fair, 0xE0487C, Faces.Fair) { Sleeves = Canvas, Girth = 0.82, Brawn = 0.82, Belt = Canvas };

    /// <summary>He hammers, or saws a plank.</summary>
    public static Model Builder(Model ground, Pose pose)
    {
        // Sawing is played by the right arm alone, so the body stands still and the real pose goes
        // to the arm below.
        Body body = new Body(ground, pose.IsSecond ? Pose.Standing : pose, Stout).Clothed();
        body.Waist.At(0.17, 0, 0.08).Egg(Leather, 0.07, 0.16, 0.2);
        body.Head.Features(Stout.Skin, Ginger, Mood.Friendly, nose: 0.24);
        body.Head.Hair(Ginger, fringe: false);
        body.Head.Moustache(Ginger, 1.25);
        Model cap = body.Head.Pitch(-20).Up(0.62);
        cap.Up(0.16).Egg(0xFFB822, 1.08, 1.05, 0.5);
        cap.At(0.7, 0).Egg(0xE08E14, 0.6, 0.7, 0.09);
        if (pose.IsSecond)
        {
            // The hand slides along a slope: at a wave of 1 it is at x 0.29 and z -0.14, at a wave
            // of -1 at x 0.05 and z -0.06.
            body.Arm(Body.Right, (0.17 + 0.12 * pose.Wave(2), 0, -0.1 - 0.04 * pose.Wave(2))).Pitch(110).Turn(-90)
                .Plate(Steel, 0.02, (-0.05, 0.03), (0.1, 0.03), (0.04, 0.5), (-0.04, 0.5));
            body.Arm(Body.Left, (0.24, -0.04, -0.2));
            ground.At(0.52, 0, 0.2).Block(Wood, 0.16, 0.62, 0.14);
            return body.Head;
        }

        body.Arm(Body.Right, pose.Blow(body.Carrying(Body.Right), (-0.02, -0.17, 0.26), (0.3, 0, -0.08)))
            .Roll(pose.Blow(30, 14, 14)).Pitch(pose.Blow(20, -45, 80))
            .Haft(Wood, 0.1, 0.36).HammerHead(CutWood, Iron, 0.085);
        body.Arm(Body.Left);
        return body.Head;
    }

    /// <summary>He stops to set his straw hat straight.</summary>
    public static Model Farmer(Model ground, Pose pose)
    {
        // The factor 1.6 with its cap holds the hand at the hat while the hump is above 0.625.
        // Below that the arm is a blend: a hump of 0.5 gives 0.8, which is one fifth of the
        // swinging place and four fifths of the hat's. Zero leaves the plain swing and an untilted
        // hat.
        double reach = pose.IsAttacking ? Math.Min(1, 1.6 * Ease.Hump(pose.Phase)) : 0;
        double hatTilt = 14 * reach * pose.Wave(2);
        Body body = DressFarmer(ground, pose.IsAttacking ? Pose.Standing : pose, Mood.Friendly, hatTilt);
        body.Arm(Body.Right, body.Swinging(Body.Right) * (1 - reach) + new Point(0.1, -0.14, 0.32) * reach);
        body.Arm(Body.Left);
        return body.Head;
    }

    /// <summary>She jumps for joy with both arms up.</summary>
    public static Model Baker(Model ground, Pose pose)
    {
        bool cheers = pose.IsAttacking;
        // The jump lifts the ground that is passed on, so the whole figure rises, by 0.18 at a
        // hump of 1.
        Body body = DressBaker(ground.Up(cheers ? 0.18 * Ease.Hump(pose.Phase) : 0), cheers ? Pose.Standing : pose,
            cheers ? Mood.Joyful : Mood.Friendly);
        foreach (int side in new[] { Body.Left, Body.Right })
        {
            body.Arm(side, cheers ? (0.1 * pose.Wave(2), side * 0.27, 0.27) : body.Swinging(side));
        }

        return body.Head;
    }

    public static Body DressFarmer(Model ground, Pose pose, Mood mood, double hatTilt = 0)
    {
        Body body = new Body(ground.Scale(0.95), pose, Lanky).Clothed();
        body.Chest.Up(0.05).Torus(GreenCloth, 0.11, 0.04);
        body.Head.Features(Lanky.Skin, Chestnut, mood, iris: 0x6A4420, nose: 0.2);
        body.Head.Hair(Chestnut);
        body.Head.Pitch(-26).Roll(hatTilt).Up(0.62).Cone(0xF2CC66, 1.5, 0.16, 0.9).Cylinder(RedCloth, 0.86, 0.17)
            .Dome(Straw, 0.84, 0.5);
        return body;
    }

    public static Body DressBaker(Model ground, Pose pose, Mood mood)
    {
        Body body = new Body(ground.Scale(0.92), pose, Slight).Clothed();
        body.Hips.Lathe(Slight.Tunic, (0.24, -0.14), (0.21, -0.05), (0.14, 0.05));
        // The apron spans 50 degrees to each side of the front and flares from 0.165 to 0.255 on
        // its way from z 0.03 to -0.12. It must stay wider than the skirt above, which measures
        // 0.21 at z -0.05 where the apron has about 0.23, or the skirt would poke through.
        body.Hips.Surface(0xFFFFFF, 6, 2, (across, down) =>
            Point.Polar(100 * across - 50, 0.165 + 0.09 * Math.Sqrt(down), 0.03 - 0.15 * down));
        body.Head.Features(Slight.Skin, Blonde.Shade(0.65), mood, nose: 0.11);
        body.Head.Hair(Blonde);
        body.Head.Pitch(-50).Up(0.6).Dome(Slight.Tunic, 0.98, 0.66);
        foreach (Model side in body.Head.BothSides())
        {
            side.At(-0.15, 0.92, -0.35).Limb(Blonde, (0.1 + 0.2 * pose.Stride, 0.25, -0.75), 0.3, 0.18)
                .Up(-0.12).Ball(BlueCloth, 0.17);
        }

        return body;
    }
}
