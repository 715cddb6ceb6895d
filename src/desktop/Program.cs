using System.Runtime.InteropServices;
using KJGame.App;
using KJGame.Server;

namespace KJGame.Desktop;

/// <summary>The entry point: opens the window and plays the game in it.</summary>
internal static class Program
{
    private const string Title = "Veyra";

    // What an IOException carries as its HResult on Unix: the error number.
    private const int UnixNoSpace = 28;
    private const int UnixReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);

    private static int Main()
    {
        string? dataFolder = null;
        FolderLock? inUse = null;
        LogFile? log = null;
        try
        {
            dataFolder = Folders.CreateData();

            // Before anything in the folder is read or written: a second copy would overwrite what the first stores.
            inUse = FolderLock.Take(dataFolder, AlreadyRunning(dataFolder));

            // Before the settings are read, so that a start that stops on them says why where the logs are.
            log = new LogFile(dataFolder);
            return Play(Folders.FindContent(), dataFolder, log);
        }
        catch (Exception error) when (dataFolder is not null && IsFolderFault(error))
        {
            return Stop(FolderFault(dataFolder, error), log);
        }
        catch (Exception error)
            when (error is NoDisplayException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Stop(error.Message, log);
        }
        catch (Exception error) when (log is not null && Unforeseen(error, log))
        {
            // Never comes: the filter only notes the fault, before it ends the program as it would have.
            throw;
        }
        finally
        {
            // The log is done with before the folder is let go, so that the next copy finds it whole.
            log?.Dispose();
            inUse?.Dispose();
        }
    }

    /// <summary>
    /// Notes a fault that nothing expected in the log, which an unhandled fault would otherwise end the program
    /// without writing. Returns false, so that the fault goes on.
    /// </summary>
    private static bool Unforeseen(Exception error, LogFile log)
    {
        log.Stopping(error.ToString());
        return false;
    }

    /// <summary>
    /// Says why the game cannot go on, on the standard error and, for a player who started it from an icon, in an
    /// alert of the desktop's own.
    /// </summary>
    private static int Stop(string message, LogFile? log)
    {
        log?.Stopping(message);
        var exitCode = CannotGoOn.Say(message);
        NativeAlerts.ForThisMachine().Show(Title, message);
        return exitCode;
    }

    /// <summary>What the last alert said, which is most often what kept the player from his village.</summary>
    private static string WhyItStoppedBeforePlaying() =>
        SystemAlert.Last is { } alert
            ? $"it was closed after the alert \"{alert.Said}\""
            : "it was closed before it showed a village.";

    private static string AlreadyRunning(string folder) =>
        $"{Title} is already running on '{folder}'. A second copy on the same folder would overwrite what the first "
        + "one stores: go back to the one that runs, or close it and start again.";

    private static bool IsFolderFault(Exception error) =>
        error is UnauthorizedAccessException
            or IOException { HResult: UnixNoSpace or UnixReadOnlyFileSystem or WindowsDiskFull };

    /// <summary>What is true of the folder, and what to do: nothing in it is damaged.</summary>
    private static string FolderFault(string folder, Exception error) =>
        error is IOException { HResult: UnixNoSpace or WindowsDiskFull }
            ? $"There is no room left on the disk that holds the game's folder '{folder}'. Free some space and "
                + "start the game again."
            : $"The game cannot write to its folder '{folder}': {error.Message} Let this user write to it, and "
                + "start the game again.";

    /// <summary>Opens the window while the server starts. A fault of the server's files is told before the display's.</summary>
    private static WindowBackend OpenWindow(Launcher launcher)
    {
        try
        {
            return new WindowBackend(Title);
        }
        catch (NoDisplayException)
        {
            _ = launcher.Server;
            throw;
        }
    }

    /// <summary>Plays until the player quits, and returns the exit code: that of a fault if one stopped the game.</summary>
    private static int Play(string contentFolder, string dataFolder, LogFile log)
    {
        var settings = DeploymentSettings.Load(dataFolder);

        // Before the server starts, so that what it says as it opens its world is in the log too.
        VeyraSystemConsoleRedirector.Redirect();

        // The server outlives the client, so that it gets the client's last commands.
        using var launcher = new Launcher(settings, contentFolder, dataFolder, TimeProvider.System);
        using var host = new GameHost(OpenWindow(launcher), contentFolder, dataFolder);

        // "kill" or Ctrl+C in the terminal ends the game as closing its window does, and so loses nothing.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        var app = launcher.StartClient();

        // Once a village is on show, this run has a log of its own; a start that ends at an alert before moves none.
        app.VillageShown += (_, _) => log.Playing();
        host.Run();
        if (!log.IsPlaying)
        {
            log.Stopping(WhyItStoppedBeforePlaying());
        }

        // Quit at the alert of a fault that stopped it, or while that alert was on show, the game did not come to its
        // end by the player's choice: whatever started it is to know, as of a fault told before the window opened.
        return app.State == KJApplicationState.Unhealthy ? CannotGoOn.ExitCode : 0;

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            host.Quit();
        }
    }
}
