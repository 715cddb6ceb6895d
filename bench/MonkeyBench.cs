using System.Diagnostics;
using System.Net.Sockets;
using System.Numerics;
using KJGame.App;
using KJGame.Client.Scenes;
using KJGame.Desktop;
using KJGame.Driver;
using KJGame.Engine;
using KJGame.Journeys.Tests;

namespace KJGame.Bench;

/// <summary>
/// Plays the headless game with its local server as no player would: seeded random taps, drags, keys, clock jumps
/// and dropped connections, for a new player and for an advanced one in turn. After every burst it looks for the way
/// home as a player would, with the back key, the alerts' first buttons and the buttons that lead home, and troops
/// sent in where an attack offers no way back before. Each fault it finds is told with its cause and how it came about.
/// </summary>
/// <remarks>
/// Frames run on game time, but the server and the workers answer on the wall clock, so a slower or faster machine
/// sees their answers land between other inputs. What such an answer may do to the interface, such as clearing the
/// windows just before a tap, is therefore also one of the inputs, so that the seed alone decides whether a tap meets
/// a window on its way out.
/// </remarks>
internal static class MonkeyBench
{
    public const int UsualInputs = 200_000;

    private const int InputsPerSession = 2_000;
    private const string OutOfSyncTitle = "TID_ERROR_POP_UP_OUT_OF_SYNC_TITLE";
    private const string NoConnectionTitle = "TID_ERROR_POP_UP_CONNECTION_FAILED_TITLE";
    private const int InputsPerBurst = 200;
    private const float StepSeconds = 0.5f;

    private static readonly TimeSpan WayHomePatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan UsualFramePace = TimeSpan.FromMilliseconds(2);

    // What leads home from a mode or a dialog, front to back.
    private static readonly string[] s_wayHome = ["ResultHome", "ReturnHome", "OkButton", "Yes", "CloseButton"];

    private static readonly Key[] s_keys = [Key.Back, Key.Enter, Key.Backspace, Key.Left, Key.Right, Key.Paste];

    // Open ground beside a small camp, as parts of the display: left and right of the middle, clear of the bars.
    private static readonly Vector2[] s_openGround = [new(0.05f, 0.5f), new(0.95f, 0.5f)];

    /// <param name="pace">The least real time of a frame, in milliseconds: larger stands for a faster machine,
    /// on which the other threads answer within fewer frames.</param>
    public static void Run(int inputs, int seed, int? pace = null)
    {
        var tally = new Tally();
        var framePace = pace is { } milliseconds ? TimeSpan.FromMilliseconds(milliseconds) : UsualFramePace;
        for (var session = seed; tally.Inputs < inputs; session++)
        {
            new Session(session, Math.Min(InputsPerSession, inputs - tally.Inputs), tally, framePace, pace).Play();
        }

        Figures.Print("inputs", tally.Inputs);
        Figures.Print("crashes", tally.Crashes);
        Figures.Print("out_of_sync", tally.OutOfSync);
        Figures.Print("stuck", tally.Stuck);
        Figures.Print("cut_at_start", tally.CutAtStart);
    }

    /// <summary>What all sessions found.</summary>
    private sealed class Tally
    {
        public int Inputs { get; set; }

        public int Crashes { get; set; }

        public int OutOfSync { get; set; }

        public int Stuck { get; set; }

        /// <summary>Starts that found no connection because the monkey had just cut it: the game's answer, no fault.</summary>
        public int CutAtStart { get; set; }
    }

    /// <summary>One game from a first start, on a fresh data folder and a fresh server, for a number of inputs.</summary>
    private sealed class Session(int seed, int inputs, Tally tally, TimeSpan framePace, int? pace)
    {
        private readonly Random _random = new(seed);
        private readonly JourneyClock _clock = new();
        private readonly List<string> _alerts = [];
        private ILocales? _texts;
        private int _outOfSyncTold;
        private int _done;
        private bool _isCutAtStart;
        private SystemAlert? _answerToTheCut;

        private bool IsAdvanced => (seed & 1) == 1;

        public void Play()
        {
            var data = Directory.CreateTempSubdirectory("veyra-monkey-");
            EngineLog.Logged += Record;
            try
            {
                Play(Folders.FindContent(), data.FullName);
            }
            finally
            {
                EngineLog.Logged -= Record;
                data.Delete(recursive: true);
            }
        }

        private void Play(string content, string data)
        {
            var launcher = new Launcher(new DeploymentSettings { ServerPort = 0 }, content, data, _clock);
            var game = new GameDriver(new HeadlessBackend(), content, data) { FramePace = framePace };
            try
            {
                var app = launcher.StartClient();
                if (IsAdvanced)
                {
                    LogIn(app, launcher.Server!.World);
                }

                _texts = app.Locales;
                while (_done < inputs && !game.Host.IsQuitting)
                {
                    for (var burst = 0; burst < InputsPerBurst && _done < inputs && !game.Host.IsQuitting; burst++)
                    {
                        Act(game, app);
                        _done++;
                        tally.Inputs++;
                        Check(game, app);
                    }

                    if (!FindsTheWayHome(game, app))
                    {
                        tally.Stuck++;
                        Tell("stuck", game, $"on display: {Shown(game)}");
                        return;
                    }
                }
            }
            catch (Exception failure)
            {
                Crashed(game, failure);
            }
            finally
            {
                // The client goes first, so that the server gets its last commands.
                Ended(game, game.Dispose);
                Ended(game, launcher.Dispose);
                CountOutOfSync(game);
            }
        }

        /// <summary>
        /// An unhealthy game raises nothing: what it shows and what it logged last say why, so both are taken while
        /// they last.
        /// </summary>
        private void Check(GameDriver game, KJVeyraApplication app)
        {
            CountOutOfSync(game);
            ForgetTheCutOnceRunning(app);
            if (app.State == KJApplicationState.Unhealthy && !IsTheAnswerToTheCut(app))
            {
                var alert = SystemAlert.Top is { } shown ? $"'{shown.Title}: {shown.Message}'" : "no alert";
                var logged = game.Log.LastOrDefault(entry => entry.Kind >= LogKind.Error)?.Text ?? "no error logged";
                throw new InvalidOperationException($"The game turned unhealthy, showing {alert}; last error: {logged}");
            }
        }

        /// <summary>
        /// A start that finds itself without a connection is unhealthy, and offers to try again: that is the game's
        /// answer to a connection that the monkey cut while the start was connecting, and a fault at any other time.
        /// </summary>
        private bool IsTheAnswerToTheCut(KJVeyraApplication app)
        {
            if (_isCutAtStart && SystemAlert.Top is { } alert && IsTitled(alert.Title, NoConnectionTitle))
            {
                _isCutAtStart = false;
                _answerToTheCut = alert;
                tally.CutAtStart++;
            }

            return SystemAlert.Top is { } shown && shown == _answerToTheCut;
        }

        /// <summary>A cut that a start got over, or that came after it, explains no later unhealthy start.</summary>
        private void ForgetTheCutOnceRunning(KJVeyraApplication app) =>
            _isCutAtStart &= app.State != KJApplicationState.Running;

        private void Crashed(GameDriver game, Exception failure)
        {
            tally.Crashes++;
            var cause = failure.InnerException ?? failure;
            var where = (cause.StackTrace ?? "").Split('\n')
                .Where(IsInTheGame)
                .Take(3)
                .Select(line => line.Trim());
            Tell("crashed", game, $"{cause.GetType().Name}: {cause.Message} {string.Join(" ", where)}", failure);
        }

        // The monkey's own frames say nothing of where the game failed.
        private static bool IsInTheGame(string line) =>
            line.Contains("KJGame.", StringComparison.Ordinal) && !line.Contains("KJGame.Bench.", StringComparison.Ordinal);

        private void Ended(GameDriver game, Action dispose)
        {
            try
            {
                dispose();
            }
            catch (Exception failure)
            {
                Crashed(game, failure);
            }
        }

        /// <summary>Counts the out-of-sync alerts that came since the last look, and tells of them while they show.</summary>
        private void CountOutOfSync(GameDriver game)
        {
            var times = _alerts.Count(title => IsTitled(title, OutOfSyncTitle));
            if (times > _outOfSyncTold)
            {
                tally.OutOfSync += times - _outOfSyncTold;
                _outOfSyncTold = times;
                Tell("out_of_sync", game, $"{times} in this session");
            }
        }

        // The texts load as the game starts: until then, a text looked up is its own name, which titles no alert.
        private bool IsTitled(string title, string text) => title == _texts?.GetTextTID(text);

        /// <summary>
        /// Prints a fault in one line, and writes beside it the driver's account of how it came about, what was on
        /// display and how to play the session again.
        /// </summary>
        private void Tell(string fault, GameDriver game, string summary, Exception? failure = null)
        {
            var name = $"{fault}-{seed}-{_done}";
            var folder = Directory.CreateDirectory(Path.Combine(GameDriver.RepositoryRoot, "artifacts", "monkey"));
            var report = Path.Combine(folder.FullName, $"{name}.txt");
            var again = $"bench -- monkey --seed {seed} --inputs {inputs}{(pace is { } ms ? $" --pace {ms}" : "")}";
            File.WriteAllText(
                report,
                $"Session {seed}, {(IsAdvanced ? "an advanced" : "a new")} player, {fault} after {_done} inputs; "
                + $"played again by {again}\n{TakePicture(game, name)}\n{game.Report(failure)}");
            Figures.Print($"{fault}_seed", $"{seed} after {_done} inputs: {summary} (told in {report})");
        }

        // The fault may lie in what the picture is drawn from, or the host may have gone: the report comes first.
        private static string TakePicture(GameDriver game, string name)
        {
            try
            {
                game.Screenshot($"monkey-{name}");
                return $"The display: {Path.Combine(GameDriver.RepositoryRoot, "artifacts", "screens", $"monkey-{name}.png")}";
            }
            catch (Exception failure)
            {
                return $"The display could not be drawn: {failure.GetType().Name}: {failure.Message}";
            }
        }

        /// <summary>Makes this the machine of a player with a whole village at castle level 6.</summary>
        private static void LogIn(KJVeyraApplication app, Server.World world)
        {
            (long id, string token) = Locked(world, new Account { Castle = 6, IsRich = true }.CreateIn);
            app.Session.SetPlayerDataKey(app.Configuration.CurrentPlayer);
            app.Session.NewUser(id, token);
            app.Configuration.PrivacyPolicyAccepted = true;
            app.Configuration.Save();
        }

        private static T Locked<T>(Server.World world, Func<Server.World, T> use)
        {
            lock (world.Gate)
            {
                return use(world);
            }
        }

        /// <summary>One input of a player who has no idea what they are doing, and some time after it.</summary>
        private void Act(GameDriver game, KJVeyraApplication app)
        {
            var roll = _random.Next(100);
            switch (roll)
            {
                case < 35:
                    game.TapAt(AnyPoint());
                    break;
                case < 60:
                    TapAnyLabel(game);
                    break;
                case < 68:
                    game.Press(AnyPoint()).MoveTo(AnyPoint(), frames: _random.Next(2, 12)).Release();
                    break;
                case < 72:
                    game.Press(AnyPoint()).Seconds(1.2f).Release();
                    break;
                case < 80:
                    game.Press(s_keys[_random.Next(s_keys.Length)]);
                    break;
                case < 83:
                    game.Type(((char)_random.Next('a', 'z' + 1)).ToString());
                    break;
                case < 86:
                    game.Scroll(AnyPoint(), _random.Next(-3, 4));
                    break;
                case < 91:
                    game.Seconds(_random.NextSingle());
                    break;
                case < 92:
                    TapAgainAsTheWindowsClose(game, app);
                    break;
                case < 95:
                    var minutes = _random.Next(1, 12 * 60);
                    game.Note($"the date moves {minutes} min on");
                    _clock.Skip(TimeSpan.FromMinutes(minutes));
                    break;
                case < 97:
                    var seconds = _random.Next(1, 10);
                    game.Note($"{seconds} s pass at once");
                    _clock.Hurry(TimeSpan.FromSeconds(seconds));
                    break;
                default:
                    CutTheConnection(game, app);
                    break;
            }

            game.Frames(_random.Next(1, 4));
        }

        /// <summary>The network goes away under the client.</summary>
        private void CutTheConnection(GameDriver game, KJVeyraApplication app)
        {
            if ((app.Client as VeyraClient)?.Connection is not { } connection)
            {
                return;
            }

            game.Note($"the connection is cut while {app.State}");
            _isCutAtStart |= app.State == KJApplicationState.Starting;
            Quietly(() => connection.Shutdown(SocketShutdown.Both));
        }

        private Vector2 AnyPoint() => new(_random.NextSingle() * Display.Width, _random.NextSingle() * Display.Height);

        private void TapAnyLabel(GameDriver game)
        {
            var labels = game.Sight.Labels;
            if (labels.Count == 0)
            {
                return;
            }

            var label = labels[_random.Next(labels.Count)];
            if (game.Sight.Reach(label.Node) is { } point)
            {
                game.Note($"taps '{label.PlainText}'").TapAt(point);
            }
        }

        /// <summary>
        /// Taps something, and presses it again; while the finger is down an answer closes every window, as an
        /// accepted name does, so that the second tap ends while they are closing.
        /// </summary>
        private void TapAgainAsTheWindowsClose(GameDriver game, KJVeyraApplication app)
        {
            var pressables = game.Sight.Pressables;
            if (pressables.Count == 0 || game.Sight.Reach(pressables[_random.Next(pressables.Count)]) is not { } point)
            {
                return;
            }

            game.TapAt(point).Press(point).Frames().Note("every window closes under the finger");
            (app.Director.RunningScene as GameSceneController)?.Windows.RemoveAll();
            game.Release().Frames();
        }

        /// <summary>Answers alerts, closes dialogs and leaves modes until the home village is in view.</summary>
        private bool FindsTheWayHome(GameDriver game, KJVeyraApplication app)
        {
            var waited = Stopwatch.StartNew();
            for (var step = 0; !IsHome(app); step++)
            {
                // The way home answers every alert, and would try again after any fault.
                Check(game, app);
                if (waited.Elapsed > WayHomePatience || game.Host.IsQuitting)
                {
                    return game.Host.IsQuitting;
                }

                if (!TapFirst(game, SystemAlert.IsAnyShowing ? ["Button0"] : s_wayHome))
                {
                    GoBack(game, app, step);
                }

                game.Seconds(StepSeconds);
            }

            return true;
        }

        /// <summary>What a player does where nothing on display leads home.</summary>
        private static void GoBack(GameDriver game, KJVeyraApplication app, int step)
        {
            if (IsAttackWithoutWayBack(app))
            {
                // The first attack on a camp of the tutorial shows no way back, and the back key does nothing,
                // until troops have gone in; then the battle runs to its end, or the back key ends it.
                game.TapAt(s_openGround[step % s_openGround.Length] * Display.Size);
            }
            else
            {
                game.Back();
            }
        }

        private static bool IsAttackWithoutWayBack(KJVeyraApplication app) =>
            app.Director.RunningScene is GameSceneController { Model.VillageState: GameSceneModel.State.Attack } scene
            && !scene.Windows.IsAnyActive
            && scene.Attack is { ArmySpawn: false, ToolsModel.ReturnHomeButtonActive: false };

        private static bool IsHome(KJVeyraApplication app) =>
            app is { State: KJApplicationState.Running, Director.RunningScene: GameSceneController scene }
            && scene.Model.IsHome
            && !scene.IsTransitioning
            && !SystemAlert.IsAnyShowing;

        private static bool TapFirst(GameDriver game, string[] targets)
        {
            foreach (var target in targets)
            {
                if (game.Sight.Reach(target) is { } point)
                {
                    game.TapAt(point);
                    return true;
                }
            }

            return false;
        }

        private static string Shown(GameDriver game) => string.Join(" | ", game.Sight.Texts.Take(12));

        private static void Quietly(Action act)
        {
            try
            {
                act();
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException or IOException)
            {
                // Already gone.
            }
        }

        private void Record(LogEntry entry)
        {
            const string Shown = "Alert shown: ";
            if (entry.Text.StartsWith(Shown, StringComparison.Ordinal))
            {
                _alerts.Add(entry.Text[Shown.Length..]);
            }
        }
    }
}
