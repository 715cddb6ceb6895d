using System.Net;

namespace KJGame.Server.Tests;

/// <summary>Gives a test a server of its own on the game's real content, with a clock that moves only when told.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly List<TestClient> _clients = [];

    protected ServerTest(ServerLimits? limits = null, IPAddress? address = null, bool developer = false) =>
        Server = GameServer.Start(new ServerOptions
        {
            DataFolder = Folder,
            Content = Content,
            Address = address ?? IPAddress.Loopback,
            Port = 0,
            Clock = Clock,
            ConnectionClock = Timers,
            Limits = limits ?? new(),
            Developer = developer,
        });

    internal static IPackagedFiles Content { get; } = new FolderFiles(Path.Combine(AppContext.BaseDirectory, "rules"));

    protected string Folder { get; } = Directory.CreateTempSubdirectory("veyra-server").FullName;

    protected GameServer Server { get; }

    protected AssetManager Assets => Server.World.Assets;

    private protected ManualClock Clock { get; } = new();

    /// <summary>Times the connections: a session's time-outs wait for it, and not for the date.</summary>
    private protected ManualTimers Timers { get; } = new();

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private protected TestClient Connect(byte[]? serverKey = null) => Connect(IPAddress.Loopback, serverKey);

    /// <param name="from">One of this machine's loopback addresses, which stands for another household.</param>
    private protected TestClient Connect(IPAddress from, byte[]? serverKey = null) =>
        Keep(new TestClient(Server.Port, serverKey ?? Server.PublicKey, from));

    /// <summary>A client of this test, closed with it.</summary>
    private protected TestClient Keep(TestClient client)
    {
        _clients.Add(client);
        return client;
    }

    /// <summary>Waits until the server holds this many connections: it counts a closed one out a moment after the close.</summary>
    private protected void UntilConnections(int count) => Assert.True(
        SpinWait.SpinUntil(() => Server.Connections == count, TimeSpan.FromSeconds(30)),
        $"The server holds {Server.Connections} connections, not {count}.");

    private protected TestClient LogInAgain(TestClient client) => Connect().LogIn(client.Id, client.Token);

    /// <summary>
    /// The world's files as a kill of the server would leave them at this moment, in a folder of their own: the server
    /// that holds the world goes on, and what it does from now on is not in them.
    /// </summary>
    private protected string WorldAsKilled()
    {
        string copy = Directory.CreateDirectory(Path.Combine(Folder, "killed")).FullName;
        lock (Server.World.Gate)
        {
            foreach (string file in Directory.GetFiles(Folder, "server.*"))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }
        }

        return copy;
    }

    /// <summary>An account with a grown village and army, and plenty of gems. It is not logged in.</summary>
    private protected (long Id, string Token) GrownAccount(int castleLevel, int trophies = 300)
    {
        lock (Server.World.Gate)
        {
            (long id, string token) = NewAccounts.Create(Server.World);
            Player player = ComputerPlayers.Create(Assets, Clock, id, castleLevel, maturity: 0.3);
            player.IsComputer = false;
            Server.World.Seasons.BringUpToDate(player.Avatar);
            player.Avatar.Trophies = trophies;
            player.Avatar.AddFreeGems(1_000_000);
            Seasons.MoveToLeague(player.Avatar);
            Server.World.Save(player);
            return (id, token);
        }
    }

    private protected TestClient LogInGrown(int castleLevel, int trophies = 300)
    {
        (long id, string token) = GrownAccount(castleLevel, trophies);
        return Connect().LogIn(id, token);
    }

    private protected int Held(AvatarMessageComponent avatar, string resource) =>
        avatar.ResourcesAmount.GetSlot(LogicUtils.ResourceName2Id(Assets, resource))?.Amount ?? 0;

    /// <summary>The server's date, which moves only when told; its timers fire as time passes, and not as the date jumps.</summary>
    private protected sealed class ManualClock : TimeProvider
    {
        private static readonly long s_start = new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc).Ticks;

        private readonly ManualTimers _time = new();
        private long _skipped;

        public override long TimestampFrequency => _time.TimestampFrequency;

        /// <summary>Lets time pass, and fires the timers that fall due on the way, each at its own moment.</summary>
        public void Advance(TimeSpan time) => _time.Advance(time);

        /// <summary>Moves the date alone, as when a machine's clock is set.</summary>
        public void Skip(TimeSpan time) => Interlocked.Add(ref _skipped, time.Ticks);

        /// <summary>
        /// Moves the date alone by so much after each reading of it, so that a clock set while the server is at work
        /// falls between any two of its readings; zero, as at first, for a date that stands.
        /// </summary>
        public TimeSpan SkipAfterEachReading { get; set; }

        public override long GetTimestamp() => _time.GetTimestamp();

        public override DateTimeOffset GetUtcNow()
        {
            long skip = SkipAfterEachReading.Ticks;
            return new(s_start + Interlocked.Add(ref _skipped, skip) - skip + GetTimestamp(), TimeSpan.Zero);
        }

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            _time.CreateTimer(callback, state, dueTime, period);
    }
}
