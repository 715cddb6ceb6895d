namespace KJGame.Logic.Objects;

/// <summary>The step-by-step turn that units and defences share.</summary>
internal static class Turning
{
    private const int ToleranceDegrees = 2;
    private const int HalfTurnDegrees = 180;
    private const int HalfTurnMS = 500;

    /// <summary>The largest turn of one step, in degrees.</summary>
    private static readonly int MaxTurnRateStep = HalfTurnDegrees / TimeUtils.ToTickMS(HalfTurnMS);

    /// <summary>Turns one step towards a direction; returns true, without turning, when already close enough.</summary>
    public static bool Step(TransformComponent transform, FixVec2 direction)
    {
        Fix angle = AngleBetween(direction, transform.Facing);
        if (angle <= ToleranceDegrees)
        {
            return true;
        }

        Fix step = angle > MaxTurnRateStep ? MaxTurnRateStep : angle;
        transform.Facing = transform.Facing.Rotate(step * transform.Facing.Sign(direction));
        return false;
    }

    /// <summary>The unsigned angle in degrees. A zero vector points nowhere, so it counts as aligned.</summary>
    public static Fix AngleBetween(FixVec2 from, FixVec2 to)
    {
        Fix cross = from.Cross(to);
        Fix dot = from.Dot(to);
        return cross == 0 && dot == 0 ? 0 : FixMath.Abs(FixMath.Atan2(cross, dot));
    }
}
