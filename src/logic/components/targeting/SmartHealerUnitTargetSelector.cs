using System.Runtime.CompilerServices;

namespace KJGame.Logic.Components;

/// <summary>Picks the friend around whom a heal does most good, weighed by food cost and less the way there.</summary>
/// <remarks>
/// A healer chooses again at every tick, mostly among the same friends, who seldom all move or all change their hit
/// points at once. It remembers what its last choice read of each candidate and what that gave: a need whose hit
/// points and food cost are unchanged is not divided again, the splash of a candidate with nothing changed after it in
/// the list is not measured again, and with nothing changed at all, the healer included, the last choice stands. All
/// of it is keyed by values, so it holds whoever the candidates are; only the friend read at the same place, in the
/// same life and with the same stats, is known by reference, and read again only for where it stands. Stats are read
/// only when their values stamp has moved: no two states of any stats ever show the same stamp.
/// </remarks>
public sealed class SmartHealerUnitTargetSelector : UnitTargetSelector
{
    private static readonly Fix FoodWeight = (Fix)14 / (Fix)10;
    private static readonly Fix WoundWeight = (Fix)28 / (Fix)10;

    // The memories of the healers that have left the field, for the next ones of the thread: a battle's healers come
    // and go, and a memory, once grown, then serves without growing again.
    [ThreadStatic]
    private static Stack<Memory>? t_spares;

    // Taken at the healer's first choice, as only healers use this selector, and given back when it leaves.
    private Memory? _memory;

    // The healer's splash radius, as its stats held it while they showed the stamp.
    private (long Stamp, int Radius) _splash;

    /// <summary>Gives back what the last choice was made with, for another healer.</summary>
    public void Release()
    {
        if (_memory is not null)
        {
            (t_spares ??= new Stack<Memory>()).Push(_memory);
            _memory = null;
        }
    }

    protected override VillageObject? Choose(ReadOnlySpan<VillageObject> candidates)
    {
        Memory memory = _memory ??= TakeMemory();
        if (candidates.IsEmpty)
        {
            memory.Forget();
            return null;
        }

        int radius = SplashRadius();
        FixVec2 position = Position;
        bool sameList = candidates.Length == memory.Count && radius == memory.Radius;
        int lastChanged = memory.Examine(candidates, sameList);
        if (lastChanged < 0 && position == memory.ChosenFrom)
        {
            memory.Count = candidates.Length;
            return candidates[memory.Chosen];
        }

        // A splash counts the friends after its candidate, so only those up to the last one changed are stale.
        int stale = sameList ? lastChanged + 1 : candidates.Length;
        ReadOnlySpan<Patient> patients = memory.Patients.AsSpan(0, candidates.Length);
        Span<Splash> splashes = memory.Splashes.AsSpan(0, candidates.Length);
        SplashLanes lanes = memory.Lanes;
        lanes.Measure(radius, stale);
        for (int index = 0; index < stale; index++)
        {
            (Fix heal, int food) = lanes.Splash(index);
            splashes[index] = Splash.Of(heal, food);
        }

        (memory.Count, memory.Radius, memory.ChosenFrom) = (candidates.Length, radius, position);
        memory.Chosen = Best(patients, splashes, position);
        return candidates[memory.Chosen];
    }

    private int SplashRadius()
    {
        long stamp = Stats.ValuesStamp;
        if (stamp != _splash.Stamp)
        {
            _splash = (stamp, Stats.Get(Stat.DamageRadius_now));
        }

        return _splash.Radius;
    }

    private static Memory TakeMemory()
    {
        if (t_spares is not { Count: > 0 } spares)
        {
            return new Memory();
        }

        Memory memory = spares.Pop();
        memory.Forget();
        return memory;
    }

    /// <summary>The best is the highest score, of equals the nearest, of those the first.</summary>
    private static int Best(ReadOnlySpan<Patient> patients, ReadOnlySpan<Splash> splashes, FixVec2 position)
    {
        int top = 0;
        for (int index = 1; index < splashes.Length; index++)
        {
            top = splashes[index].Bound > splashes[top].Bound ? index : top;
        }

        // What a heal is worth where the healer stands bounds a candidate's score, which the way there only
        // lessens: one whose bound falls short of a score already found cannot win, and the way to it is not
        // measured. The one with the highest bound is scored first.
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

        return best;
    }

    private static Fix NeedOf(Patient.Reading read)
    {
        // An unhurt friend's hit points, a whole number that fits a value, divide by themselves to exactly one and
        // leave nothing to heal, so the division is spared.
        if (read.Hitpoints == read.Most && read.Most is > 0 and <= Fix.MAX_INTEGER)
        {
            return Fix.Zero;
        }

        Fix health = (Fix)read.Hitpoints / (Fix)read.Most;
        return (Fix.One - health) * (Fix)read.Food * WoundWeight;
    }

    /// <summary>What a choice read of one candidate, the need that its reading gives, and where it was read.</summary>
    /// <param name="Stamp">The values stamp of the stats that the reading was taken from.</param>
    /// <param name="Unit">The candidate, whose stats and transform these are.</param>
    private record struct Patient(
        Patient.Reading Read,
        Fix Need,
        FixVec2 Position,
        long Stamp,
        VillageObject Unit,
        StatsComponent Stats,
        TransformComponent Transform)
    {
        /// <summary>All that a candidate's need is worked out from.</summary>
        public readonly record struct Reading(int Hitpoints, int Most, int Food);

        /// <summary>
        /// Whether the candidate is the unit read, in the life it was read in, its stats unchanged: a stats part starts
        /// a new range of stamps with each life, its own and its owner's, and a unit's food cost and transform last
        /// a life. Spares a look into the unit for its stats, its food cost and its transform.
        /// </summary>
        public readonly bool IsStill(VillageObject candidate) =>
            ReferenceEquals(Unit, candidate) && Stats.ValuesStamp == Stamp;
    }

    /// <summary>What healing the friends around a candidate is worth.</summary>
    /// <param name="Bound">The score at no distance; a distance only lowers it, rounding and saturation included.</param>
    private readonly record struct Splash(Fix Heal, int Food, Fix Bound)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Splash Of(Fix heal, int food) => new(heal, food, ((Fix)food * FoodWeight) + heal);

        public Fix Score(FixVec2 centre, FixVec2 healer) =>
            -((healer - centre).GetMagnitude() / Fix.OneHundred) + (Fix)Food * FoodWeight + Heal;
    }

    /// <summary>What a healer's last choice was made with, and which candidate it chose.</summary>
    private sealed class Memory
    {
        /// <summary>Room for the candidates of most choices; more make it grow.</summary>
        private const int UsualCandidates = 16;

        private const int NoChoice = -1;

        public Patient[] Patients { get; private set; } = new Patient[UsualCandidates];

        public Splash[] Splashes { get; private set; } = new Splash[UsualCandidates];

        public SplashLanes Lanes { get; } = new();

        /// <summary>How many candidates there were; none for no choice.</summary>
        public int Count { get; set; } = NoChoice;

        public int Radius { get; set; }

        public FixVec2 ChosenFrom { get; set; }

        /// <summary>The chosen candidate's place in the list.</summary>
        public int Chosen { get; set; }

        public void Forget() => Count = NoChoice;

        /// <summary>
        /// Notes what each candidate is now, and returns the last place in the list where that differs from the last
        /// choice, or -1; with another list, every place differs.
        /// </summary>
        public int Examine(ReadOnlySpan<VillageObject> candidates, bool sameList)
        {
            // Every place below the count holds a reading together with the need it gives, whatever the list was,
            // and the lanes hold that place's position, need and food cost.
            // The choice counts as forgotten until it is made again: a reading that throws leaves no half of one.
            int known = Math.Max(Count, 0);
            Forget();
            if (Patients.Length < candidates.Length)
            {
                int room = Math.Max(candidates.Length, 2 * Patients.Length);
                Patient[] grown = Patients;
                Array.Resize(ref grown, room);
                (Patients, Splashes) = (grown, new Splash[room]);
                sameList = false;
            }

            int lastChanged = sameList ? -1 : candidates.Length - 1;
            Lanes.Resize(candidates.Length);
            Span<Patient> patients = Patients.AsSpan(0, candidates.Length);
            for (int index = 0; index < candidates.Length; index++)
            {
                VillageObject candidate = candidates[index];
                ref Patient patient = ref patients[index];
                if (index < known && patient.IsStill(candidate))
                {
                    // Only where the friend stands may have changed, and that is read where it was read before.
                    FixVec2 moved = patient.Transform.Pos;
                    if (moved != patient.Position)
                    {
                        patient.Position = moved;
                        Lanes.Set(index, moved, patient.Need, patient.Read.Food);
                        lastChanged = index;
                    }

                    continue;
                }

                (StatsComponent stats, int food) = StatsAndFoodOf(candidate);
                long stamp = stats.ValuesStamp;
                TransformComponent transform = candidate.Transform;
                FixVec2 at = transform.Pos;

                // Stats whose stamp stands where it stood hold the hit points that were read, and are not read again.
                bool unread = index < known && patient.Stamp == stamp && patient.Read.Food == food;
                Patient.Reading now = unread
                    ? patient.Read
                    : new Patient.Reading(stats.Get(Stat.Hitpoints_now), stats.Get(Stat.Hitpoints_max), food);
                bool sameReading = index < known && patient.Read == now;
                bool changed = !sameReading || patient.Position != at;
                Fix need = sameReading ? patient.Need : NeedOf(now);
                patient = new Patient(now, need, at, stamp, candidate, stats, transform);
                if (changed)
                {
                    Lanes.Set(index, at, need, food);
                    lastChanged = index;
                }
            }

            return lastChanged;
        }

        /// <remarks>
        /// Both kinds of unit are sealed classes, each told by one comparison, and read directly; a cast to the
        /// interface searches the class's interfaces, and each read through it is a dispatch.
        /// </remarks>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static (StatsComponent Stats, int Food) StatsAndFoodOf(VillageObject candidate) => candidate switch
        {
            Character character => (character.StatsComp, character.FoodCost),
            Hero hero => (hero.StatsComp, hero.FoodCost),
            _ => (((IUnit)candidate).StatsComp, ((IUnit)candidate).FoodCost),
        };
    }
}
