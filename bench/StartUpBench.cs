using System.Diagnostics;
using KJGame.App;
using KJGame.Client.Scenes;
using KJGame.Desktop;
using KJGame.Engine;

namespace KJGame.Bench;

/// <summary>
/// Times a first start in the real window, from the start of the process to a home village that takes input. Run it
/// by itself, and on a display.
/// </summary>
internal static class StartUpBench
{
    private const float FrameSeconds = 1 / 60f;
    private const int FramesAtHome = 120;
    private const double BytesPerMegabyte = 1 << 20;

    public static void Run()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("veyra-bench-");
        try
        {
            Measure(Folders.FindContent(), data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void Measure(string content, string data)
    {
        using var launcher =
            new Launcher(new DeploymentSettings { ServerPort = 0 }, content, data, TimeProvider.System);
        using var host = new GameHost(new WindowBackend("Veyra"), content, data);
        KJVeyraApplication app = launcher.StartClient();
        app.Configuration.PrivacyPolicyAccepted = true;
        while (app.Director.RunningScene is not GameSceneController)
        {
            Frame(host, app);
        }

        using var process = Process.GetCurrentProcess();
        Figures.Print("startup_s", (DateTime.Now - process.StartTime).TotalSeconds);
        for (int frame = 0; frame < FramesAtHome; frame++)
        {
            Frame(host, app);
        }

        process.Refresh();
        Figures.Print("peak_rss_mb", process.PeakWorkingSet64 / BytesPerMegabyte);
    }

    private static void Frame(GameHost host, KJVeyraApplication app)
    {
        host.Step(FrameSeconds);
        host.Draw();
        if (app.State == KJApplicationState.Unhealthy)
        {
            throw new InvalidOperationException("The game did not start.");
        }
    }
}
