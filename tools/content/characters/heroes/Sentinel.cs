/*
 * Builds one frame of the champion on a Body, with armour, helm and wings laid over it. The kind
 * of attack picks the twist of the body, the drawn-back point and the roll of the hammer arm, and
 * these three have to suit each other. The shield arm keeps its carrying place, and the head is
 * returned.
 */
namespace KJGame.Content.Characters;

/// <summary>The Sentinel of Dey: a champion in silver plate and a winged helm, with hammer and kite shield.</summary>
internal static class Sentinel
{
    private static readonly Paint Plate = Paint.Metal(0xD4DEEE);
    private static readonly Paint Royal = 0x2450C8;
    private static readonly Paint Whiskers = 0x3A2820;
    private static readonly Physique Build =
        new(Faces.Tanned, Plate, Iron)
        {
            Girth = 1.35,
            Brawn = 1.4,
            HeadRadius = 0.195,
            LegLength = 0.36,
            Gloves = Plate,
            Sleeves = Royal,
            Boots = Plate,
        };

    public static Model Sculpt(Model ground, Pose pose)
    {
        Body body = new Body(ground.Scale(1.52), pose, Build, twist: pose.IsSecond ? 55 : 20).Clothed();
        body.Cape(Royal, 0.6);
        body.Waist.At(0.23, 0, -0.19).Box(Royal, 0.025, 0.18, 0.21);
        body.Chest.At(0.21, 0, -0.08).Pitch(85).Cylinder(Gold, 0.075, 0.02).Dome(Sapphire, 0.045, 0.03);
        foreach (int side in new[] { Body.Left, Body.Right })
        {
            Model pauldron = body.Shoulder(side).Roll(-28 * side);
            pauldron.Dome(Plate, 0.145, 0.14);
            pauldron.Torus(Gold, 0.145, 0.022);
        }

        Model head = body.Head;
        head.Features(Build.Skin, Whiskers, pose.IsAttacking ? Mood.Furious : Mood.Keen);
        head.Beard(Whiskers, 0.15);
        // Hair without a fringe, in the plate paint, forms the bowl of the helm.
        head.Hair(Plate, fringe: false);
        head.Pitch(-42).Torus(Gold, 1.08, 0.11);
        head.Up(1.05).Cone(Gold, 0.22, 0.6);
        foreach (Model side in head.BothSides())
        {
            for (int feather = 0; feather < 3; feather++)
            {
                // Three feathers fan out at 0, -30 and -60 degrees, each 0.1 shorter than the
                // last. The lift of 0.6 comes after the turns, so they spread from a common root.
                side.At(0, 1, 0.3).Roll(-24).Pitch(-30 * feather).Up(0.6).Egg(0xFFFFFF, 0.2, 0.1, 0.75 - 0.1 * feather);
            }
        }

        // The first blow lifts the fist to 0.3 and brings it down. The second pulls it out
        // sideways to -0.3 and rolls it from 16 to 75 degrees, so the hammer sweeps nearly level,
        // along with the wider twist of 55.
        Point back = pose.IsSecond ? (-0.1, -0.3, 0) : (-0.04, -0.14, 0.3);
        Model fist = body.Arm(Body.Right, pose.Blow(body.Carrying(Body.Right), back, (0.3, -0.04, -0.08)))
            .Roll(pose.IsSecond ? pose.Blow(16, 75, 75) : 16).Pitch(pose.Blow(12, -45, 78));
        fist.Haft(DarkWood, 0.2, 0.48).HammerHead(Plate, Gold, 0.11);
        fist.Swoosh(pose, 0.62);
        Model shield = body.Arm(Body.Left, body.Carrying(Body.Left)).Turn(25).At(0.09, 0);
        (double, double)[] kite = [(-0.17, 0.2), (0, 0.25), (0.17, 0.2), (0.16, -0.08), (0, -0.3), (-0.16, -0.08)];
        shield.Plate(Gold, 0.03, kite);
        shield.At(0.012, 0).Scale(0.82).Plate(Royal, 0.04, kite);
        shield.At(0.025, 0).Scale(0.4, 1, 1).Diamond(Gold, 0.075, 0.24, 4);
        return head;
    }
}
