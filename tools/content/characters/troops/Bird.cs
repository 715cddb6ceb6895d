/*
 * Draws the bird in two stages. Sculpt places and tilts a body frame from the pose, then adds the
 * beating wings and, until the throw, the stone; Perched fills that same frame with the body, tail
 * and head and returns the head. Perched takes no pose and adds no wings, so Birdkeeper can use it
 * for the bird that sits on his staff.
 */
namespace KJGame.Content.Characters;

/// <summary>The birdkeeper's plump blue hunting bird, which dives to drop its stone.</summary>
internal static class Bird
{
    private static readonly Paint Plumage = 0x38A0F0;
    private static readonly Paint Quills = 0x2450B0;

    public static Model Sculpt(Model ground, Pose pose)
    {
        // The body bobs on the same double-rate wave as the wings, but with the sign reversed and
        // without their small lag.
        Model body = ground.At(0.12 * pose.Effort, 0, 0.25 - 0.04 * pose.Wave(2)).Pitch(pose.Blow(8, -28, 40));
        foreach (Model side in body.BothSides())
        {
            side.At(0, 0.1, 0.06).Scale(0.42).Pinion(Plumage, Quills, pose.Wave(2, -0.1));
        }

        if (!pose.HasThrown)
        {
            body.Up(-0.2).Rock(Stone, 0.07, 1);
        }

        return Perched(body);
    }

    public static Model Perched(Model body)
    {
        body.Egg(Plumage, 0.19, 0.14, 0.14);
        body.At(0.06, 0, -0.03).Egg(Canvas, 0.145, 0.115, 0.12);
        for (int i = -1; i <= 1; i++)
        {
            body.Turn(22 * i).Pitch(15).At(-0.26, 0).Egg(Quills, 0.14, 0.045, 0.02);
        }

        Model head = body.At(0.15, 0, 0.13).Scale(0.125);
        head.Ball(Plumage, 1);
        head.Eyes(0x40281A, Quills, Mood.Keen, size: 1.35, apart: 38, up: 12);
        head.Tube(Gold, 0.36, 0.04, (0.8, 0, -0.1), (1.35, 0, -0.12), (1.6, 0, -0.45));
        head.Tube(RedCloth, 0.3, 0.08, (0.2, 0, 0.9), (-0.3, 0, 1.35), (-1, 0, 1.4));
        return head;
    }
}
