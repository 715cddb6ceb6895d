/*
 * Builds one frame of the beast, 1.4 times larger than its own measures because the ground is
 * scaled before the Quadruped is made. Tresses and spines go on the Back, the muzzle, ring and
 * horns on the head, so both groups move with the frame. The head is returned.
 */
namespace KJGame.Content.Characters;

/// <summary>A shaggy, hump-backed colossus with sweeping horns, which gores or rears up and stomps.</summary>
internal static class WildBeast
{
    private static readonly Paint Hide = 0xA85C34;
    private static readonly Paint Shag = 0x5E3428;

    public static Model Sculpt(Model ground, Pose pose)
    {
        var beast = new Quadruped(ground.Scale(1.4), pose, 0.48);
        beast.Back.At(-0.28, 0, 0.04).Limb(Hide, (0.42, 0, 0.08), 0.29, 0.36);
        beast.Legs(Hide, Soot, 0.29, 0.2, 0.105);
        for (int row = 0; row < 3; row++)
        {
            // Eleven tresses stand about 33 degrees apart, so 16 degrees per row puts the middle
            // row in the gaps of the first. The rows step back from x 0.36 to 0.10, and their
            // shade rises from 1 to 1.28.
            foreach (Model tress in beast.Back.At(0.36 - 0.13 * row, 0, 0.15).Pitch(85).Ring(11, 0.27, 16 * row))
            {
                tress.Limb(Shag.Shade(1 + 0.14 * row), (0.13, 0, -0.2), 0.13, 0.025);
            }

            beast.Back.At(0.14 - 0.22 * row, 0, 0.5 - 0.11 * row).Pitch(-22).Cone(Bone, 0.075, 0.24 - 0.03 * row);
        }

        beast.Back.At(-0.54, 0, 0.12).Limb(Hide, (-0.12, 0.08 * pose.Wave(), -0.18), 0.035, 0.03).Ball(Shag, 0.07);
        Model head = beast.Head((0.56, 0, 0.1), 0.26);
        head.Ball(Hide, 1);
        head.Eyes(0xE83818, Shag, Mood.Furious, size: 0.9, apart: 30, up: 16);
        head.At(0.1, 0, 0.85).Blob(Shag, 0.48, 3);
        Model muzzle = head.At(0.75, 0, -0.42);
        muzzle.Egg(0xE0A880, 0.58, 0.68, 0.48);
        muzzle.At(0.58, 0, -0.2).Pitch(80).Torus(Gold, 0.22, 0.055);
        foreach (Model side in head.BothSides())
        {
            side.At(1.24, 0.26, -0.3).Ball(Faces.Ink, 0.11);
            side.Tube(Bone, 0.3, 0.04, (0, 0.75, 0.45), (0.1, 1.5, 0.5), (0.6, 1.8, 1), (1.1, 1.5, 1.55));
            side.Tube(Bone, 0.12, 0.03, (0.9, 0.55, -0.6), (1.1, 0.8, -0.4), (1.15, 0.85, -0.05));
        }

        return head;
    }
}
