[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace KJGame.Desktop.Tests;

/// <summary>
/// A test that opens the real window and may move the real mouse. It runs on an X display with xdotool, as under
/// "xvfb-run dotnet test", and is skipped elsewhere.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !folders.Any(folder => File.Exists(Path.Combine(folder, "xdotool"))))
        {
            Skip = "Needs an X display and xdotool.";
        }
    }
}
