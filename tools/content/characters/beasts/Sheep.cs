/*
 * Builds one frame of the sheep on a Quadruped: legs, a fleece of overlapping balls around an egg,
 * then the head, which is returned. Besides the frame itself, only the ears read the pose.
 */
namespace KJGame.Content.Characters;

/// <summary>What is left of a soldier who trod on the wrong mushroom. It can still butt.</summary>
internal static class Sheep
{
    private static readonly Paint Wool = 0xFCF8EE;
    private static readonly Paint Hide = 0x5A4C58;

    public static Model Sculpt(Model ground, Pose pose)
    {
        var sheep = new Quadruped(ground, pose, 0.32);
        sheep.Legs(Hide, Soot, 0.16, 0.11, 0.04);
        sheep.Back.Up(0.1).Egg(Wool, 0.3, 0.22, 0.22);
        for (int row = -1; row <= 1; row++)
        {
            // Seven curls stand about 51 degrees apart, so a turn of 25 per row sets the curls
            // near the gaps of the next row.
            foreach (Model curl in sheep.Back.At(0.16 * row, 0, 0.1).Pitch(90).Ring(7, 0.16, 25 * row))
            {
                curl.Ball(Wool, 0.115);
            }
        }

        sheep.Back.At(-0.35, 0, 0.16).Ball(Wool, 0.07);
        Model head = sheep.Head((0.34, 0, 0.22), 0.15);
        head.Ball(Hide, 1);
        head.At(0.6, 0, -0.4).Egg(Hide, 0.7, 0.6, 0.52);
        head.Eyes(0x302028, Hide, Mood.Miserable, size: 1.3, apart: 32, up: 18);
        head.At(-0.1, 0, 0.85).Blob(Wool, 0.6, 1);
        foreach (Model side in head.BothSides())
        {
            side.At(-0.1, 1.2, 0.15).Roll(-20 + 20 * pose.Stride).Egg(Hide, 0.25, 0.55, 0.2);
        }

        return head;
    }
}
