/*
 * Scans the candidates once, comparing targeted weight first and squared distance from Position
 * only on a tie; an empty list gives null.
 */
namespace KJGame.Logic.Components;

/// <summary>Picks the unit that others aim at most heavily, and of equals the nearest.</summary>
public sealed class HighestWeightUnitTargetSelector : UnitTargetSelector
{
    protected override VillageObject? Choose(ReadOnlySpan<VillageObject> candidates)
    {
        VillageObject? best = null;
        int bestWeight = int.MinValue;
        int bestDistance = int.MinValue;
        foreach (VillageObject candidate in candidates)
        {
            int weight = candidate.RequireComponent<TargetedComponent>().TargetedWeight;
            int distance = SquaredDistance(Position, candidate);
            // Weights 3, 5, 5 at squared distances 4, 90, 40 pick the third: 5 beats 3 however
            // far, then 40 beats 90.
            if (weight > bestWeight || (weight == bestWeight && distance < bestDistance))
            {
                (best, bestWeight, bestDistance) = (candidate, weight, distance);
            }
        }

        return best;
    }
}
