using System.Diagnostics;
using System.Globalization;
using KJGame.App;
using KJGame.Client.Scenes;
using KJGame.Desktop;
using KJGame.Engine;
using KJGame.Net;

namespace KJGame.Bench;

/// <summary>
/// Times a first start in the real window, from the start of the process to a home village that takes input, phase by
/// phase, says where the memory of the home village goes, and then replays the reference battle to its end to see what
/// memory it adds. Run it by itself, and on a display.
/// </summary>
internal static class StartUpBench
{
    private const float FrameSeconds = 1 / 60f;
    private const int FramesAtHome = 120;
    // The fastest that the replay's speed button offers; each step of speed holds more snapshots in the queue.
    private const float ReplaySpeed = 4;

    // Long frames draw fewer pictures of the replay; the snapshots and views that it holds are the same.
    private const float ReplayFrameSeconds = 1 / 10f;
    private const int ReplayFrameLimit = 60 * 60;
    private const double BytesPerMegabyte = 1 << 20;

    // The loading scene's progress once its tables and bundles are in; the rest is building the home scene.
    private const float AssetsLoaded = LoadingGame.AssetLoadingProgressPercentage;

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
        using var process = Process.GetCurrentProcess();
        var phases = new StartUpPhases(process.StartTime);
        phases.End("runtime");
        using var launcher =
            new Launcher(new DeploymentSettings { ServerPort = 0 }, content, data, TimeProvider.System);
        phases.End("server");
        var window = new WindowBackend("Veyra");
        phases.End("window");
        using var host = new GameHost(window, content, data);
        KJVeyraApplication app = launcher.StartClient();
        app.Configuration.PrivacyPolicyAccepted = true;
        phases.End("client");
        RunUntil(host, app, () => app.Director.RunningScene is LoadingSceneController);
        phases.End("login");
        RunUntil(host, app, () => app.Director.RunningScene is not LoadingSceneController { Model.Progress: < AssetsLoaded });
        phases.End("tables_and_bundles");
        RunUntil(host, app, () => app.Director.RunningScene is GameSceneController);
        phases.End("home_scene");

        Figures.Print("startup_s", phases.Total);
        phases.Print();
        for (int frame = 0; frame < FramesAtHome; frame++)
        {
            Frame(host, app);
        }

        process.Refresh();
        Figures.Print("peak_rss_mb", process.PeakWorkingSet64 / BytesPerMegabyte);
        PrintWhereMemoryGoes(window, process);

        ReplayReferenceBattle(host, app, launcher.Server!);
        process.Refresh();
        Figures.Print("peak_rss_battle_mb", process.PeakWorkingSet64 / BytesPerMegabyte);
        PrintFreshLoads(content);
    }

    /// <summary>The memory of the home village: textures, the managed heap and the native rest.</summary>
    private static void PrintWhereMemoryGoes(WindowBackend window, Process process)
    {
        var (card, pixels, encoded) = window.TextureBytes;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GCMemoryInfo heap = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        process.Refresh();
        Figures.Print("rss_home_mb", process.WorkingSet64 / BytesPerMegabyte);
        Figures.Print("texture_card_mb", card / BytesPerMegabyte);
        Figures.Print("texture_pixels_held_mb", pixels / BytesPerMegabyte);
        Figures.Print("texture_files_held_mb", encoded / BytesPerMegabyte);
        Figures.Print("managed_heap_mb", heap.HeapSizeBytes / BytesPerMegabyte);
        Figures.Print("managed_committed_mb", heap.TotalCommittedBytes / BytesPerMegabyte);
        Figures.Print(
            "native_rest_mb", (process.WorkingSet64 - heap.TotalCommittedBytes - card) / BytesPerMegabyte);
        PrintNativeRest();
    }

    /// <summary>
    /// Of the native rest, the libraries, driver and assemblies mapped from their files, and the memory shared: the
    /// runtime's compiled code and stubs, which it maps twice, once to write and once to run, and the picture shared with
    /// the display. What remains is what the native libraries and the driver allocate, and the threads' stacks.
    /// </summary>
    private static void PrintNativeRest()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
        {
            return;
        }

        var kilobytes = File.ReadLines(Status)
            .Select(line => line.Split(':', 2))
            .Where(field => field.Length == 2 && field[1].EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(field => field[0], field => long.Parse(field[1].Trim()[..^3], CultureInfo.InvariantCulture));
        Figures.Print("native_files_mb", kilobytes["RssFile"] * 1024 / BytesPerMegabyte);
        Figures.Print("native_shared_mb", kilobytes["RssShmem"] * 1024 / BytesPerMegabyte);
    }

    private static void ReplayReferenceBattle(GameHost host, KJVeyraApplication app, GameServer server)
    {
        var scene = (GameSceneController)app.Director.RunningScene!;
        long log = FrameBench.Store(server, app.Session.UserId);
        scene.SwitchMode(new ReplayBattleLogClientMessage { BattleLogId = log });
        FrameBench.WaitFor(host, app, GameSceneModel.State.Replay);
        scene.Scheduler.Interpolator.SimulationSpeed = ReplaySpeed;
        for (int frame = 0; frame < ReplayFrameLimit && IsReplaying(scene); frame++)
        {
            Frame(host, app, ReplayFrameSeconds);
        }
    }

    private static bool IsReplaying(GameSceneController scene) =>
        scene.Model.VillageState == GameSceneModel.State.Replay;

    /// <summary>What a fresh copy of the tables, and the reference battle's field, hold on the managed heap.</summary>
    private static void PrintFreshLoads(string content)
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        AssetManager tables = GameTables.LoadPresent(new FolderFiles(content));
        long loaded = GC.GetTotalMemory(forceFullCollection: true);
        Figures.Print("tables_each_mb", (loaded - before) / BytesPerMegabyte);
        GC.KeepAlive(tables);

        _ = ReferenceBattle.Tables;
        before = GC.GetTotalMemory(forceFullCollection: true);
        Battle battle = ReferenceBattle.Fight();
        Figures.Print("battle_field_mb", (GC.GetTotalMemory(forceFullCollection: true) - before) / BytesPerMegabyte);
        GC.KeepAlive(battle);
    }

    private static void RunUntil(GameHost host, KJVeyraApplication app, Func<bool> isReached)
    {
        while (!isReached())
        {
            Frame(host, app);
        }
    }

    private static void Frame(GameHost host, KJVeyraApplication app, float seconds = FrameSeconds)
    {
        host.Step(seconds);
        host.Draw();
        if (app.State == KJApplicationState.Unhealthy)
        {
            // An unhealthy game raises nothing: its alert says why.
            var alert = SystemAlert.Top;
            throw new InvalidOperationException($"The game did not start: {alert?.Title}: {alert?.Message}");
        }
    }
}
