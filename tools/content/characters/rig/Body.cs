namespace KJGame.Content.Characters;

/// <summary>What a two-legged figure wears and how it is built, for a height of about 1.2.</summary>
internal sealed record Physique(Paint Skin, Paint Tunic, Paint Legs)
{
    public Paint Sleeves { get; init; } = Tunic;

    public Paint Gloves { get; init; } = Skin;

    public Paint Boots { get; init; } = 0x6A3C20;

    public Paint Belt { get; init; } = 0x5A3420;

    /// <summary>Widens the trunk.</summary>
    public double Girth { get; init; } = 1;

    /// <summary>Thickens the limbs.</summary>
    public double Brawn { get; init; } = 1;

    public double HeadRadius { get; init; } = 0.245;

    public double LegLength { get; init; } = 0.36;
}

/// <summary>
/// The rig of everything on two legs. It walks, breathes and leans into a blow by itself; a figure dresses its joints
/// and says where the hands go.
/// </summary>
internal sealed class Body
{
    public const int Left = 1;
    public const int Right = -1;

    private const double TrunkHeight = 0.29;
    private const double ArmLength = 0.32;

    private readonly Physique _physique;
    private readonly Pose _pose;

    /// <summary>The shoulders turn by <paramref name="twist"/> degrees into a blow of the right hand.</summary>
    public Body(Model ground, Pose pose, Physique physique, double twist = 24)
    {
        (_physique, _pose) = (physique, pose);
        double bounce = pose.IsRunning ? 0.03 * (1 - pose.Wave(2, -0.25)) : -0.025 * Math.Abs(pose.Effort);
        Hips = ground.At(pose.Blow(0, -0.05, 0.1), 0, physique.LegLength + bounce);
        double lean = pose.IsRunning ? 7 : pose.Blow(0, -11, 15);
        double turn = twist * pose.Effort + 9 * pose.Stride;
        Waist = Hips.Pitch(lean).Turn(turn);
        Chest = Waist.Up(TrunkHeight + (pose.Motion == Motion.Idle ? 0.012 * pose.Wave() : 0));

        // The chin stays up, because the village is seen from above.
        Head = Chest.Turn(-0.75 * turn).At(0.02, 0, 0.04 + physique.HeadRadius * 0.92).Pitch(-10 - 0.6 * lean)
            .Scale(physique.HeadRadius);
    }

    public Model Hips { get; }

    public Model Waist { get; }

    /// <summary>Between the shoulders.</summary>
    public Model Chest { get; }

    /// <summary>The head's centre, scaled so that its radius is 1.</summary>
    public Model Head { get; }

    /// <summary>Adds the trunk and the legs.</summary>
    public Body Clothed()
    {
        Model trunk = Waist.Scale(0.88 * _physique.Girth, _physique.Girth, 1);
        trunk.Lathe(_physique.Tunic,
            (0, -0.06), (0.195, -0.06), (0.17, 0.05), (0.185, 0.18), (0.175, 0.28), (0.12, 0.35), (0, 0.37));
        trunk.Up(0.02).Cylinder(_physique.Belt, 0.186, 0.06);
        trunk.At(0.185, 0, 0.05).Block(Gold, 0.025, 0.07, 0.07);
        Leg(Left);
        Leg(Right);
        return this;
    }

    public Model Shoulder(int side) => Chest.At(0, side * (0.165 * _physique.Girth + 0.025 * _physique.Brawn));

    /// <summary>Where a hand hangs and swings, seen from its shoulder.</summary>
    public Point Swinging(int side) =>
        _pose.IsRunning
            ? (0.04 - 0.19 * side * _pose.Stride, side * 0.08, -0.17)
            : (0.04 - 0.1 * _pose.Effort, side * 0.09, -0.26);

    /// <summary>Where a hand carries something in front, seen from its shoulder.</summary>
    public Point Carrying(int side) =>
        (0.15 - 0.06 * side * _pose.Stride, side * 0.1, -0.14 + 0.01 * _pose.Wave(lag: 0.15));

    public Model Arm(int side) => Arm(side, Swinging(side));

    /// <summary>Adds an arm that reaches from its shoulder to a point, and returns the fist, still upright.</summary>
    public Model Arm(int side, Point reach)
    {
        double slack = Math.Sqrt(Math.Max(0, ArmLength * ArmLength - reach.Vector.LengthSquared())) / 2;
        Point elbow = reach * 0.5 + new Point(-0.55, side * 0.6, -0.5) * slack;
        double radius = 0.056 * _physique.Brawn;
        Model hand = Shoulder(side).Limb(_physique.Sleeves, elbow, radius * 1.25, radius)
            .Limb(_physique.Gloves, reach - elbow, radius * 0.85, radius * 0.9);
        Fist(hand.Scale(radius * 1.2).BothSides()[side == Left ? 0 : 1]);
        return hand;
    }

    /// <summary>A leg's swinging hip, and the degrees by which its knee is bent.</summary>
    public (Model Hip, double KneeBend) LegJoint(int side)
    {
        double swing = _pose.IsRunning ? 14 + 48 * side * _pose.Stride : side * _pose.Blow(0, 12, 28);
        double bend = _pose.IsRunning ? 14 + 62 * Math.Max(0, side * _pose.Wave(lag: -0.3)) : 0;
        return (Hips.At(0, side * 0.09 * _physique.Girth).Pitch(-swing), bend);
    }

    /// <summary>Adds a cloak that streams behind a runner.</summary>
    public void Cape(Paint cloth, double length)
    {
        double billow = _pose.IsRunning ? 0.62 : 0.2 + 0.15 * _pose.Impact;
        Chest.Scale(_physique.Girth, _physique.Girth, 1).Surface(cloth, 14, 6, (across, down) =>
            Point.Polar(105 + 150 * across, 0.16 + 0.12 * Math.Sqrt(down) + 0.018 * down * Ease.Wave(3.5 * across))
            + new Point(-down * length * billow + 0.03 * down * _pose.Wave(lag: down), 0,
                0.06 - down * length * (1 - 0.4 * billow)));
    }

    private void Fist(Model hand)
    {
        hand.Ball(_physique.Gloves, 1);
        hand.At(0.1, -0.6, 0.5).Limb(_physique.Gloves, (0.5, 0.1, 0.15), 0.4, 0.34);
        for (int finger = -1; finger <= 1; finger++)
        {
            hand.At(0.68, 0.1, 0.46 * finger - 0.08).Scale(4).Egg(_physique.Gloves, 0.1, 0.119, 0.068);
        }
    }

    private void Leg(int side)
    {
        (Model hip, double bend) = LegJoint(side);
        double radius = 0.064 * Math.Sqrt(_physique.Brawn);
        Point half = (0, 0, -(_physique.LegLength - 0.05) / 2);
        hip.Limb(_physique.Legs, half, radius * 1.15, radius).Pitch(bend)
            .Limb(_physique.Boots, half, radius * 1.14, radius * 0.92)
            .At(0.04, 0).Egg(_physique.Boots, radius * 1.7, radius * 1.1, 0.055);
    }
}
