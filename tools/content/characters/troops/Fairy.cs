/*
 * Draws the healer in a hovering frame that bobs and leans with the pose, then hangs the petals,
 * wings, head, wand and free arm on a body placed in it. Wing is called twice per side from one
 * hinge, so the upper and lower wings beat together.
 */
namespace KJGame.Content.Characters;

/// <summary>A healer in a dress of petals, who hovers on butterfly wings and scatters dust from her wand.</summary>
internal static class Fairy
{
    private static readonly Paint Petal = 0xFF7AB8;
    private static readonly Paint Hair = 0xA868F0;
    private static readonly Physique Build =
        new(Faces.Fair, Petal, Faces.Fair)
        {
            Girth = 0.68,
            Brawn = 0.68,
            Sleeves = Faces.Fair,
            Boots = GreenCloth,
            Belt = GreenCloth,
        };

    public static Model Sculpt(Model ground, Pose pose)
    {
        Model air = ground.Up(0.04 * pose.Wave()).Pitch(pose.IsRunning ? 20 : 4).Scale(0.95);
        // While she runs, the body gets an idle motion, so that she glides with the lean set above
        // instead of striding. The original pose still drives the wings and the arms.
        Body body = new Body(air, pose.IsRunning ? pose with { Motion = Motion.Idle } : pose, Build).Clothed();
        foreach ((int i, Model petal) in body.Waist.Up(-0.04).Ring(8, 0.16).Index())
        {
            petal.Pitch(42 + 6 * pose.Wave()).Egg(i % 2 == 0 ? Petal : 0xFFC8E4, 0.14, 0.08, 0.025);
        }

        foreach (Model side in body.Chest.At(-0.1, 0, -0.04).BothSides())
        {
            // The beat swings 24 degrees either way around 32, so with a wave between -1 and 1 the
            // wings move from 8 to 56 degrees and don't cross behind her back.
            Model hinge = side.Turn(32 + 24 * pose.Wave(3));
            Wing(hinge.Roll(35), 0.29);
            Wing(hinge.Roll(-28), 0.19);
        }

        body.Head.Features(Build.Skin, Hair.Shade(0.7), Mood.Joyful, iris: 0x18A8A0, nose: 0.1);
        body.Head.Hair(Hair);
        body.Head.OnSkull(180, 68, 1.3).Ball(Hair, 0.5);
        Model flower = body.Head.OnSkull(-52, 40, 1.2).Pitch(90);
        flower.Ball(Gold, 0.15);
        foreach (Model petal in flower.Ring(5, 0.24))
        {
            petal.Egg(0xFFFFFF, 0.18, 0.14, 0.06);
        }

        Point back = pose.IsSecond ? (-0.1, -0.28, 0) : (-0.02, -0.2, 0.24);
        Model tip = body.Arm(Body.Right, pose.Blow((0.16, -0.16, -0.04), back, (0.3, -0.04, 0)))
            .Roll(22).Pitch(pose.Blow(15, -30, 70)).Haft(Gold, 0.04, 0.3);
        tip.Diamond(Paint.Gem(0xFFE860), 0.075, 0.19, 4);
        // A count of zero leaves out the dust until the impact passes 0.1; after that the five
        // motes spread outwards as it grows.
        foreach (Model mote in tip.Turn(200 * pose.Phase).Ring(pose.Impact > 0.1 ? 5 : 0, 0.17 * pose.Impact))
        {
            mote.Pitch(40).Up(0.07).Ball(FireCore, 0.03);
        }

        body.Arm(Body.Left, (0.02, 0.22, -0.14 + 0.04 * pose.Wave()));
        return body.Head;
    }

    /// <summary>
    /// The outer egg is centred one length from the hinge and reaches one length each way, so its
    /// root touches the hinge and a length of 0.29 spans 0.58. The pale inner egg is thicker, 0.02
    /// against 0.012, and so shows on both faces of the wing.
    /// </summary>
    private static void Wing(Model hinge, double length)
    {
        hinge.At(0, length).Egg(new Paint(0x7CE0FF) { Glow = 0.4f }, 0.012, length, length * 0.55);
        hinge.At(0, length * 1.15).Egg(new Paint(0xF0FCFF) { Glow = 0.4f }, 0.02, length * 0.6, length * 0.3);
    }
}
