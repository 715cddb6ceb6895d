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

    [ThreadStatic]
    private static Splash[]? t_splashes;

    protected override VillageObject? Choose(ReadOnlySpan<VillageObject> candidates)
    {
        // Read once: each read of a thread's own field looks the thread up.
        List<(Fix Need, int Food, FixVec2 Position)> listed = Patients;
        listed.Clear();
        foreach (VillageObject candidate in candidates)
        {
            var unit = (IUnit)candidate;
            listed.Add((NeedOf(unit), unit.FoodCost, candidate.Transform.Pos));
        }

        if (candidates.IsEmpty)
        {
            return null;
        }

        ReadOnlySpan<(Fix Need, int Food, FixVec2 Position)> patients = CollectionsMarshal.AsSpan(listed);
        Span<Splash> splashes = Splashes(patients.Length);
        int radius = Stats.Get(Stat.DamageRadius_now);
        int top = 0;
        for (int index = 0; index < patients.Length; index++)
        {
            splashes[index] = SplashAt(patients, index, radius);
            top = splashes[index].Bound > splashes[top].Bound ? index : top;
        }

        // What a heal is worth where the healer stands bounds a candidate's score, which the way there only
        // lessens: one whose bound falls short of a score already found cannot win, and the way to it is not
        // measured. The one with the highest bound is scored first. The best is the highest score, of equals the
        // nearest, of those the first.
        FixVec2 position = Position;
        int best = top;
        Fix bestScore = splashes[top].Score(patients[top].Position, position);
        int bestDistance = SquaredDistance(position, patients[top].Position);
        for (int index = 0; index < patients.Length; index++)
        {
            if (index == top || splashes[index].Bound < bestScore)
            {
                continue;
            }

            Fix score = splashes[index].Score(patients[index].Position, position);
            int distance = SquaredDistance(position, patients[index].Position);
            bool wins = score > bestScore
                || (score == bestScore && (distance < bestDistance || (distance == bestDistance && index < best)));
            if (wins)
            {
                (best, bestScore, bestDistance) = (index, score, distance);
            }
        }

        return candidates[best];
    }

    private static Fix NeedOf(IUnit unit)
    {
        int hitpoints = unit.StatsComp.Get(Stat.Hitpoints_now);
        int most = unit.StatsComp.Get(Stat.Hitpoints_max);

        // An unhurt friend's hit points, a whole number that fits a value, divide by themselves to exactly one and
        // leave nothing to heal, so the division is spared.
        if (hitpoints == most && most is > 0 and <= Fix.MAX_INTEGER)
        {
            return Fix.Zero;
        }

        Fix health = (Fix)hitpoints / (Fix)most;
        return (Fix.One - health) * (Fix)unit.FoodCost * WoundWeight;
    }

    private static Span<Splash> Splashes(int count)
    {
        if (t_splashes is null || t_splashes.Length < count)
        {
            t_splashes = new Splash[Math.Max(count, 2 * (t_splashes?.Length ?? 16))];
        }

        return t_splashes.AsSpan(0, count);
    }

    /// <summary>Only friends later in the list count toward a candidate's splash.</summary>
    private static Splash SplashAt(ReadOnlySpan<(Fix Need, int Food, FixVec2 Position)> patients, int index, int radius)
    {
        (Fix heal, int food, FixVec2 centre) = patients[index];
        if (radius <= 0)
        {
            return Splash.Of(heal, food);
        }

        int reach = radius * radius;
        var axisReach = new AxisReach(radius);
        foreach (ref readonly (Fix Need, int Food, FixVec2 Position) other in patients[(index + 1)..])
        {
            if (axisReach.IsWithin(centre, other.Position, out Fix squaredDistance) && (int)squaredDistance < reach)
            {
                heal += other.Need;
                food += other.Food;
            }
        }

        return Splash.Of(heal, food);
    }

    /// <summary>What healing the friends around a candidate is worth.</summary>
    /// <param name="Bound">The score at no distance; a distance only lowers it, rounding and saturation included.</param>
    private readonly record struct Splash(Fix Heal, int Food, Fix Bound)
    {
        public static Splash Of(Fix heal, int food) => new(heal, food, ((Fix)food * FoodWeight) + heal);

        public Fix Score(FixVec2 centre, FixVec2 healer) =>
            -((healer - centre).GetMagnitude() / Fix.OneHundred) + (Fix)Food * FoodWeight + Heal;
    }
}
