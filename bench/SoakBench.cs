/*
 * Fights a thousand seeded battles in parallel, compares the outcome of each with that of its
 * replay, and prints the counts, a checksum and what no battle exercised. The workers share two
 * counters, an array of outcomes and a set of things seen. The summary reads these only after
 * Parallel.For has returned, when no worker still writes to them. A crash or mismatch is printed
 * with its seed and does not stop the run.
 */
using KJGame.Server.Tests;

namespace KJGame.Bench;

/// <summary>A thousand generated battles, several at a time, each checked against its own replay.</summary>
internal static class SoakBench
{
    private const int Battles = 1000;

    public static void Run()
    {
        int crashes = 0;
        int mismatches = 0;
        var seen = new HashSet<string>();
        var outcomes = new string[Battles];
        // Half the processors, but at least two: 1 gives 2, and 16 gives 8.
        Parallel.For(0, Battles, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, seed =>
        {
            var seenHere = new HashSet<string>();
            try
            {
                (string fought, string replayed) = RandomBattle.Run(ReferenceBattle.Content, ReferenceBattle.Tables, seed, seenHere);
                // Each seed writes only its own slot, so this needs no lock, and the array is in
                // seed order whichever battle ends first.
                outcomes[seed] = fought;
                if (fought != replayed)
                {
                    Interlocked.Increment(ref mismatches);
                    Figures.Print("mismatched_seed", seed);
                }
            }
            catch (Exception failure)
            {
                Interlocked.Increment(ref crashes);
                Figures.Print("crashed_seed", $"{seed} {failure}");
            }

            // A crashed battle gets here too, so what it had noted before failing still counts.
            // HashSet does not support concurrent writes, hence the lock.
            lock (seen)
            {
                seen.UnionWith(seenHere);
            }
        });
        Figures.Print("battles", Battles);
        Figures.Print("crashes", crashes);
        Figures.Print("replay_mismatches", mismatches);
        Figures.Print("soak_outcomes_checksum", Checksum(outcomes));
        PrintUnseen(seen);
    }

    /// <summary>
    /// One figure for every battle's end, in seed order, so that two builds can be shown to fight the same battles
    /// alike (a crashed battle counts as empty).
    /// </summary>
    private static uint Checksum(string?[] outcomes)
    {
        // This is 32-bit FNV-1a, fed whole chars instead of bytes. The newline keeps battles
        // apart: without it, "ab" then "c" would hash like "a" then "bc".
        uint hash = 2166136261;
        foreach (string? outcome in outcomes)
        {
            foreach (char letter in (outcome ?? string.Empty) + "\n")
            {
                hash = unchecked((hash ^ letter) * 16777619);
            }
        }

        return hash;
    }

    // What never took part: a kind of component, or a row of a table that a battle can field.
    private static void PrintUnseen(HashSet<string> seen)
    {
        // The text built here must match what the battles put in the set: "component" with a type
        // name, and below "row" or "fired" with an id. A prefix changed on one side alone would
        // make everything look unseen.
        string[] components =
        [
            .. typeof(Logic.Model.Component).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Logic.Model.Component)) && !type.IsAbstract)
                .Select(type => $"component {type.Name}")
        ];
        AssetManager tables = ReferenceBattle.Tables;
        CsvData[] rows =
        [
            .. tables.Rows<CharacterData>().Select(row => row.First),
            .. tables.Rows<HeroData>().Select(row => row.First),
            .. tables.Rows<SpellData>().Select(row => row.First),
            .. tables.Rows<BuildingData>().Select(row => row.First),
            .. tables.Rows<TrapData>().Select(row => row.First),
            .. tables.Rows<AbilityData>().Select(row => row.First),
        ];
        string[] unseenComponents = [.. components.Except(seen).Order()];
        string[] unseenRows =
        [
            .. rows.Where(row => !seen.Contains($"row {row.Id}")).Select(row => $"row {row.GetType().Name} {row.Name}"),
        ];
        Figures.Print("component_kinds_seen", $"{components.Length - unseenComponents.Length} of {components.Length}");
        // Being seen as a row and being fired are separate marks, so an ability can count as seen
        // above and still be listed here.
        string[] unfired =
        [
            .. tables.Rows<AbilityData>().Select(row => row.First)
                .Where(row => !seen.Contains($"fired {row.Id}")).Select(row => $"ability {row.Name}"),
        ];
        Figures.Print("table_rows_seen", $"{rows.Length - unseenRows.Length} of {rows.Length}");
        Figures.Print("abilities_fired", $"{tables.Rows<AbilityData>().Count - unfired.Length} of {tables.Rows<AbilityData>().Count}");
        foreach (string unseen in unseenComponents.Concat(unseenRows))
        {
            Figures.Print("unseen", unseen);
        }

        foreach (string ability in unfired)
        {
            Figures.Print("never_fired", ability);
        }
    }
}
