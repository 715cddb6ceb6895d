/*
 * Builds one frame of the archer with her bow, and the arrow that Missiles and Emblems draw as
 * well. Sculpt places both hands first, because Bow needs their models: the grip carries the bow,
 * and the fist, if one is passed, pulls the string. The string and arrow join two separate hands,
 * so Bow draws them from Root between absolute positions.
 */
namespace KJGame.Content.Characters;

/// <summary>The Empress of Cashal: a desert archer in white and turquoise under a golden sun crown.</summary>
internal static class Empress
{
    private static readonly Paint Hair = 0x2A2040;
    private static readonly Paint Turquoise = 0x18B8B8;
    /// <summary>
    /// Static fields are set in written order, so Turquoise must stay above this one.
    /// </summary>
    private static readonly Physique Build =
        new(Faces.Brown, 0xFFF8EC, Turquoise)
        {
            Girth = 0.8,
            Brawn = 0.8,
            HeadRadius = 0.2,
            LegLength = 0.42,
            Sleeves = Faces.Brown,
            Boots = Gold,
            Belt = Turquoise,
        };

    public static Model Sculpt(Model ground, Pose pose)
    {
        Body body = new Body(ground.Scale(1.42), pose, Build, twist: 8).Clothed();
        body.Cape(0xD82C5C, 0.62);
        body.Hips.Lathe(Build.Tunic, (0.21, -0.17), (0.18, -0.06), (0.13, 0.04));
        body.Hips.Up(-0.17).Torus(Gold, 0.21, 0.016);
        body.Chest.Up(-0.02).Cone(Gold, 0.18, 0.08, 0.08);
        Model head = body.Head;
        head.Features(Build.Skin, Hair, Mood.Keen, iris: 0x18B8A0, nose: 0.11);
        head.Hair(Hair);
        head.At(-0.6, 0, -0.3).Limb(Hair, (-0.5, 0.15 * pose.Wave(), -1.3), 0.7, 0.25);
        head.Pitch(-32).Up(0.4).Torus(Gold, 1.05, 0.1);
        head.OnSkull(0, 54, 1.22).Pitch(40).Diamond(Ruby, 0.2, 0.55);
        for (int ray = -3; ray <= 3; ray++)
        {
            // The seven rays fan out from -63 to 63 degrees and drop from 0.95 in the middle to
            // 0.59 at the ends.
            head.Roll(21 * ray).Up(1).Scale(0.5, 1, 1).Cone(Gold, 0.24, 0.95 - 0.12 * Math.Abs(ray));
        }

        foreach (Model side in head.BothSides())
        {
            side.At(0.1, 1.02, -0.5).Roll(90).Torus(Gold, 0.2, 0.05);
        }

        double aim = pose.IsSecond ? 0.14 : 0.02;
        // The drawn-back point and the striking point are the same, so the bow arm stays out while
        // the other hand draws and lets go.
        Model grip = body.Arm(Body.Left, pose.Blow(body.Carrying(Body.Left), (0.33, -0.08, aim), (0.33, -0.08, aim)));
        Model fist = body.Arm(Body.Right, pose.Blow(body.Swinging(Body.Right), (0, 0.02, 0.03), (-0.12, -0.16, 0.08)));
        // The fist is passed only while Effort is below -0.2; at other times there is no arrow and
        // the string does not follow the hand.
        Bow(grip.Pitch(pose.Blow(8, 10 - 140 * aim, -14 - 100 * aim)), pose.Effort < -0.2 ? fist : null);
        return head;
    }

    /// <summary>An arrow that points up from its nock.</summary>
    public static void Arrow(Model nock, Paint tip)
    {
        nock.Cylinder(Canvas, 0.018, 0.55).Faceted(tip, 4, (0.02, -0.03), (0.065, 0.01), (0, 0.17));
        nock.Turn(60).Plate(0xD82C5C, 0.015, (-0.07, -0.03), (0.07, -0.03), (0.06, 0.08), (0, 0.15), (-0.06, 0.08));
    }

    private static void Bow(Model grip, Model? drawingFist)
    {
        // Without a fist the nock sits at x -0.12, the same x as both ends of the string, so the
        // string is straight.
        Point nock = (drawingFist ?? grip.At(-0.12, 0)).Position;
        foreach (Model half in new[] { grip, grip.Scale(1, 1, -1) })
        {
            half.Tube(Gold, 0.034, 0.016, (0.03, 0, 0), (0.03, 0, 0.18), (-0.11, 0, 0.36), (-0.07, 0, 0.46))
                .Ball(Turquoise, 0.03);
            grip.Root.Rod(Canvas, half.At(-0.12, 0, 0.38).Position, nock, 0.009);
        }

        if (drawingFist is not null)
        {
            Arrow(grip.Root.At(nock).Along(grip.Position - nock).Scale(1.2), Gold);
        }
    }
}
