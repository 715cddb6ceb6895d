/*
 * Builds one frame of the walking tree on a Body whose skin and clothes are painted as bark. One
 * loop places the arms, decides which of them strikes, and adds the fingers and shoulder leaves.
 * The crown is a single swaying model, so its boughs and blossoms move together, and the head is
 * returned.
 */
namespace KJGame.Content.Characters;

/// <summary>The Guardian of Evergreen: a walking oak with a beard of moss, who swats or slams the ground.</summary>
internal static class Guardian
{
    private static readonly Paint Trunk = new(0x9A6438, Pattern.Grain, 0.05);
    private static readonly Paint Leaves = new(0x3FA83C, Pattern.Leaves, 0.35);
    private static readonly Physique Build =
        new(Trunk, Trunk, Trunk) { Girth = 1.35, Brawn = 1.5, HeadRadius = 0.22, Boots = DarkWood, Belt = Moss };

    public static Model Sculpt(Model ground, Pose pose)
    {
        Body body = new Body(ground.Scale(1.7), pose, Build, twist: pose.IsSecond ? 0 : 28).Clothed();
        body.Waist.At(0.21, 0, 0.06).Diamond(Emerald, 0.06, 0.17);
        foreach (int side in new[] { Body.Left, Body.Right })
        {
            Point rest = body.Swinging(side) + (0.03, side * 0.03, -0.06 + 0.015 * pose.Wave());
            // The right arm strikes in either attack, and the left joins it in the second. An arm
            // that does not strike keeps its resting place, which drifts with the wave.
            bool strikes = pose.IsSecond || side == Body.Right;
            Point reach = strikes ? pose.Blow(rest, (-0.04, side * 0.16, 0.34), (0.42, side * 0.05, -0.1)) : rest;
            // Along turns the hand to the direction of the reach, so the fingers keep pointing
            // outwards through the blow.
            foreach (Model finger in body.Arm(side, reach).Along(reach).Ring(4, 0.06))
            {
                finger.Tube(DarkWood, 0.048, 0.015, (0, 0, 0), (0.05, 0, 0.1), (0.01, 0, 0.19));
            }

            body.Shoulder(side).At(0, side * 0.03, 0.05).Scale(0.3).Blob(Leaves, 0.48, 3 + side);
        }

        body.Shoulder(Body.Right).At(0.03, -0.06, 0.17).Cylinder(Canvas, 0.02, 0.05).Dome(RedCloth, 0.06, 0.045);
        Model head = body.Head;
        head.Ball(new Paint(0xB47C48, Pattern.Grain, 0.22), 1);
        head.Eyes(0xFFC020, Moss, Mood.Keen);
        head.OnSkull(0, -6).Limb(0x9A6438, (0.3, 0, -0.18), 0.15, 0.19);
        head.Beard(new Paint(0x8CC44C, Pattern.Thatch, 0.6), 0.6);
        head.Mouth(Mood.Friendly);
        Model crown = head.At(-0.45, 0, 1.05).Roll(3 * pose.Wave());
        crown.Up(0.3).Scale(1.7).Blob(Leaves, 0.55, 1);
        // Five boughs stand 72 degrees apart, and the 36 shifts them by half a step. The index
        // raises their shade from 0.9 to 1.18 and goes into each blob as well.
        foreach ((int i, Model bough) in crown.Ring(5, 0.75, 36).Index())
        {
            bough.Blob(Leaves.Shade(0.9 + 0.07 * i), 0.58, i);
            bough.At(0.35, 0.1, 0.45).Ball(0xFF9CC8, 0.13);
        }

        foreach (Model side in head.BothSides())
        {
            side.Tube(Trunk, 0.2, 0.05, (0.1, 0.8, 0.5), (0.25, 1.5, 0.95), (0.2, 1.7, 1.8));
            side.At(0.25, 1.5, 0.95).Limb(Trunk, (0.1, 0.55, 0.15), 0.11, 0.04);
        }

        return head;
    }
}
