namespace KJGame.Logic.Model;

/// <summary>
/// The open box, in world units, outside which no position lies within a radius of an object: four comparisons rule a
/// position out before the exact test of <see cref="VillageObjectFuncTemplates.VillageObjectOverlaps"/>.
/// </summary>
/// <remarks>
/// A position that passes may still be out of reach. The squares of the exact test only grow with each axis's
/// distance, saturating at the largest value rather than wrapping, so a position at least the radius away along one
/// axis is out of reach there too.
/// </remarks>
public readonly record struct ReachBounds(Fix LowX, Fix LowY, Fix HighX, Fix HighY)
{
    /// <summary>Holds no position.</summary>
    public static readonly ReachBounds Nowhere = new(Fix.MaxValue, Fix.MaxValue, Fix.MinValue, Fix.MinValue);

    /// <summary>The same cases as the overlap test: a building's box, a unit's centre, and no other kind.</summary>
    public static ReachBounds Around(VillageObject obj, int radius)
    {
        // The exact test squares the radius, so a negative one reaches as far as its size.
        Fix signed = radius;
        Fix reach = signed < 0 ? -signed : signed;
        return obj.KindId switch
        {
            VillageObjectKind.Building => Widened(obj.AABBox2D.min, obj.AABBox2D.max, reach),
            VillageObjectKind.Character or VillageObjectKind.Hero =>
                Widened(obj.Transform.Pos, obj.Transform.Pos, reach),
            _ => Nowhere,
        };
    }

    public bool MayHold(FixVec2 position) =>
        LowX < position.X && position.X < HighX && LowY < position.Y && position.Y < HighY;

    private static ReachBounds Widened(FixVec2 min, FixVec2 max, Fix reach) =>
        new(min.X - reach, min.Y - reach, max.X + reach, max.Y + reach);
}
