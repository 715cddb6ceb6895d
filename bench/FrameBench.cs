using System.Diagnostics;
using KJGame.App;
using KJGame.Client.Scenes;
using KJGame.Desktop;
using KJGame.Engine;
using KJGame.Net;

namespace KJGame.Bench;

/// <summary>
/// Plays the reference battle as a replay in the real window, paced as the game paces itself, first at normal speed
/// and then four times as fast; then plays the same replay again at normal speed, when the pools that the first pass
/// filled are warm. Run it by itself, and on a display.
/// </summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 120;
    private const int MeasuredSeconds = 10;
    private const float FastSpeed = 4;
    private const int SetUpFrameLimit = 60 * 60;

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
        GameSceneController scene = WaitFor(host, app, GameSceneModel.State.Home);

        var replay = new ReplayBattleLogClientMessage { BattleLogId = Store(launcher.Server!, app.Session.UserId) };
        var pace = new Pace(host, scene);
        StartReplay(host, app, scene, replay, pace);
        FrameMarks.Log.PassBegins("normal");
        Sample normal = pace.Measure(MeasuredSeconds);
        FrameMarks.Log.PassEnds("normal");
        scene.Scheduler.Interpolator.SimulationSpeed = FastSpeed;
        Sample fast = pace.Measure(MeasuredSeconds);

        StartReplay(host, app, scene, replay, pace);
        FrameMarks.Log.PassBegins("warm");
        Sample warm = pace.Measure(MeasuredSeconds);
        FrameMarks.Log.PassEnds("warm");

        Figures.Print("frame_cpu_ms", Figures.Percentile(normal.CpuMilliseconds, 50));
        Figures.Print("frame_step_ms", Figures.Percentile(normal.StepMilliseconds, 50));
        Figures.Print("frame_draw_ms", Figures.Percentile(normal.DrawMilliseconds, 50));
        Figures.Print("frame_alloc_bytes", normal.AllocatedBytes / (double)normal.Pictures);
        Figures.Print("draw_calls", normal.DrawCalls.Max());
        Figures.Print("window_fps", normal.Pictures / normal.Seconds);
        Figures.Print("replay_x_realtime_1x", normal.BattleSeconds / normal.Seconds);
        Figures.Print("replay_x_realtime_4x", fast.BattleSeconds / fast.Seconds);
        Figures.Print("window_fps_4x", fast.Pictures / fast.Seconds);
        Figures.Print("frame_cpu_ms_warm", Figures.Percentile(warm.CpuMilliseconds, 50));
        Figures.Print("frame_step_ms_warm", Figures.Percentile(warm.StepMilliseconds, 50));
        Figures.Print("frame_alloc_bytes_warm", warm.AllocatedBytes / (double)warm.Pictures);
    }

    /// <summary>Starts the replay from its beginning at normal speed, and runs it past its first frames.</summary>
    private static void StartReplay(
        GameHost host, KJVeyraApplication app, GameSceneController scene, ReplayBattleLogClientMessage replay, Pace pace)
    {
        scene.SwitchMode(replay);
        WaitFor(host, app, GameSceneModel.State.Replay);
        scene.Scheduler.Interpolator.SimulationSpeed = 1;
        pace.Frames(WarmUpFrames);
    }

    /// <summary>Puts the reference battle into the server as a raid of this player's, and says which log it is.</summary>
    public static long Store(GameServer server, long player)
    {
        Battle battle = ReferenceBattle.Fight();
        World world = server.World;

        // Nobody's trophies are moved: the logs say what the rules give each side.
        AvatarStreamEntry[] logs = BattleLogs.Write(
            battle,
            world.Now,
            battle.Attacker.BattleStatistics.TrophiesResult,
            battle.Defender.BattleStatistics.TrophiesResult);
        lock (world.Gate)
        {
            world.Battles.Add(player, battle.Defender.Avatar.Id, logs, battle.ToRecording());
            return world.Battles.Attacks(player, most: 1)[0].LogId;
        }
    }

    public static GameSceneController WaitFor(GameHost host, KJVeyraApplication app, GameSceneModel.State mode)
    {
        for (int frame = 0; frame < SetUpFrameLimit; frame++)
        {
            host.Step(1 / 60f);
            host.Draw();
            if (app.State == KJApplicationState.Unhealthy)
            {
                // An unhealthy game raises nothing: its alert says why.
                var alert = SystemAlert.Top;
                throw new InvalidOperationException($"The game did not start: {alert?.Title}: {alert?.Message}");
            }

            if (app.Director.RunningScene is GameSceneController scene
                && scene.Model.VillageState == mode
                && !scene.IsTransitioning)
            {
                return scene;
            }
        }

        throw new TimeoutException($"The game did not reach the {mode} mode.");
    }

    /// <summary>What a stretch of frames cost.</summary>
    private sealed class Sample
    {
        // Room for every picture up front, so that the bench's own lists add nothing to the frames' allocations.
        private const int Room = 240 * MeasuredSeconds;

        public List<double> CpuMilliseconds { get; } = new(Room);

        public List<double> DrawMilliseconds { get; } = new(Room);

        // Each picture's steps, the time of their run divided among them: unlike a whole picture's time, it does not
        // jump with how many steps a picture holds.
        public List<double> StepMilliseconds { get; } = new(Room);

        public List<int> DrawCalls { get; } = new(Room);

        public long AllocatedBytes { get; set; }

        public int Pictures => CpuMilliseconds.Count;

        public double Seconds { get; set; }

        public double BattleSeconds { get; set; }
    }

    /// <summary>Runs frames the way the game's own loop does: on time, and several to a picture when drawing lags.</summary>
    private sealed class Pace(GameHost host, GameSceneController scene)
    {
        private readonly FramePacer _pacer = new();
        private readonly Stopwatch _clock = Stopwatch.StartNew();

        public void Frames(int count)
        {
            var sample = new Sample();
            while (sample.Pictures < count)
            {
                Picture(sample);
            }
        }

        public Sample Measure(int seconds)
        {
            var sample = new Sample();
            int firstTick = scene.Scheduler.SimulationTick;
            long start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
            {
                Picture(sample);
            }

            sample.Seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            sample.BattleSeconds = (scene.Scheduler.SimulationTick - firstTick) / (double)TimeUtils.TicksPerSecond;
            return sample;
        }

        private void Picture(Sample sample)
        {
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            int steps = host.StepDue(_pacer, _clock.Elapsed.TotalSeconds);
            if (steps == 0)
            {
                Thread.Sleep(1);
                return;
            }

            long stepped = Stopwatch.GetTimestamp();
            DrawList picture = host.Compose();
            long composed = Stopwatch.GetTimestamp();
            host.Backend.Draw(picture);
            sample.DrawMilliseconds.Add(Stopwatch.GetElapsedTime(composed).TotalMilliseconds);
            sample.CpuMilliseconds.Add(Stopwatch.GetElapsedTime(start, composed).TotalMilliseconds);
            sample.StepMilliseconds.Add(Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds / steps);
            long pictureBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            sample.AllocatedBytes += pictureBytes;
            if (pictureBytes > 0)
            {
                FrameMarks.Log.PictureAllocated(pictureBytes);
            }

            sample.DrawCalls.Add(picture.Batches.Length);
        }
    }
}
