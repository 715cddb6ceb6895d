/*
 * Places boulders at the joints of a posed body, so the body supplies the movement and the rocks
 * the shape. One fist is chosen to strike, and that choice sets both the twist of the body and
 * which arm follows the blow; the other arm keeps swinging. The local Arm draws its own rocks from
 * a shoulder frame and a reach.
 */
namespace KJGame.Content.Characters;

/// <summary>A mossy giant of boulders with a heart of ancient stone, who punches with either fist.</summary>
internal static class Stoneskin
{
    private static readonly Paint Granite = new(0xA6A4B4, Pattern.Mottled, 0.12);
    private static readonly Paint Glint = Paint.Light(0x5CFFE8);
    private static readonly Physique Build = new(Granite, Granite, Granite) { Girth = 1.7, LegLength = 0.38 };

    public static Model Sculpt(Model ground, Pose pose)
    {
        // Left and Right also serve as signs: they flip the twist here and the sideways offsets
        // below, so they must stay opposite numbers of equal size.
        int striking = pose.IsSecond ? Body.Left : Body.Right;
        var body = new Body(ground.Scale(1.6), pose, Build, twist: -30 * striking);
        body.Waist.Up(0.03).Rock(DarkStone, 0.21, 1);
        body.Chest.Up(-0.03).Scale(0.85, 1.1, 0.9).Rock(Granite, 0.31, 2);
        body.Chest.At(0.25, 0, -0.06).Diamond(AncientStone, 0.075, 0.2);
        for (int i = -1; i <= 1; i++)
        {
            // The squared index makes the middle crystal the longest: 0.24, 0.34 and 0.24.
            body.Chest.At(-0.15, 0.12 * i, 0.1).Pitch(-32).Roll(-22 * i)
                .Crystal(AncientStone, 0.06, 0.34 - 0.1 * i * i);
        }

        foreach (int side in new[] { Body.Left, Body.Right })
        {
            (Model hip, double bend) = body.LegJoint(side);
            hip.Up(-0.1).Rock(DarkStone, 0.11, 3);
            // Half of the knee's bend lays this rock midway between the directions of thigh and
            // shin.
            hip.Up(-0.18).Pitch(bend / 2).At(0.02, 0, -0.1).Scale(1.15, 1, 0.9).Rock(Granite, 0.135, 4);
            Point rest = body.Swinging(side) + (0.04, 0, -0.1);
            Arm(body.Shoulder(side).At(0, side * 0.05, 0.05), side == striking
                ? pose.Blow(rest, (-0.2, side * 0.14, 0.14), (0.52, side * 0.08, 0.06))
                : rest);
        }

        Model head = body.Head.At(0.5, 0, -0.05).Scale(0.72);
        head.Taper(Granite, 1.6, 1.8, 0.8, 0.75).At(-0.1, 0).Egg(Moss, 0.72, 0.78, 0.26);
        head.Up(-0.35).Block(DarkStone, 1.4, 1.6, 0.9);
        head.At(0.2, 0, -0.72).Block(Granite, 1.5, 1.85, 0.6);
        foreach (Model side in head.BothSides())
        {
            side.At(0.72, 0.4, -0.14).Roll(14).Egg(Glint, 0.1, 0.26, 0.17);
            side.At(0.78, 0.42, 0.18).Roll(14).Block(Granite, 0.35, 0.85, 0.26);
        }

        // The frame returned lies 0.7 head units below the one the face was built on.
        return head.Up(-0.7);
    }

    /// <summary>
    /// The reach is measured from the shoulder. The elbow rock sits at half of it, so the arm stays
    /// straight at any length, and the fist is turned to point along it.
    /// </summary>
    private static void Arm(Model shoulder, Point reach)
    {
        shoulder.Rock(Granite, 0.17, 6);
        shoulder.Up(0.11).Scale(1, 1, 0.42).Blob(Moss, 0.125, 2);
        shoulder.At(reach * 0.5).Rock(DarkStone, 0.11, 7);
        shoulder.At(reach).Along(reach).Rock(Granite, 0.175, 8);
    }
}
