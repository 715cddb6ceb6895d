/*
 * Draws three creatures around one shared face and body, Critter, which expects a frame in which
 * the ball has radius 1. Grown and Baby pass a colour and a radius to Bursting, which adds the
 * swelling, fuse tail and limbs; Baby then caps the ball it gets back with a shell. Queen builds
 * her own belly, legs and crown, uses Critter for her head alone, and draws her clutch with Egg.
 */
namespace KJGame.Content.Characters;

/// <summary>Spiny critters whose tails burn like fuses: the wall-burster, its hatchling and their queen.</summary>
internal static class Exploders
{
    public static readonly Paint Shell = Paint.Glossy(0xFFF0C8);

    private static readonly Paint Royal = Paint.Glossy(0xB03CB8);

    public static Model Grown(Model ground, Pose pose) => Bursting(ground, pose, 0xF4622C, 0.33);

    public static Model Baby(Model ground, Pose pose)
    {
        Model ball = Bursting(ground, pose, 0xFFA428, 0.22);
        // At 0.62 above the centre a unit ball is about 0.78 wide in radius, so a dome of 0.82
        // just clears the hide. It hangs from the returned ball frame and so swells along with it.
        ball.Pitch(-25).Up(0.62).Dome(Shell, 0.82, 0.55);
        return ball;
    }

    public static Model Queen(Model ground, Pose pose)
    {
        Model back = ground.At(0.08 * pose.Effort, 0, 0.55 + 0.02 * pose.Wave(pose.IsRunning ? 2 : 1));
        Model belly = back.Pitch(pose.Blow(8, -8, 42)).At(-0.5, 0, 0.1).Scale(1 + 0.03 * pose.Wave());
        belly.Egg(Royal.Shade(0.8), 0.52, 0.46, 0.44);
        foreach (Model nest in belly.Pitch(-15).Ring(5, 0))
        {
            Egg(nest.Pitch(38).Up(0.42).Scale(0.75));
        }

        // The five eggs around the belly stay in place; this middle one is the missile and
        // disappears once it is thrown.
        if (!pose.HasThrown)
        {
            Egg(belly.Pitch(-15).Up(0.52));
        }

        for (int leg = 0; leg < 6; leg++)
        {
            // Integer division makes leg / 2 the pair and leg % 2 the side. The lags come to 0,
            // 0.5, 1.5, 2, 3 and 3.5, so legs 0, 3 and 4 fall on whole numbers and legs 1, 2 and 5
            // half a unit off, and neighbours step in turn.
            double step = pose.IsRunning ? pose.Wave(lag: leg * 0.5 + leg / 2 * 0.5) : 0;
            // The pairs stand at 0.2, -0.06 and -0.32 along the body, turned by -32, 0 and 32
            // degrees. Max keeps the foot from dropping below 0.04 on the backward half of a step.
            ground.At(0.2 - leg / 2 * 0.26, 0).BothSides()[leg % 2].Turn(-32 + leg / 2 * 32 + 13 * step)
                .Tube(0x4A2450, 0.085, 0.04,
                    (0, 0.25, 0.42), (0, 0.52, 0.4), (0, 0.62, 0.04 + 0.08 * Math.Max(0, step)));
        }

        Model head = back.At(0.24, 0, 0.14).Pitch(pose.Blow(-10, -25, 10)).Scale(0.42);
        Critter(head, Royal, pose.IsAttacking ? Mood.Furious : Mood.Keen);
        Model crown = head.Up(0.85).Cone(Gold, 0.46, 0.26, 0.54);
        foreach (Model point in crown.Ring(6, 0.44))
        {
            point.Pitch(14).Cone(Gold, 0.17, 0.4).Ball(Ruby, 0.09);
        }

        return head;
    }

    public static void Egg(Model at)
    {
        at.Egg(Shell, 0.16, 0.16, 0.2);
        foreach ((int i, Model spot) in at.Ring(5, 0).Index())
        {
            // The pitch alternates between 0 and -45 degrees, which staggers the spots over two
            // levels.
            spot.Pitch(i % 2 * -45).At(0.135, 0).Egg(0xF0682C, 0.045, 0.055, 0.055);
        }
    }

    private static Model Bursting(Model ground, Pose pose, Rgb colour, double radius)
    {
        // The swell runs from 0 through 0.45 to 1 and drives size, height and colour together: the
        // ball grows to 1.4 times its size while its centre rises from 1.3 to 1.6, so it stays
        // clear of the ground.
        double swell = pose.Blow(0, 0.45, 1);
        // From here on lengths are in body radii, which lets the same numbers serve both the grown
        // creature and the hatchling.
        Model stand = ground.Scale(radius);
        Model ball = stand.Up(1.3 + 0.3 * swell + 0.2 * Math.Abs(pose.Stride)).Roll(9 * pose.Stride).Pitch(-10)
            .Scale(1 + 0.4 * swell);
        Paint hide = Paint.Glossy(colour.Mix(0xFFE880, 0.7 * swell));
        Critter(ball, hide, pose.IsAttacking ? Mood.Furious : Mood.Joyful);
        Model spark = ball.Tube(hide, 0.3, 0.08, (-0.85, 0, -0.3), (-1.4, 0, 0.2), (-1.15, 0.2 * pose.Stride, 1.25));
        spark.Ball(FireCore, 0.19);
        foreach (Model ray in spark.Pitch(40).Turn(300 * pose.Phase).Ring(5, 0))
        {
            ray.Pitch(80).Cone(Fire, 0.13, 0.45);
        }

        foreach ((int i, Model side) in stand.BothSides().Index())
        {
            // The legs hang from the stand, so they don't swell or roll with the ball, while the
            // arms hang from the ball itself. The step has opposite signs on the two sides, and
            // the arm takes it negated, so each arm swings against the leg below it.
            double step = (i == 0 ? 1 : -1) * pose.Stride;
            side.At(0, 0.42, 0.6).Limb(0x4A2430, (0.6 * step, 0.05, -0.4 + 0.25 * Math.Abs(step)), 0.16, 0.13)
                .At(0.15, 0).Egg(0x5A2C40, 0.4, 0.26, 0.19);
            ball.BothSides()[i].At(0.1, 0.92, -0.15).Limb(hide, (-0.3 * step, 0.35, 0.6 * swell - 0.2), 0.17, 0.14);
        }

        return ball;
    }

    /// <summary>
    /// The ears, fangs and spines are set on the surface of a unit ball, so the caller must scale
    /// the frame and not the parts.
    /// </summary>
    private static void Critter(Model ball, Paint hide, Mood mood)
    {
        ball.Ball(hide, 1);
        ball.OnSkull(0, -58, 0.8).Egg(0xFFD8A0, 0.27, 0.6, 0.48);
        ball.Eyes(0xF0B020, 0x4A1C28, mood, size: 1.25, up: 14);
        ball.Mouth(mood, down: 20);
        foreach (Model side in ball.BothSides())
        {
            Model ear = side.OnSkull(72, 48, 0.9).Pitch(72).Turn(-72).Scale(0.55, 1, 1);
            ear.Limb(hide, (0, 0, 0.75), 0.34, 0.05);
            ear.At(0.2, 0, 0.1).Limb(0xFFD8A0, (-0.1, 0, 0.48), 0.2, 0.03);
            side.OnSkull(12, -20).Pitch(175).Cone(Bone, 0.07, 0.2);
            foreach ((double left, double up) in new[] { (150, 58), (125, 28), (115, -8), (160, 18) })
            {
                side.OnSkull(left, up, 0.95).Pitch(90).Cone(Bone, 0.17, 0.38);
            }
        }
    }
}
