namespace KJGame.Logic.Components;

/// <summary>Chooses where a unit stands to attack, with enough chance in it that an army spreads around its target.</summary>
/// <remarks>The order and number of the random draws here is part of every recorded battle.</remarks>
internal sealed class AttackPositionPicker(PathPlannerComponent planner)
{
    /// <summary>How much nearer than its full range a unit may choose to stand.</summary>
    private const int BandDepth = 40;

    /// <summary>Within this many world units of a limit, rounding could carry a point across it.</summary>
    private const int RoundingSlack = 3;

    private const int SideOverhang = 2;
    private const int UnitSpreadDegrees = 45;
    private const int UnitTries = 3;

    /// <summary>The further a unit shoots, the narrower the arc it spreads over: (range, degrees).</summary>
    private static readonly (int Range, int Degrees)[] s_spreadCurve = [(40, 60), (300, 20), (720, 10), (1080, 3)];

    public static int CalculateSpreadAngle(int attackRange)
    {
        if (attackRange <= s_spreadCurve[0].Range)
        {
            return s_spreadCurve[0].Degrees;
        }

        for (int i = 1; i < s_spreadCurve.Length; i++)
        {
            (int low, int from) = s_spreadCurve[i - 1];
            (int high, int to) = s_spreadCurve[i];
            if (attackRange <= high)
            {
                return (int)(from + ((Fix)(to - from) * ((Fix)(attackRange - low) / (Fix)(high - low))));
            }
        }

        return s_spreadCurve[^1].Degrees;
    }

    /// <summary>Tries the unit's full range, then the distance the path ends at, then touching; none if all are blocked.</summary>
    public FixVec2? CalculateDestinationPositionToAttackBuildingTarget(SearchData data, VillageObject target)
    {
        if (planner.PathDestinationIsTargetCenter)
        {
            return target.Transform.Pos;
        }

        int radius = planner.Radius;
        int range = planner.AttackRange;
        FixVec2 last = data.Path[^1];
        FixVec2 approach = data.Path.Count > 1 ? data.Path[^2] : last;
        int reached = (int)(last - data.DestinationPos).GetMagnitude();
        return TryBand(target, last, approach, Math.Max(radius, range - BandDepth), Math.Max(radius, range), true)
            ?? TryBand(target, last, last, Math.Max(radius, reached - BandDepth), reached, false)
            ?? TryBand(target, last, last, radius, radius, true);
    }

    /// <summary>
    /// Where no spot around a building is free, moves the end of the path just far enough towards it to attack it. A
    /// search may end on a tile whose centre lies exactly at the unit's range, which is not within it: a jumper, for
    /// one, whose only tiles within reach are those of a wall lining the building, finds every spot refused there.
    /// Without this it would stand out of reach for the rest of the battle.
    /// </summary>
    public FixVec2? StepIntoReach(FixVec2 last, VillageObject target)
    {
        if (planner.InAttackRange(target, last))
        {
            return null;
        }

        FixVec2 nearest = FixGeometry.ClossestRectanglePointToPoint(target.AABBox2D, last);
        FixVec2 point = nearest + ((last - nearest).Normalized * (Fix)(planner.AttackRange - 1));
        return Map.PosToTile(point) == Map.PosToTile(last)
            && planner.InAttackRange(target, point)
            && !planner.BattleField.IsPathObstructed(last, point, planner.Radius, planner.IsFlying, planner.IsJumper)
                ? point
                : null;
    }

    public FixVec2 CalculateDestinationPositionToAttackUnitTarget(VillageObject target)
    {
        FixVec2 centre = target.Transform.Pos;
        if (planner.PathDestinationIsTargetCenter)
        {
            return centre;
        }

        FixVec2 away = planner.Transform.Pos - centre;
        int bearing = away == default ? 0 : (int)FixMath.Atan2(away.Y, away.X);
        for (int i = 0; i < UnitTries; i++)
        {
            int angle = bearing + planner.Random.Range(-UnitSpreadDegrees, UnitSpreadDegrees + 1);
            FixVec2 point = FixGeometry.GetPointOnCircle(centre, target.BoundingRadius, angle);
            if (!planner.BattleField.DoVillageObjectsIntersectCirclePrecise(point, planner.Radius, planner.IsFlying, false))
            {
                return point;
            }
        }

        return centre;
    }

    /// <summary>Where the ray from the centre leaves the grown box, looking only at the edges that face its far end.</summary>
    private static bool CrossesEdge(FixVec2 centre, FixVec2 far, int area, FixRect grown, out FixVec2 point)
    {
        FixVec2 bottomLeft = PathUtils.Corner(grown, PathUtils.BL, Fix.Zero);
        FixVec2 bottomRight = PathUtils.Corner(grown, PathUtils.BR, Fix.Zero);
        FixVec2 topLeft = PathUtils.Corner(grown, PathUtils.TL, Fix.Zero);
        FixVec2 topRight = PathUtils.Corner(grown, PathUtils.TR, Fix.Zero);
        point = default;
        return (PathUtils.IsOnSide(area, PathUtils.B) && Meets(bottomLeft, bottomRight, out point))
            || (PathUtils.IsOnSide(area, PathUtils.R) && Meets(bottomRight, topRight, out point))
            || (PathUtils.IsOnSide(area, PathUtils.T) && Meets(topLeft, topRight, out point))
            || (PathUtils.IsOnSide(area, PathUtils.L) && Meets(bottomLeft, topLeft, out point));

        bool Meets(FixVec2 a, FixVec2 b, out FixVec2 at) => FixGeometry.LineIntersection2D(centre, far, a, b, out at);
    }

    /// <summary>Draws one distance from the band, and tries it at a random angle and then straight on.</summary>
    private FixVec2? TryBand(VillageObject target, FixVec2 last, FixVec2 approach, int low, int high, bool roundStraight)
    {
        if (low > high + 1)
        {
            return null;
        }

        int distance = planner.Random.Range(low, high + 1);
        int halfSpread = CalculateSpreadAngle(planner.AttackRange) / 2;
        int angle = planner.Random.Range(-halfSpread, halfSpread);
        return Reachable(last, PointAround(target, approach, angle, distance, roundCorners: true))
            ?? Reachable(last, PointAround(target, approach, 0, distance, roundStraight));
    }

    private FixVec2? PointAround(VillageObject target, FixVec2 approach, int angle, int distance, bool roundCorners)
    {
        FixVec2 centre = target.Transform.Pos;
        FixRect box = target.AABBox2D;
        var growth = new FixVec2((Fix)(distance + SideOverhang), distance);
        var grown = new FixRect(
            box.xMin - growth.X, box.yMin - growth.Y, box.width + growth.X + growth.X, box.height + growth.Y + growth.Y);
        FixVec2 direction = (FixTransformations.Rotate(approach, centre, angle) - centre).Normalized;
        FixVec2 far = centre + (direction * (grown.width + grown.height));
        if (!CrossesEdge(centre, far, PathUtils.CalculateAreaRelativeToRect(box, far), grown, out FixVec2 point))
        {
            return null;
        }

        int area = PathUtils.CalculateAreaRelativeToRect(box, point);
        if (roundCorners && PathUtils.IsCorner(area))
        {
            FixVec2 corner = PathUtils.Corner(box, area, Fix.Zero);
            point = corner + ((far - corner).Normalized * distance);
        }

        return KeepWithinReach(box, point, direction, distance);
    }

    /// <summary>Pulls a point back into attack range, or out of the box, where rounding has carried it past the limit.</summary>
    private FixVec2 KeepWithinReach(FixRect box, FixVec2 point, FixVec2 direction, int distance)
    {
        int range = planner.AttackRange;
        int radius = planner.Radius;
        FixVec2 nearest = FixGeometry.ClossestRectanglePointToPoint(box, point);
        Fix gap = (point - nearest).GetMagnitude();
        if (range - distance <= RoundingSlack)
        {
            return gap >= range ? nearest + (direction * (Fix)(range - 1)) : point;
        }

        return radius - distance <= RoundingSlack && gap < radius ? nearest + (direction * (Fix)(radius + 1)) : point;
    }

    private FixVec2? Reachable(FixVec2 from, FixVec2? candidate) =>
        candidate is { } point
        && planner.IsValidTileForOwner(Map.PosToTile(point))
        && !planner.BattleField.IsPathObstructed(from, point, planner.Radius, planner.IsFlying, planner.IsJumper)
            ? point
            : null;
}
