namespace KJGame.Desktop.Tests;

/// <summary>The log the game writes beside its data.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veyra-log-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_logs_of_the_last_few_runs_outlive_the_restarts_after_a_fault()
    {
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
}
