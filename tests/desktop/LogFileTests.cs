/*
 * Opens LogFile in a temporary folder as successive starts of the game would, and writes through
 * the static EngineLog while it is open. Until Playing is called, lines go to the end of the last
 * run's log; Playing moves that log to age 1 and has the lines of this start in a log of its own.
 * Disposing ends the run, after which the files are read back.
 */
namespace KJGame.Desktop.Tests;

/// <summary>The log the game writes beside its data.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veyra-log-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_logs_of_the_last_few_runs_outlive_the_restarts_after_a_fault()
    {
        // One run more than the current log and the earlier ones can hold, so the log of run 1 has
        // to be gone and the file count stays at EarlierLogs + 1.
        var runs = LogFile.EarlierLogs + 2;
        for (var run = 1; run <= runs; run++)
        {
            using var log = new LogFile(_folder.FullName);
            log.Playing();
            EngineLog.Info($"Run {run}.");
        }

        Assert.Contains($"Run {runs}.", File.ReadAllText(Path.Combine(_folder.FullName, LogFile.FileName)));
        for (var age = 1; age <= LogFile.EarlierLogs; age++)
        {
            Assert.Contains($"Run {runs - age}.", File.ReadAllText(LogFile.EarlierLog(_folder.FullName, age)));
        }

        Assert.Equal(LogFile.EarlierLogs + 1, _folder.GetFiles().Length);
    }

    [Theory]
    [InlineData("Played before.\n")]
    [InlineData(null)]
    public void A_start_is_seen_at_the_end_of_the_last_log_as_it_goes_and_takes_its_lines_into_its_own_once_it_plays(
        string? before)
    {
        var last = Path.Combine(_folder.FullName, LogFile.FileName);
        if (before is not null)
        {
            File.WriteAllText(last, before);
        }

        using (var log = new LogFile(_folder.FullName))
        {
            EngineLog.Info("Starting.");
            var meanwhile = ReadShared(last);
            Assert.StartsWith(before ?? "", meanwhile);
            Assert.Contains("Starting.", meanwhile);

            log.Playing();
            EngineLog.Info("Playing.");
        }

        var own = File.ReadAllText(last);
        Assert.Contains("Starting.", own);
        Assert.Contains("Playing.", own);
        var earlier = LogFile.EarlierLog(_folder.FullName, 1);
        // When there was no log to begin with, the expected value is null and no earlier file may
        // exist.
        Assert.Equal(before, File.Exists(earlier) ? File.ReadAllText(earlier) : null);
        Assert.DoesNotContain("Played before.", own);
    }

    private static string ReadShared(string path)
    {
        // The log is read while LogFile is still in use, so this reader must allow others to
        // write.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
