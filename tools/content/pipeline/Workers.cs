/*
 * Runs a job for every list item in parallel and returns the results in the order of the jobs.
 * Draw uses Run to pair each sprite with its picture.
 */
using System.Collections.Concurrent;

namespace KJGame.Content;

/// <summary>Runs recipes on all cores and reports every tenth of the way.</summary>
internal static class Workers
{
    public static TResult[] Run<T, TResult>(IReadOnlyList<T> jobs, string what, TextWriter log, Func<T, TResult> work)
    {
        const int WorthReporting = 100;
        var results = new TResult[jobs.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Hands out one index at a time, so no job waits in a batch behind a slow one.
        var oneByOne = Partitioner.Create(Enumerable.Range(0, jobs.Count), EnumerablePartitionerOptions.NoBuffering);
        int finished = 0;
        Parallel.ForEach(oneByOne, options, index =>
        {
            results[index] = work(jobs[index]);
            int done = Interlocked.Increment(ref finished);
            // With 250 jobs, the 25th lifts the quotient from 0 to 1 and is reported. Below 100
            // jobs only the last is.
            if (done == jobs.Count
                || (jobs.Count >= WorthReporting && done * 10 / jobs.Count > (done - 1) * 10 / jobs.Count))
            {
                log.WriteLine($"content: {done} of {jobs.Count} {what}");
            }
        });
        return results;
    }

    public static Dictionary<SpritePlan, Picture> Draw(IReadOnlyList<SpritePlan> sprites, TextWriter log) =>
        sprites.Zip(Run(sprites, "pictures", log, sprite => sprite.Draw())).ToDictionary();
}
