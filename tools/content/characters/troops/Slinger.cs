/*
 * Draws a clothed body, a head with a ponytail and hat feather, and then the sling, which hangs
 * from the right fist and takes its angle from the phase. IsSecond changes both the wind-up point
 * and the direction of the whirl.
 */
namespace KJGame.Content.Characters;

/// <summary>A red-haired shepherd girl in a green cloak, who whirls a sling overhead or underarm.</summary>
internal static class Slinger
{
    private static readonly Paint Hair = 0xF0681E;
    private static readonly Paint Cloak = 0x1C8A6A;
    private static readonly Physique Build =
        new(Faces.Fair, 0xF6D34A, Faces.Fair) { Girth = 0.85, Brawn = 0.85, HeadRadius = 0.235, Sleeves = Cloak };

    public static Model Sculpt(Model ground, Pose pose)
    {
        Body body = new Body(ground, pose, Build, twist: 32).Clothed();
        body.Cape(Cloak, 0.42);
        body.Chest.Up(0.04).Torus(Cloak, 0.12, 0.055);
        body.Hips.At(0, 0.18, 0).Egg(Leather, 0.08, 0.06, 0.09);
        body.Head.Features(Build.Skin, Hair.Shade(0.7), Mood.Keen, iris: 0x2E9E50, nose: 0.12);
        body.Head.Hair(Hair);
        Model knot = body.Head.OnSkull(180, 48, 1.1);
        knot.Ball(Cloak, 0.3);
        knot.Limb(Hair, (0.5, 0, -0.4), 0.24, 0.44).Limb(Hair, (-0.3 + 0.4 * pose.Stride, 0, -1), 0.44, 0.08);
        body.Head.OnSkull(-70, 35).Pitch(-5).Roll(20).Up(0.5).Egg(Canvas, 0.08, 0.2, 0.6);

        Point back = pose.IsSecond ? (-0.22, -0.16, -0.05) : (-0.1, -0.17, 0.26);
        Model fist = body.Arm(Body.Right, pose.Blow(body.Carrying(Body.Right), back, (0.3, -0.04, 0.08)));
        // The attack turns the sling from 170 to 890 degrees, two full turns, so it ends at the
        // angle where it began. The first 630 of them are done by phase 0.47, and the rest is a
        // slow follow-through.
        double whirl =
            pose.IsAttacking ? Ease.Keys(pose.Phase, (0, 170), (0.47, 800), (1, 890)) : 175 + 30 * pose.Stride;
        // Subtracting from 340 reverses the whirl but keeps its start, since 340 - 170 is again
        // 170.
        Model pouch = fist.Pitch(pose.IsSecond ? 340 - whirl : whirl).Limb(Rope, (0, 0, 0.3), 0.016, 0.016);
        pouch.Egg(Leather, 0.07, 0.055, 0.05);
        if (!pose.HasThrown)
        {
            pouch.Up(-0.025).Ball(Stone, 0.06);
        }

        body.Arm(Body.Left, pose.Blow(body.Swinging(Body.Left), (0.3, 0.04, 0.04), (-0.12, 0.14, -0.16)));
        return body.Head;
    }
}
