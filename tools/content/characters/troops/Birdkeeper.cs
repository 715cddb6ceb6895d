/*
 * Dresses a posed body, then adds the two arms, with the perch and its bird held in the left. The
 * staff and the bird depend on different parts of the pose: IsSecond decides whether the staff is
 * raised, and HasThrown whether the bird is still there.
 */
namespace KJGame.Content.Characters;

/// <summary>An old falconer in a mantle of feathers and a beaked hood, who sends his birds from a perch.</summary>
internal static class Birdkeeper
{
    private static readonly Paint Plumage = 0x2C62C8;
    private static readonly Paint Whiskers = 0xF4F0EA;
    private static readonly Physique Build = new(Faces.Tanned, 0x8A4FB8, 0x4A3A60) { Gloves = Leather };

    public static Model Sculpt(Model ground, Pose pose)
    {
        Body body = new Body(ground, pose, Build).Clothed();
        body.Cape(Plumage, 0.5);
        foreach ((int i, Model feather) in body.Chest.Up(0.03).Ring(12, 0.17).Index())
        {
            feather.Pitch(35).Egg(i % 2 == 0 ? Plumage : 0x58C8F0, 0.12, 0.055, 0.025);
        }

        body.Head.Features(Build.Skin, Whiskers, Mood.Friendly, nose: 0.22);
        body.Head.Beard(Whiskers, 0.55);
        body.Head.Hair(Plumage, fringe: false);
        body.Head.OnSkull(0, 50).Tube(Gold, 0.3, 0.04, (0, 0, 0), (0.35, 0, -0.25), (0.35, 0, -0.65));
        // The three crest feathers lean at -24, 0 and 24 degrees, with the red one in the middle.
        for (int i = -1; i <= 1; i++)
        {
            body.Head.Pitch(-30).Roll(24 * i).Up(1.45).Egg(i == 0 ? RedCloth : 0x58C8F0, 0.12, 0.22, 0.6);
        }

        Point raised = (0.2, 0.14, 0.2);
        Point staff = body.Carrying(Body.Left);
        // Rest and wind-up are the same point here, so in the second attack the staff stays still
        // until the strike lifts it. In any other case it stays at the carrying position.
        Model perch = body.Arm(Body.Left, pose.IsSecond ? pose.Blow(staff, staff, raised) : staff)
            .Roll(-12).Haft(DarkWood, 0.42, 0.55);
        perch.Rod(DarkWood, (0, -0.1, 0), (0, 0.1, 0), 0.02);
        if (!pose.HasThrown)
        {
            Bird.Perched(perch.Up(0.1).Scale(0.62));
        }

        body.Arm(Body.Right, pose.Blow(body.Swinging(Body.Right), (-0.1, -0.18, 0.2), (0.33, -0.03, 0.12)));
        return body.Head;
    }
}
