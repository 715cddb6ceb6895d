using System.Runtime.InteropServices;

namespace KJGame.Logic.Components;

/// <summary>Picks the friend around whom a heal does most good, weighed by food cost and less the way there.</summary>
public sealed class SmartHealerUnitTargetSelector : UnitTargetSelector
{
    private static readonly Fix FoodWeight = (Fix)14 / (Fix)10;
    private static readonly Fix WoundWeight = (Fix)28 / (Fix)10;

    // Each need takes a division and counts toward many splashes, so it is worked out once per search; the
    // positions are kept beside it, so that the splashes read one list instead of every candidate. A search
    // runs to its end before another can start, so one list serves every healer of the thread.
    [ThreadStatic]
    private static List<(Fix Need, int Food, FixVec2 Position)>? t_patients;

    private static List<(Fix Need, int Food, FixVec2 Position)> Patients => t_patients ??= [];

    protected override VillageObject? Choose(List<VillageObject> candidates)
    {
        Patients.Clear();
        foreach (VillageObject candidate in candidates)
        {
            var unit = (IUnit)candidate;
            Patients.Add((NeedOf(unit), unit.FoodCost, candidate.Transform.Pos));
        }

        if (candidates.Count == 0)
        {
            return null;
        }

        ReadOnlySpan<(Fix Need, int Food, FixVec2 Position)> patients = CollectionsMarshal.AsSpan(Patients);
        FixVec2 position = Position;
        int radius = Stats.Get(Stat.DamageRadius_now);
        VillageObject? best = null;
        Fix bestScore = Fix.MinValue;
        int bestDistance = int.MaxValue;
        for (int index = 0; index < patients.Length; index++)
        {
            Fix score = Score(patients, index, radius, position);
            int distance = SquaredDistance(position, patients[index].Position);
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
    private static Fix Score(
        ReadOnlySpan<(Fix Need, int Food, FixVec2 Position)> patients, int index, int radius, FixVec2 healer)
    {
        (Fix heal, int food, FixVec2 centre) = patients[index];
        if (radius <= 0)
        {
            return Total(heal, food, centre, healer);
        }

        int reach = radius * radius;
        var axisReach = new AxisReach(radius);
        foreach (ref readonly (Fix Need, int Food, FixVec2 Position) other in patients[(index + 1)..])
        {
            if (!axisReach.IsBeyond(centre, other.Position) && SquaredDistance(centre, other.Position) < reach)
            {
                heal += other.Need;
                food += other.Food;
            }
        }

        return Total(heal, food, centre, healer);
    }

    private static Fix Total(Fix heal, int food, FixVec2 centre, FixVec2 healer) =>
        -((healer - centre).GetMagnitude() / Fix.OneHundred) + (Fix)food * FoodWeight + heal;
}
