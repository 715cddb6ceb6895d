namespace KJGame.Content.Characters;

/// <summary>The rig of everything on four legs: it gallops, rears before a blow and lunges into it.</summary>
internal sealed class Quadruped
{
    private readonly Pose _pose;
    private readonly double _height;

    public Quadruped(Model ground, Pose pose, double height)
    {
        (_pose, _height) = (pose, height);
        double rear = pose.IsSecond ? pose.Blow(0, 1, -0.15) : pose.Blow(0, 0.2, -0.2);
        double leap = pose.IsRunning ? 0.04 * (1 + pose.Wave(lag: 0.1)) : 0.14 * Math.Max(0, rear);
        Back = ground.At(pose.Blow(0, -0.12, 0.18), 0, height + leap).Pitch(-34 * rear - 7 * pose.Stride);
    }

    /// <summary>The middle of the trunk.</summary>
    public Model Back { get; }

    /// <summary>Adds legs at a distance before, behind and beside the middle of the trunk.</summary>
    public void Legs(Paint fur, Paint paws, double along, double across, double radius)
    {
        foreach ((int end, int side) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            double lag = (end > 0 ? 0 : 0.45) + 0.06 * side;
            double swing = _pose.IsRunning ? 42 * _pose.Wave(lag: lag) : end * _pose.Blow(0, 14, 24);
            double bend = _pose.IsRunning ? 50 * Math.Max(0, _pose.Wave(lag: lag - 0.25)) : 0;
            Point half = (0, 0, -(_height - radius * 0.6) / 2);
            Back.At(end * along, side * across).Pitch(-swing).Limb(fur, half, radius * 1.6, radius).Pitch(bend)
                .Limb(fur, half, radius * 1.07, radius * 0.85)
                .At(radius * 0.35, 0).Egg(paws, radius * 1.4, radius * 1.15, radius * 0.8);
        }
    }

    /// <summary>A head spot of radius 1, which nods with the gait.</summary>
    public Model Head(Point place, double radius) =>
        Back.At(place).Pitch(_pose.Blow(-8, -24, 6) + 6 * _pose.Stride).Scale(radius);

    /// <summary>Adds a muzzle whose fanged jaw opens before the blow and snaps shut on it.</summary>
    public void Jaws(Model head, Paint fur, Paint nose, double length)
    {
        Model snout = head.At(0.6, 0, -0.27);
        Model tip = snout.Limb(fur, (length, 0, 0), 0.46, 0.33);
        tip.At(0.24, 0, 0.15).Egg(nose, 0.16, 0.21, 0.15);
        Model jaw = snout.Up(-0.28).Pitch(_pose.Blow(14, 48, 4));
        jaw.Limb(fur, (length, 0, 0), 0.32, 0.2);
        jaw.At(length * 0.7, 0, 0.17).Egg(0xE8506A, 0.34, 0.18, 0.1);
        foreach (Model side in tip.BothSides())
        {
            side.At(0.08, 0.2, -0.18).Pitch(180).Cone(Bone, 0.1, 0.36);
        }
    }
}
