using System.Diagnostics;
using KJGame.Logic.Snapshots;

namespace KJGame.Bench;

/// <summary>The logic's speed in the reference battle, with a snapshot packed every tick.</summary>
internal static class BattleBench
{
    private const int WarmUpRuns = 2;

    /// <summary>By then every order of the reference battle has been given, and the fight is under way.</summary>
    private const int UnderWaySeconds = 10;

    private const int UnderWayTick = UnderWaySeconds * TimeUtils.TicksPerSecond;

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

        (List<double> ticks, long allocated, long allocatedUnderWay) = Play(recording, null);
        Figures.Print("battle_ticks", ticks.Count);
        Figures.Print("battle_snapshots_checksum", outcome);
        Figures.Print("battle_x_realtime", ticks.Count * 1000.0 / TimeUtils.TicksPerSecond / ticks.Sum());
        Figures.Print("tick_p99_ms", Figures.Percentile(ticks, 99));
        Figures.Print("tick_alloc_bytes", allocated / ticks.Count);
        Figures.Print("tick_alloc_bytes_warm", allocatedUnderWay / (ticks.Count - UnderWayTick));
    }

    /// <param name="recording">The battle.</param>
    /// <param name="check">Sees every snapshot, to show that the battle and its snapshots come out the same.</param>
    /// <returns>The ticks' times, what the ticks allocated, and what they allocated once the fight was under way.</returns>
    private static (List<double> Milliseconds, long Allocated, long AllocatedUnderWay) Play(ReplayHomeDataMessage recording, Action<SimPkg>? check)
    {
        var ticks = new List<double>(recording.BattleTicks + 1);
        long allocatedBefore = 0;
        long allocatedBeforeUnderWay = 0;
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
            else if (running.Tick == UnderWayTick)
            {
                allocatedBeforeUnderWay = GC.GetAllocatedBytesForCurrentThread();
            }

            if (running.Tick != 0)
            {
                ticks.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds);
            }

            last = Stopwatch.GetTimestamp();
        }, viewed: true);
        long allocatedAfter = GC.GetAllocatedBytesForCurrentThread();
        battle.Field.Reset();
        return (ticks, allocatedAfter - allocatedBefore, allocatedAfter - allocatedBeforeUnderWay);
    }
}
