/*
 * Draws a posed body, its armour and head, then the sword arm and the shield arm. IsSecond picks
 * between two attacks, and it must steer both the twist of the body and the path of the fist for
 * them to agree. Blade adds the weapon to whatever fist frame it is given.
 */
namespace KJGame.Content.Characters;

/// <summary>A bare-chested duellist in a crested bronze helmet, with a broad curved blade.</summary>
internal static class Gladiator
{
    private static readonly Paint Bronze = Paint.Metal(0xEEA436);
    private static readonly Paint Crimson = 0xC4203C;
    private static readonly Physique Build =
        new(Faces.Tanned, Faces.Tanned, Faces.Tanned) { Girth = 1.25, Brawn = 1.35, HeadRadius = 0.21, Boots = Bronze };

    public static Model Sculpt(Model ground, Pose pose)
    {
        Body body = new Body(ground.Scale(1.2), pose, Build, twist: pose.IsSecond ? 70 : 22).Clothed();
        foreach (Model strap in body.Waist.Scale(0.9, 1, 1).Ring(10, 0.23))
        {
            strap.Pitch(165).Box(Crimson, 0.03, 0.12, 0.15);
        }

        body.Chest.Up(-0.09).Roll(35).Scale(0.82, 1.1, 1).Torus(Leather, 0.235, 0.028);
        body.Shoulder(Body.Right).Roll(30).Dome(Bronze, 0.15, 0.13).Cone(Steel, 0.04, 0.1);
        body.Head.Features(Build.Skin, Faces.Ink, Mood.Furious, iris: 0x7A4A20);
        body.Head.Hair(Bronze, fringe: false);
        body.Head.Pitch(-42).Torus(Gold, 1.08, 0.11);
        body.Head.Crest(Crimson, 0.75);
        foreach (Model side in body.Head.BothSides())
        {
            side.OnSkull(68, -14).Egg(Bronze, 0.16, 0.36, 0.62);
        }

        Point rest = body.Carrying(Body.Right);
        // The second attack rolls the blade to 80 degrees and swings it low, a sideways cut that
        // goes with the body's twist of 70. The first keeps the roll at 15 and pitches from -55 to
        // 85, an overhead chop. Both begin at the carrying position, with the same roll of 15 and
        // pitch of 25.
        Model fist = pose.IsSecond
            ? body.Arm(Body.Right, pose.Blow(rest, (-0.05, -0.3, 0), (0.2, -0.22, -0.03)))
                .Roll(pose.Blow(15, 80, 80)).Pitch(pose.Blow(25, -30, 45))
            : body.Arm(Body.Right, pose.Blow(rest, (-0.04, -0.14, 0.28), (0.3, 0, -0.06)))
                .Roll(15).Pitch(pose.Blow(25, -55, 85));
        Blade(fist);
        fist.Swoosh(pose, 0.72);
        body.Arm(Body.Left, body.Carrying(Body.Left)).Turn(25).RoundShield(Crimson, Bronze, 0.14);
        return body.Head;
    }

    /// <summary>
    /// The points trace the outline of the blade up the front edge, over the tip at 0.66 and down
    /// the back. The tip lies at -0.09, behind the grip, which gives the curve.
    /// </summary>
    public static void Blade(Model fist) =>
        fist.Haft(Leather, 0.1, 0.08).Box(Gold, 0.2, 0.06, 0.04).Turn(-90).Plate(Steel, 0.03,
            (0.045, 0), (0.07, 0.25), (0.11, 0.42), (0.05, 0.56), (-0.09, 0.66), (-0.06, 0.4), (-0.04, 0));
}
