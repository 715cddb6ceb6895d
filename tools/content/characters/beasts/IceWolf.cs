/*
 * Builds one frame of the wolf from a ground model and a pose. Quadruped supplies the posed frame
 * with its legs and jaws, and the parts hung on its Back or on the head follow along. The head
 * goes back to the caller.
 */
namespace KJGame.Content.Characters;

/// <summary>A white wolf with a ridge of icicles, which bites or pounces.</summary>
internal static class IceWolf
{
    private static readonly Paint Fur = 0x9CC4EC;
    private static readonly Paint Snow = 0xF4FAFF;
    private static readonly Paint Ice = Paint.Gem(0x50C8FF);

    public static Model Sculpt(Model ground, Pose pose)
    {
        var wolf = new Quadruped(ground, pose, 0.46);
        wolf.Back.At(-0.3, 0).Limb(Fur, (0.52, 0, 0.05), 0.18, 0.24);
        wolf.Legs(Fur, Snow, 0.28, 0.13, 0.066);
        wolf.Back.At(-0.44, 0, 0.06).Turn(14 * pose.Wave()).Limb(Fur, (-0.22, 0, 0.16), 0.05, 0.12)
            .Limb(Snow, (-0.16, 0, 0.16 + 0.08 * pose.Stride), 0.115, 0.015);
        // The four icicles run from x 0.14 back to -0.28, shrink from 0.36 to 0.21 and sink a
        // little with each step.
        for (int i = 0; i < 4; i++)
        {
            wolf.Back.At(0.14 - 0.14 * i, 0, 0.17 - 0.02 * i).Pitch(-28).Crystal(Ice, 0.06, 0.36 - 0.05 * i);
        }

        foreach (Model tuft in wolf.Back.At(0.38, 0, 0.14).Pitch(62).Ring(9, 0.15))
        {
            tuft.Limb(Snow, (0.16, 0, -0.14), 0.11, 0.015);
        }

        Model head = wolf.Head((0.47, 0, 0.28), 0.22);
        // The head is measured in its own radii, so a ball of 1 fills the 0.22 given above and the
        // parts below scale with it.
        head.Ball(Fur, 1);
        head.Eyes(0x10B8F0, 0x34548C, Mood.Furious, apart: 30, up: 20);
        wolf.Jaws(head, Snow, Faces.Ink, 0.7);
        foreach (Model side in head.BothSides())
        {
            Model ear = side.At(-0.15, 0.52, 0.65).Roll(-18).Scale(0.6, 1, 1);
            ear.Cone(Fur, 0.42, 1);
            ear.At(0.2, 0).Cone(0x34548C, 0.28, 0.75);
            side.At(0.1, 0.7, -0.3).Limb(Snow, (-0.3, 0.6, -0.15), 0.35, 0.04);
        }

        return head;
    }
}
