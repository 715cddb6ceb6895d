/*
 * Runs the built game and the built benchmarks as child processes without a display and compares
 * how they end. The game runs first, and its exit code and single error line are what each
 * benchmark run must then repeat. Run gives them all the same temporary data folder, whose
 * settings file is written beforehand, and removes both display variables from their environment.
 */
using System.Diagnostics;
using KJGame.App;

namespace KJGame.Desktop.Tests;

/// <summary>The built benchmarks, run where there is no display to open the game's window on.</summary>
public sealed class BenchWithoutDisplayTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("veyra-bench-");

    public void Dispose() => _home.Delete(recursive: true);

    [LinuxX64Fact]
    public void A_benchmark_that_needs_the_window_ends_as_the_game_does_after_the_others_have_measured()
    {
        // The game's usual port may be taken by another game on the machine.
        var data = Directory.CreateDirectory(Path.Combine(_home.FullName, "Veyra")).FullName;
        File.WriteAllText(Path.Combine(data, DeploymentSettings.FileName), """{ "serverPort": 0 }""");
        var game = Run(ProgramPath("KJGame.Desktop"));
        Assert.Equal(CannotGoOn.ExitCode, game.ExitCode);
        var noDisplay = Assert.Single(Lines(game.Error));
        (string[] Names, bool Measures)[] runs =
        [
            (["frame"], false),
            (["startup"], false),
            ([], true), // The usual run: the start-up, the battle and the frame.
        ];

        foreach (var (names, measures) in runs)
        {
            var bench = Run(ProgramPath("KJGame.Bench"), names);

            Assert.Equal(CannotGoOn.ExitCode, bench.ExitCode);
            Assert.Equal(noDisplay, Assert.Single(Lines(bench.Error)));
            // Only the run without names gets as far as the battle's result, yet it too must end
            // with the window's error.
            Assert.Equal(measures, bench.Output.Contains("battle_x_realtime: "));
            Assert.DoesNotContain("startup_s", bench.Output);
        }
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private (int ExitCode, string Output, string Error) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["XDG_DATA_HOME"] = _home.FullName;
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var run = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        // Both pipes are drained while the program runs; one left unread could fill up and keep it
        // from ending.
        var error = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEndAsync();
        // A program still running after Patience, two minutes, is killed with its children before
        // the test fails, so that it doesn't linger.
        if (!run.WaitForExit(Patience))
        {
            run.Kill(entireProcessTree: true);
            Assert.Fail($"{program} waited instead of ending.");
        }

        return (run.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// The last folder of the test's own output path is reused, so the program is taken from the
    /// build output of the same name.
    /// </summary>
    private static string ProgramPath(string project) => Path.Combine(
        GameDriver.RepositoryRoot,
        "artifacts",
        "bin",
        project,
        new DirectoryInfo(AppContext.BaseDirectory).Name,
        project);
}
