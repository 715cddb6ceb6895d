/*
 * Draws one brute for two kinds of throw. Hurling and Bowling differ just in the wind-up and
 * release points they hand to Sculpt, which builds the body, basket and head and then moves the
 * throwing arm between those points. The boulder is drawn in the fist until the pose says it has
 * been thrown.
 */
namespace KJGame.Content.Characters;

/// <summary>A tusked hill brute with a basket of boulders, which he hurls high or bowls along the ground.</summary>
internal static class Lobber
{
    private static readonly Paint Hide = 0xE0784A;
    private static readonly Paint Mane = 0x33283A;
    private static readonly Physique Build =
        new(Hide, Hide, Hide) { Girth = 1.6, Brawn = 1.75, HeadRadius = 0.21, LegLength = 0.36, Boots = 0x5C4A48 };

    public static Model Hurling(Model ground, Pose pose) =>
        Sculpt(ground, pose, (-0.22, -0.1, 0.2), (0.24, -0.08, 0.36));

    /// <summary>
    /// The hand stays low, from -0.14 to -0.2, where Hurling carries it up from 0.2 to 0.36.
    /// </summary>
    public static Model Bowling(Model ground, Pose pose) =>
        Sculpt(ground, pose, (-0.32, -0.12, -0.14), (0.32, 0, -0.2));

    private static Model Sculpt(Model ground, Pose pose, Point back, Point release)
    {
        Body body = new Body(ground.Scale(1.36), pose, Build, twist: 30).Clothed();
        body.Waist.At(0.1, 0, 0.16).Egg(0xF4B484, 0.2, 0.21, 0.16);
        body.Waist.Up(-0.09).Scale(0.9, 1, 1).Cone(new Paint(0x2E7C8C, Pattern.Thatch, 0.2), 0.33, 0.13, 0.3);
        // The cone hands on its rim, so the hoop and both spare boulders are placed from the
        // basket's mouth and tilt with it.
        Model basket = body.Waist.At(-0.33, 0, 0.08).Pitch(-12).Cone(Straw, 0.13, 0.3, 0.19);
        basket.Torus(DarkWood, 0.19, 0.025);
        basket.At(0, 0.07, 0.03).Rock(Stone, 0.12, 2);
        basket.At(0, -0.08, 0.05).Rock(DarkStone, 0.11, 3);
        body.Shoulder(Body.Left).Up(0.04).Blob(0xEADCC0, 0.15, 4);

        // The head is pushed forward and down from the body's own head frame, and this moved frame
        // is the one returned.
        Model head = body.Head.At(0.3, 0, -0.1);
        head.Ball(Hide, 1);
        head.At(0.3, 0, -0.55).Egg(Hide, 0.85, 0.95, 0.5);
        // The mouth follows the jaw, whose surface is about 1.12 forward at this height; its
        // midpoint at 1.11 leaves half the line's thickness showing.
        head.Tube(Faces.Ink, 0.04, 0.04, (0.9, -0.55, -0.3), (1.11, 0, -0.42), (0.9, 0.55, -0.3));
        head.Eyes(0xC88A14, Mane, Mood.Keen, size: 0.9, up: 14);
        head.OnSkull(0, -4).Egg(Hide.Shade(0.88), 0.22, 0.3, 0.18);
        head.Up(0.95).Cylinder(Gold, 0.26, 0.22).Tube(Mane, 0.34, 0.08, (0, 0, 0.15), (-0.4, 0, 0.5), (-1, 0, 0.1));
        foreach (Model side in head.BothSides())
        {
            side.Tube(Bone, 0.14, 0.03, (0.95, 0.48, -0.42), (1.1, 0.62, -0.15), (1.05, 0.66, 0.1));
            side.At(0, 0.9, 0.05).Limb(Hide, (-0.15, 0.5, 0.25), 0.24, 0.05);
        }

        Model fist = body.Arm(Body.Right, pose.Blow(body.Carrying(Body.Right), back, release));
        if (!pose.HasThrown)
        {
            fist.At(0.05, -0.02, 0.16).Rock(Stone, 0.19, 5);
        }

        body.Arm(Body.Left, pose.Blow(body.Swinging(Body.Left), (0.3, 0.06, 0.06), (-0.1, 0.14, -0.2)));
        return head;
    }
}
