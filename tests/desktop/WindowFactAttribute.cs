[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace KJGame.Desktop.Tests;

/// <summary>
/// A test that opens the real window and may move the real mouse. It runs on an X display with xdotool, as under
/// "xvfb-run dotnet test", and is skipped elsewhere. The runner's summary still reads "Passed!" then, so the reason
/// names what is missing.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var noDisplay = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        var noXdotool = !folders.Any(folder => File.Exists(Path.Combine(folder, "xdotool")));
        string[] missing =
        [
            .. noDisplay ? ["no X display (DISPLAY is not set)"] : Array.Empty<string>(),
            .. noXdotool ? ["no xdotool on the PATH"] : Array.Empty<string>(),
        ];
        if (missing.Length > 0)
        {
            Skip = $"Not run: {string.Join(" and ", missing)}. Run the tests under xvfb-run, with xdotool installed.";
        }
    }
}
