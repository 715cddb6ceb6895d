/*
 * Draws the soldier in two steps: Dress makes the body, face, helmet and armour and returns the
 * body, and Sculpt then sets the arms with spear and shield. Dress takes the mood as an argument
 * and Spear takes just a fist frame, so both can be used without Sculpt's arm poses.
 */
namespace KJGame.Content.Characters;

/// <summary>The footman of the realm: red coat, plumed kettle helmet, spear and round shield.</summary>
internal static class Spearman
{
    private static readonly Paint Hair = 0x7A4422;
    private static readonly Physique Build = new(Faces.Fair, RedCloth, 0xF0E0C0);

    public static Model Sculpt(Model ground, Pose pose)
    {
        Body body = Dress(ground, pose, pose.IsAttacking ? Mood.Furious : Mood.Keen);
        Point reach = pose.IsSecond
            ? pose.Blow(body.Carrying(Body.Right), (-0.14, -0.14, 0.22), (0.28, -0.05, 0.06))
            : pose.Blow(body.Carrying(Body.Right), (-0.2, -0.1, -0.1), (0.32, -0.02, -0.05));
        // Running levels the spear at a fixed 38 degrees. Otherwise it rests at 6 and swings to 98
        // and then 74, or to 112 and then 84 in the second attack.
        double tilt = pose.IsRunning ? 38 : pose.Blow(6, pose.IsSecond ? 112 : 98, pose.IsSecond ? 84 : 74);
        Model fist = body.Arm(Body.Right, reach);
        Spear(fist.Turn(-22 * pose.Effort).Pitch(tilt).Roll(pose.Blow(12, 0, 0)));
        body.Arm(Body.Left, body.Carrying(Body.Left)).Turn(18).RoundShield(BlueCloth, Steel, 0.2);
        return body.Head;
    }

    /// <summary>Everything but his arms.</summary>
    public static Body Dress(Model ground, Pose pose, Mood mood)
    {
        Body body = new Body(ground, pose, Build).Clothed();
        body.Head.Features(Build.Skin, Hair, mood);
        body.Head.Hair(Hair, fringe: false);
        Model helmet = body.Head.Pitch(-20).Up(0.36);
        // Each piece stands on the one before: brim, gold band, dome, knob and plume. The band and
        // dome have radii just above 1, so they clear a head of radius 1.
        helmet.Cone(Steel, 1.28, 0.14, 1.04).Cylinder(Gold, 1.03, 0.13).Dome(Steel, 1.02, 0.78)
            .Cylinder(Gold, 0.16, 0.12)
            .Tube(RedCloth, 0.16, 0.3, (0, 0, 0), (-0.25, 0, 0.36), (-0.75, 0.1 * pose.Stride, 0.3))
            .Limb(RedCloth, (-0.4, 0, -0.45), 0.3, 0.08);
        body.Shoulder(Body.Left).Roll(-25).Dome(Steel, 0.1, 0.09);
        body.Shoulder(Body.Right).Roll(25).Dome(Steel, 0.1, 0.09);
        body.Chest.At(0.16, 0, -0.08).Diamond(Gold, 0.045, 0.13, 4);
        return body;
    }

    /// <summary>
    /// The profile pairs a radius with a height; it ends at radius 0, which closes the four-sided
    /// head in a point.
    /// </summary>
    public static void Spear(Model fist) =>
        fist.Haft(Wood, 0.36, 0.52).Cylinder(Gold, 0.036, 0.04).Faceted(Steel, 4, (0.03, 0), (0.085, 0.07), (0, 0.28));
}
