namespace KJGame.Content.Characters;

/// <summary>What a figure is doing. For those who do not fight, the two attacks are their work or gesture.</summary>
internal enum Motion
{
    Idle,
    Run,
    Attack,
    SecondAttack,
}

/// <summary>One moment of an animation, and the curves that all figures move by.</summary>
/// <param name="Motion">The animation.</param>
/// <param name="Phase">How much of it has passed, from 0 to 1.</param>
internal readonly record struct Pose(Motion Motion, double Phase = 0)
{
    public const int AttackFrames = 15;

    /// <summary>The frame on which the tables let a blow land or a missile leave.</summary>
    public const int ActionFrame = 7;

    public static readonly Pose Standing = new(Motion.Idle);
    public static readonly Pose Running = new(Motion.Run, 0.2);
    public static readonly Pose WindingUp = new(Motion.Attack, WindUpFrame / AttackFrames);
    public static readonly Pose Striking = new(Motion.Attack, (double)ActionFrame / AttackFrames);

    private const double WindUpFrame = 4.4;

    public bool IsRunning => Motion == Motion.Run;

    public bool IsAttacking => Motion >= Motion.Attack;

    public bool IsSecond => Motion == Motion.SecondAttack;

    /// <summary>The missile has left the hand and the next has not been taken up yet.</summary>
    public bool HasThrown => IsAttacking && Frame is > ActionFrame - 0.5 and < AttackFrames - 2.5;

    /// <summary>From -1 to 1: how far the left leg is ahead.</summary>
    public double Stride => IsRunning ? Wave() : 0;

    /// <summary>From -1 (fully wound up) to 1 (the blow lands); 0 outside an attack.</summary>
    public double Effort => Blow(0, -1, 1);

    /// <summary>1 at the moment of the blow and 0 well before and after it.</summary>
    public double Impact => Math.Max(0, Effort);

    private double Frame => Phase * AttackFrames;

    /// <summary>A swing that repeats a whole number of times in the animation, so that it loops.</summary>
    public double Wave(int beats = 1, double lag = 0) => Ease.Wave(Phase * beats - lag);

    /// <summary>A value that is drawn back slowly, snaps to the blow, lingers and comes to rest.</summary>
    public double Blow(double rest, double back, double hit) =>
        IsAttacking
            ? Ease.Keys(Frame, (0, rest), (WindUpFrame, back), (ActionFrame, hit), (8.5, hit), (AttackFrames, rest))
            : rest;

    public Point Blow(Point rest, Point back, Point hit) =>
        new(Blow(rest.X, back.X, hit.X), Blow(rest.Y, back.Y, hit.Y), Blow(rest.Z, back.Z, hit.Z));
}
