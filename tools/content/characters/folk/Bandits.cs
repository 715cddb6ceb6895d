/*
 * Builds one frame of either outlaw on a Body. Each public method dresses the body, adds the head
 * gear, hangs a weapon on the right hand through Swing, places the left arm and returns the head.
 * Swing holds the path and angles of the blow, so a change there alters both attacks.
 */
namespace KJGame.Content.Characters;

/// <summary>The outlaws of the campaign: a masked cutpurse, and the horned axeman who guards their bunkers.</summary>
internal static class Bandits
{
    private static readonly Paint Scarf = 0x7A34A8;
    private static readonly Paint Whiskers = 0xB8481C;
    private static readonly Physique Lean =
        new(Faces.Tanned, 0x45404E, 0x6A5644) { Sleeves = Faces.Tanned, Belt = Scarf };

    /// <summary>
    /// A copy of Lean, so what is not named here, such as the bare sleeves, follows Lean. Lean must
    /// stay above it, since static fields are set in the order they are written.
    /// </summary>
    private static readonly Physique Burly = Lean with { Tunic = Scarf, Belt = Soot, Girth = 1.25, Brawn = 1.25 };

    public static Model Cutpurse(Model ground, Pose pose)
    {
        Body body = new Body(ground, pose, Lean).Clothed();
        body.Head.Features(Lean.Skin, Faces.Ink, Mood.Furious, iris: 0x5A3A20);
        body.Head.Hair(Scarf, fringe: false);
        body.Head.Up(-0.22).Pitch(180).Dome(Scarf, 1.12, 0.95);
        body.Head.OnSkull(180, 15).Limb(Scarf, (0.7, 0.2, -0.4 + 0.3 * pose.Stride), 0.25, 0.08);
        Model club = Swing(body, pose).Up(-0.08).Limb(Wood, (0, 0, 0.48), 0.028, 0.085);
        foreach (Model nail in club.Ring(5, 0.07))
        {
            nail.Pitch(80).Cone(Steel, 0.028, 0.09);
        }

        body.Arm(Body.Left);
        return body.Head;
    }

    public static Model Axeman(Model ground, Pose pose)
    {
        Body body = new Body(ground, pose, Burly).Clothed();
        body.Head.Features(Burly.Skin, Whiskers, Mood.Furious, nose: 0.22);
        body.Head.Beard(Whiskers, 0.4);
        body.Head.Hair(Iron, fringe: false);
        foreach (Model side in body.Head.BothSides())
        {
            side.Tube(Bone, 0.26, 0.04, (0, 0.85, 0.55), (0.1, 1.4, 0.8), (0.25, 1.4, 1.45));
        }

        Swing(body, pose).Haft(DarkWood, 0.1, 0.5).Turn(-90)
            .Plate(Steel, 0.04, (-0.05, -0.04), (0.06, -0.04), (0.2, 0.06), (0.25, -0.1), (0.2, -0.26), (-0.05, -0.14));
        body.Arm(Body.Left, body.Carrying(Body.Left)).Turn(20).RoundShield(Planks, Iron, 0.18);
        return body.Head;
    }

    private static Model Swing(Body body, Pose pose)
    {
        // The first attack lifts the hand to 0.27 and chops down from there. The second draws it
        // out to the side, to -0.28, and rolls the weapon from 12 to 75 degrees, so that it sweeps
        // nearly level.
        Point back = pose.IsSecond ? (-0.14, -0.28, 0) : (-0.05, -0.16, 0.27);
        return body.Arm(Body.Right, pose.Blow(body.Carrying(Body.Right), back, (0.3, -0.02, -0.06)))
            .Roll(pose.IsSecond ? pose.Blow(12, 75, 75) : 12).Pitch(pose.Blow(28, -50, 85));
    }
}
