/*
 * Scans the candidates once by squared distance from Position, and gives null for an empty list.
 */
namespace KJGame.Logic.Components;

/// <summary>Picks the nearest unit.</summary>
public sealed class ClossestUnitTargetSelector : UnitTargetSelector
{
    protected override VillageObject? Choose(ReadOnlySpan<VillageObject> candidates)
    {
        VillageObject? best = null;
        int bestDistance = int.MaxValue;
        foreach (VillageObject candidate in candidates)
        {
            int distance = SquaredDistance(Position, candidate);
            // Strict, so the earlier of equals stays: distances 25, 9, 9 pick the second.
            if (distance < bestDistance)
            {
                (best, bestDistance) = (candidate, distance);
            }
        }

        return best;
    }
}
