/*
 * Builds one frame of the lion on a Quadruped that hangs a little below the given ground and bobs
 * with the pose's wave. The tail sways by the same wave and the wings beat by it with a shifted
 * lag, so a change to the wave touches them together. The head is returned, and Acid also colours
 * the spit in Missiles.
 */
namespace KJGame.Content.Characters;

/// <summary>A golden lion on white wings, with a scorpion's sting and a throat full of acid.</summary>
internal static class WingedLion
{
    public static readonly Paint Acid = Paint.Gem(0x9CF028);

    private static readonly Paint Coat = 0xF4B844;
    private static readonly Paint Mane = 0xC8481C;

    public static Model Sculpt(Model ground, Pose pose)
    {
        var lion = new Quadruped(ground.Scale(1.2).Up(-0.1 - 0.04 * pose.Wave()), pose, 0.4);
        lion.Back.At(-0.28, 0).Limb(Coat, (0.48, 0, 0.05), 0.18, 0.23);
        lion.Legs(Coat, Canvas, 0.26, 0.13, 0.072);
        lion.Back.Tube(Coat, 0.045, 0.035, (-0.42, 0, 0.04), (-0.64, 0, 0.1), (-0.66, 0.06 * pose.Wave(), 0.36))
            .Pitch(35).Diamond(Acid, 0.08, 0.28);
        foreach (Model side in lion.Back.BothSides())
        {
            side.At(0, 0.14, 0.18).Turn(12).Scale(0.82).Pinion(0xFFF8EC, 0x50A8E8, pose.Wave(lag: -0.1));
        }

        Model head = lion.Head((0.44, 0, 0.24), 0.21);
        head.Ball(Coat, 1);
        for (int row = 0; row < 2; row++)
        {
            foreach (Model tress in head.At(-0.15 - 0.5 * row, 0).Pitch(90).Ring(11, 0.95, 16 * row))
            {
                tress.Limb(Mane.Shade(1.1 - 0.25 * row), (0.6, 0, -0.35), 0.46, 0.08);
            }
        }

        head.Eyes(0x50B818, Mane.Shade(0.6), Mood.Keen, apart: 28, up: 20);
        lion.Jaws(head, Canvas, 0x8A3A34, 0.28);
        foreach (Model side in head.BothSides())
        {
            side.At(0.25, 0.72, 0.78).Egg(Coat, 0.16, 0.28, 0.28);
        }

        // The acid shows only while Effort is well below zero. Its radius then starts at about
        // 0.09 and reaches 0.3 at an Effort of -1; the test also keeps the radius from turning
        // negative.
        if (pose.Effort < -0.3)
        {
            head.At(1.05, 0, -0.62).Ball(Acid, -0.3 * pose.Effort);
        }

        return head;
    }
}
