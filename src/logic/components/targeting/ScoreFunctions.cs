namespace KJGame.Logic.Components;

/// <summary>How a unit rates the buildings that it could attack.</summary>
public enum ScoreFormula
{
    ClossestTarget = 0,

    /// <summary>Follows the crowd: the building that most attackers already aim at, less its distance.</summary>
    HighestTargetedWeight = 1,
}

/// <summary>The scores of the <see cref="ScoreFormula"/> values; higher is better.</summary>
public static class ScoreFunctions
{
    /// <summary>The tiles of distance that one unit of weight is worth.</summary>
    public static readonly Fix Factor = (Fix)14 / (Fix)10;

    /// <summary>
    /// The point that distances are measured to: the centre, or one edge point shared by all attackers.
    /// </summary>
    public static FixVec2 GetTargetPos(VillageObject target, bool useCenter)
    {
        if (useCenter)
        {
            return target.Transform.Pos;
        }

        FixRect box = target.AABBox2D;
        FixRect shifted = new(box.xMin - Fix.One, box.yMin - Fix.One, box.width, box.height);
        return FixGeometry.ClossestRectangleEdgePointToPoint(shifted, target.Transform.Pos, 1, 0);
    }

    public static int ScoreByDistanceSq(VillageObject owner, VillageObject target, bool useCenter)
    {
        FixVec2 offset = owner.Transform.Pos - GetTargetPos(target, useCenter);
        int dx = (int)offset.X;
        int dy = (int)offset.Y;
        return int.MaxValue - dx * dx - dy * dy;
    }

    public static (int Score, int SubScore) ScoreByTargetedWeight(
        VillageObject owner, VillageObject target, bool useCenter)
    {
        int weight = target.RequireComponent<TargetedComponent>().TargetedWeight;
        int distance = (int)(owner.Transform.Pos - GetTargetPos(target, useCenter)).GetMagnitude();
        int tiles = distance / Map.POINTS_PER_TILE;
        return ((int)((Fix)weight * Factor - (Fix)tiles), int.MaxValue - distance);
    }
}
