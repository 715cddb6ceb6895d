/*
 * Draws a tub that bobs and tilts with the pose, and hangs the propeller, the balloon and the
 * rider from it so that they move as one. The rider's arm swings a Bottle until it is thrown.
 * Balloon ties its ropes to points on the tub's rim, so the two shapes have to be changed
 * together.
 */
namespace KJGame.Content.Characters;

/// <summary>A goggled looter in a tub under a striped balloon, who drops bottles over the side.</summary>
internal static class Raider
{
    private static readonly Paint Silk = 0xF0542C;
    private static readonly Physique Build = new(Faces.Fair, 0x2E6EA8, Leather) { Gloves = Leather, HeadRadius = 0.27 };

    public static Model Sculpt(Model ground, Pose pose)
    {
        Model tub = ground.Scale(0.85).Up(0.03 * pose.Wave())
            .Pitch((pose.IsRunning ? 8 : 0) + 3 * pose.Wave(lag: 0.25));
        tub.Cone(Planks, 0.24, 0.34, 0.33).Torus(Rope, 0.32, 0.04);
        tub.At(0, -0.33, 0.16).Egg(Gold, 0.09, 0.07, 0.1);
        foreach (Model blade in tub.At(-0.38, 0, 0.18).Pitch(90).Turn(360 * pose.Phase).Ring(3, 0.11))
        {
            blade.Egg(CutWood, 0.12, 0.045, 0.015);
        }

        Balloon(tub, (-0.26, 0, 1.45));
        // While the tub flies along the rider just stands, since it is the tub that leans and not
        // his legs that run.
        Body body = new Body(tub.At(0.05, 0, 0.01).Scale(0.85), pose.IsRunning ? Pose.Standing : pose, Build);
        body.Waist.Limb(Build.Tunic, (0, 0, 0.2), 0.18, 0.17);
        body.Chest.Up(0.04).Torus(0xFFD83C, 0.13, 0.06);
        body.Chest.Tube(0xFFD83C, 0.06, 0.03,
            (-0.1, -0.1, 0.04), (-0.3, -0.2, 0.06 * pose.Wave(2)), (-0.5, -0.2, 0.08));
        body.Head.Features(Build.Skin, 0x3A2418, Mood.Joyful, iris: 0x7A4A20, nose: 0.2);
        body.Head.Hair(Leather, fringe: false);
        body.Head.Goggles(Gold, Water, 48);
        Point back = pose.IsSecond ? (-0.1, -0.3, 0.05) : (-0.04, -0.2, 0.27);
        Model fist = body.Arm(Body.Right, pose.Blow((0.14, -0.2, 0), back, (0.3, -0.1, -0.08)));
        if (!pose.HasThrown)
        {
            Bottle(fist.At(0.03, -0.03, 0.08));
        }

        body.Arm(Body.Left, (0.16, 0.1, -0.14));
        return body.Head;
    }

    public static void Bottle(Model at)
    {
        at.Ball(Paint.Glossy(0x34C060), 0.1);
        at.Cylinder(Paint.Glossy(0x34C060), 0.04, 0.18).Cylinder(Canvas, 0.03, 0.04).Ball(Fire, 0.04);
    }

    private static void Balloon(Model tub, Point centre)
    {
        // The count must be even, because the colours alternate by index: with an odd number the
        // first and last gores would be neighbours of the same colour.
        const int Gores = 10;
        foreach ((int i, Model gore) in tub.At(centre).Ring(Gores, 0.17).Index())
        {
            gore.Egg(i % 2 == 0 ? Silk : Canvas, 0.3, 0.22, 0.42);
        }

        tub.At(centre).Up(-0.48).Cone(Gold, 0.14, 0.14, 0.24).Up(0.73).Dome(Gold, 0.13, 0.08);
        foreach (Model side in tub.BothSides())
        {
            // Both ropes start about 0.31 from the tub's axis, close to the rim hoop at 0.32.
            // Their upper ends are offsets from the centre but are drawn in mirrored frames, so
            // they meet the balloon on both sides only while the centre's sideways value is 0, as
            // it is here.
            side.Rod(Rope, (-0.02, 0.31, 0.34), centre + (0.05, 0.36, -0.2), 0.014);
            side.Rod(Rope, (-0.26, 0.18, 0.34), centre + (-0.24, 0.24, -0.2), 0.014);
        }
    }
}
