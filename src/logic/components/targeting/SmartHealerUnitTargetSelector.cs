namespace KJGame.Logic.Components;

/// <summary>Picks the friend around whom a heal does most good, weighed by food cost and less the way there.</summary>
public sealed class SmartHealerUnitTargetSelector : UnitTargetSelector
{
    private static readonly Fix FoodWeight = (Fix)14 / (Fix)10;
    private static readonly Fix WoundWeight = (Fix)28 / (Fix)10;

    // Each need takes a division and counts toward many splashes, so it is worked out once per search.
    private readonly List<(Fix Need, int Food)> _patients = [];

    protected override VillageObject? Choose(List<VillageObject> candidates)
    {
        _patients.Clear();
        foreach (VillageObject candidate in candidates)
        {
            var unit = (IUnit)candidate;
            _patients.Add((NeedOf(unit), unit.FoodCost));
        }

        VillageObject? best = null;
        Fix bestScore = Fix.MinValue;
        int bestDistance = int.MaxValue;
        for (int index = 0; index < candidates.Count; index++)
        {
            Fix score = Score(candidates, index);
            int distance = SquaredDistance(Position, candidates[index]);
            if (score > bestScore || (score == bestScore && distance < bestDistance))
            {
                (best, bestScore, bestDistance) = (candidates[index], score, distance);
            }
        }

        return best;
    }

    private static Fix NeedOf(IUnit unit)
    {
        Fix health = (Fix)unit.StatsComp.Get(Stat.Hitpoints_now) / (Fix)unit.StatsComp.Get(Stat.Hitpoints_max);
        return (Fix.One - health) * (Fix)unit.FoodCost * WoundWeight;
    }

    /// <summary>Only friends later in the list count toward a candidate's splash.</summary>
    private Fix Score(List<VillageObject> candidates, int index)
    {
        FixVec2 centre = candidates[index].Transform.Pos;
        (Fix heal, int food) = _patients[index];
        int radius = Stats.Get(Stat.DamageRadius_now);
        for (int other = index + 1; radius > 0 && other < candidates.Count; other++)
        {
            if (SquaredDistance(centre, candidates[other]) < radius * radius)
            {
                heal += _patients[other].Need;
                food += _patients[other].Food;
            }
        }

        return -((Position - centre).GetMagnitude() / Fix.OneHundred) + (Fix)food * FoodWeight + heal;
    }
}
