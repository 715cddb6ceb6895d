using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace KJGame.Desktop;

/// <summary>
/// Shows an alert with the first dialog program of the desktop that is installed: that of GNOME, of KDE, or the plain
/// one of X. Without a display there is nobody to show it to, and nothing is started.
/// </summary>
internal sealed class DialogTool(Func<string, string?> environment) : INativeAlert
{
    /// <summary>Characters a line: the programs show a long text as one line, which the screen cuts off.</summary>
    public const int LineLength = 72;

    public bool Show(string title, string message)
    {
        if (!HasDesktop)
        {
            return false;
        }

        foreach (var (program, arguments) in Commands(title, Wrap(message)))
        {
            if (Find(program) is { } path && Run(path, arguments))
            {
                return true;
            }
        }

        return false;
    }

    private bool HasDesktop => OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    private static IEnumerable<(string Program, string[] Arguments)> Commands(string title, string message) =>
    [
        ("zenity", ["--error", "--no-markup", $"--title={title}", $"--text={message}"]),
        ("kdialog", ["--title", title, "--error", message]),
        ("osascript", ["-e", $"display alert \"{Quoted(title)}\" message \"{Quoted(message)}\" as critical"]),
        ("xmessage", ["-center", "-title", title, "-buttons", "OK:0", "-default", "OK", message]),
    ];

    /// <summary>Breaks the text between words into lines of at most <see cref="LineLength"/>.</summary>
    public static string Wrap(string text)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }

                line.Append(line.Length > 0 ? " " : "").Append(word);
            }

            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    private static string Quoted(string text) => text.Replace("\\", "\\\\").Replace("\"", "\\\"");

    private string? Find(string program) => (environment("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    /// <summary>Waits until the player has closed the alert. False when the program could not show it.</summary>
    private static bool Run(string path, string[] arguments)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return false;
            }

            // What the program says about itself is no business of the player's; read it so that it cannot block.
            _ = process.StandardError.ReadToEndAsync();
            process.WaitForExit();

            // A dialog closed by its button or its window frame; anything else is the program failing.
            return process.ExitCode is 0 or 1 or 5;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
