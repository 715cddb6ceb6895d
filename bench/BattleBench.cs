using System.Diagnostics;
using KJGame.Logic.Snapshots;

namespace KJGame.Bench;

/// <summary>The logic's speed in the reference battle, with a snapshot packed every tick.</summary>
internal static class BattleBench
{
    private const int WarmUpRuns = 2;

    /// <summary>Kept from run to run, as the game keeps its snapshots.</summary>
    private static SimPkg? s_snapshot;

    public static void Run()
    {
        ReplayHomeDataMessage recording = ReferenceBattle.Record();
        using var checksums = new PkgProcessor();
        int outcome = 0;
        for (int run = 0; run < WarmUpRuns; run++)
        {
            Play(recording, run == 0 ? snapshot => outcome = unchecked((outcome * 31) + checksums.Checksum(snapshot)) : null);
        }

        (List<double> ticks, long allocated) = Play(recording, null);
        Figures.Print("battle_ticks", ticks.Count);
        Figures.Print("battle_snapshots_checksum", outcome);
        Figures.Print("battle_x_realtime", ticks.Count * 1000.0 / TimeUtils.TicksPerSecond / ticks.Sum());
        Figures.Print("tick_p99_ms", Figures.Percentile(ticks, 99));
        Figures.Print("tick_alloc_bytes", allocated / ticks.Count);
    }

    /// <param name="recording">The battle.</param>
    /// <param name="check">Sees every snapshot, to show that the battle and its snapshots come out the same.</param>
    private static (List<double> Milliseconds, long Allocated) Play(ReplayHomeDataMessage recording, Action<SimPkg>? check)
    {
        var ticks = new List<double>(recording.BattleTicks + 1);
        long allocatedBefore = 0;
        long last = 0;
        Battle battle = Battle.Replay(ReferenceBattle.Tables, TimeProvider.System, recording, running =>
        {
            s_snapshot = running.Simulation.ToPkg(s_snapshot);
            check?.Invoke(s_snapshot);

            // The first tick ends the set-up, which is no part of the battle.
            if (running.Tick == 0)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }
            else
            {
                ticks.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds);
            }

            last = Stopwatch.GetTimestamp();
        });
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        battle.Field.Reset();
        return (ticks, allocated);
    }
}
