using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace KJGame.Bench;

/// <summary>
/// What a raid's moves cost a real server over loopback: the bytes it writes for each fair move, early and late in a
/// long battle; what four attackers sending deploys of nothing make it write; and how long a bystander waits for its
/// profile while eight attackers send fair moves as fast as the server takes them.
/// </summary>
internal static class MoveBench
{
    private const int Sampled = 20;
    private const int StreamingAttackers = 4;
    private const int NothingPerMessage = 100;
    private const int MessagesAhead = 10;
    private const int BusyAttackers = 8;

    /// <summary>The attacker's room for troops on the field, less some for what its spells and units spawn.</summary>
    private const int Room = 280;

    private static readonly TimeSpan s_streamed = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan s_busy = TimeSpan.FromSeconds(20);

    public static void Run()
    {
        string folder = Directory.CreateTempSubdirectory("veyra-moves").FullName;
        try
        {
            using GameServer server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder,
                Content = ReferenceBattle.Content,
                Address = IPAddress.Loopback,
                Port = 0,
            });
            MeasureFairMoves(server);
            MeasureNothing(server);
            MeasureBystander(server);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void MeasureFairMoves(GameServer server)
    {
        using BenchClient attacker = BenchClient.LogIn(server, Grown(server));
        Army army = attacker.Raid();
        int moves = Math.Min(army.Units, Room);
        int move = 0;
        double Written(int count)
        {
            long before = WrittenBytes();
            for (int end = move + count; move < end; move++)
            {
                attacker.Send(army.Deploy(), move + 1);
                attacker.Profile();
            }

            return (WrittenBytes() - before) / (double)count;
        }

        // The first move of a raid also wears down the attacker's shield.
        Written(1);
        Figures.Print("move_bytes_early", Written(Sampled));
        Written(moves - move - Sampled);
        Figures.Print("move_bytes_late", Written(Sampled));
        Figures.Print("moves_in_long_battle", move);
    }

    private static void MeasureNothing(GameServer server)
    {
        BenchClient[] attackers = Attackers(server, StreamingAttackers);
        long before = WrittenBytes();
        var clock = Stopwatch.StartNew();
        Parallel.ForEach(attackers, new ParallelOptions { MaxDegreeOfParallelism = StreamingAttackers }, attacker =>
        {
            attacker.Raid();
            var fought = Stopwatch.StartNew();
            do
            {
                // A few messages ahead of the server, and no more, so that the stream goes as fast as it is taken.
                for (int message = 0; message < MessagesAhead; message++)
                {
                    attacker.Send(new CommandMessage
                    {
                        Tick = 1 + Ticks(fought.Elapsed),
                        Commands = [.. Enumerable.Range(0, NothingPerMessage).Select(_ => Nothing())],
                    });
                }
            }
            while (clock.Elapsed < s_streamed && attacker.Profile());
        });
        Figures.Print("nothing_moves_written_mb", (WrittenBytes() - before) / 1e6);
        Array.ForEach(attackers, attacker => attacker.Dispose());
    }

    private static void MeasureBystander(GameServer server)
    {
        BenchClient[] attackers = Attackers(server, BusyAttackers);
        using BenchClient bystander = BenchClient.LogIn(server, Grown(server));
        var waits = new ConcurrentBag<double>();
        var clock = Stopwatch.StartNew();
        Task[] raids = [.. attackers.Select(attacker => Task.Run(() =>
        {
            while (clock.Elapsed < s_busy)
            {
                Restock(server, attacker.Id);
                Army army = attacker.Raid();
                var started = Stopwatch.StartNew();
                for (int move = 0; move < Math.Min(army.Units, Room); move++)
                {
                    attacker.Send(army.Deploy(), move + 1);
                }

                attacker.Send(new MatchMakingResultsClientMessage { BattleTicks = Ticks(started.Elapsed) });
                attacker.GoHome();
            }
        }))];
        while (clock.Elapsed < s_busy)
        {
            var asked = Stopwatch.StartNew();
            bystander.Profile();
            waits.Add(asked.Elapsed.TotalSeconds);
        }

        Task.WaitAll(raids);
        Figures.Print("bystander_wait_p50_s", Figures.Percentile(waits, 50));
        Figures.Print("bystander_wait_p90_s", Figures.Percentile(waits, 90));
        Figures.Print("bystander_wait_max_s", waits.Max());
        Array.ForEach(attackers, attacker => attacker.Dispose());
    }

    /// <summary>What the disk was sent for this process, the server's writes and the runtime's alike.</summary>
    private static long WrittenBytes()
    {
        const string Key = "write_bytes:";
        string line = File.ReadLines("/proc/self/io").First(line => line.StartsWith(Key, StringComparison.Ordinal));
        return long.Parse(line[Key.Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A player with a grown village and a full army, at the top castle level.</summary>
    private static (long Id, string Token) Grown(GameServer server)
    {
        World world = server.World;
        lock (world.Gate)
        {
            (long id, string token) = NewAccounts.Create(world);
            int top = world.Assets.Rows<CastleLevelData>().Count - 1;
            Player player = ComputerPlayers.Create(world.Assets, world.Clock, id, top, maturity: 1);
            player.IsComputer = false;
            world.Seasons.BringUpToDate(player.Avatar);
            world.Save(player);
            return (id, token);
        }
    }

    /// <summary>Trains the army again and fills the purse, as time at home would.</summary>
    private static void Restock(GameServer server, long id)
    {
        World world = server.World;
        lock (world.Gate)
        {
            Player player = world.Load(id);
            foreach (string resource in (string[])[ResourceNames.Gold, ResourceNames.Food])
            {
                player.Give(resource, player.Avatar.GetResourceCapacity(resource));
            }

            world.Save(player);
        }
    }

    private static BenchClient[] Attackers(GameServer server, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => BenchClient.LogIn(server, Grown(server)))];

    private static int Ticks(TimeSpan time) => (int)(time.TotalSeconds * TimeUtils.TicksPerSecond);

    /// <summary>A deploy of no unit, which no game sends.</summary>
    private static PlaceCharacterCommand Nothing() => new() { X = 10, Y = 10 };

    /// <summary>The deploys that the attacker's food pays for, one of its cheapest troop each.</summary>
    private readonly record struct Army(int Cheapest, int Units)
    {
        public PlaceCharacterCommand Deploy() => new() { SlotId = Cheapest, Amount = 1, X = 10, Y = 10 };
    }

    /// <summary>A bare game over a real socket: it logs in, raids and sends moves.</summary>
    private sealed class BenchClient : IDisposable
    {
        private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(120);

        private readonly BlockingCollection<Message> _inbox = [];
        private readonly Socket _socket = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        private readonly NetworkManagerAsync _transport;
        private readonly AssetManager _assets;

        private BenchClient(GameServer server)
        {
            _assets = server.World.Assets;
            _socket.Connect(IPAddress.Loopback, server.Port);
            var sealing = new MessageProcessorNaCl(Crypto8.GenerateKeyPair(), server.PublicKey);
            _transport = new NetworkManagerAsync(_socket, sealing);
            _transport.MessageReceived += (_, frame) => _inbox.Add(frame.Message ?? new UnknownMessage());
            _transport.Disconnected += (_, _) => _inbox.CompleteAdding();
            _transport.StartReceive();
        }

        public long Id { get; private set; }

        public static BenchClient LogIn(GameServer server, (long Id, string Token) account)
        {
            var client = new BenchClient(server) { Id = account.Id };
            client.Send(new HandshakeRequestMessage());
            client.Expect<HandshakeSuccessMessage>();
            client.Send(new LoginRequestMessage { UserId = account.Id, UserToken = account.Token });
            client.Expect<LoginSuccessMessage>();
            client.ExpectHome();
            return client;
        }

        /// <summary>Asks for a raid, and works out from the battle what its army can send.</summary>
        public Army Raid()
        {
            Send(new MatchmakingCommand(), 0);
            var battle = new Battle(_assets, TimeProvider.System, Expect<EnemyHomeDataMessage>());
            Avatar army = battle.Attacker.Avatar;
            (int cost, int slot) = army.UnitsDeck.Select(slot => (Cost(slot.UnitId), slot.Id)).Min();
            return new Army(slot, army.BattleFoodAmount / Math.Max(1, cost));

            int Cost(int unit) => _assets.Row<CharacterData>(unit).GetLevel(army.GetUnitUpgradeLevel(unit)).FoodCost;
        }

        public void GoHome()
        {
            Send(new ReturnHomeMessage());
            ExpectHome();
        }

        /// <summary>Returns once the server has handled everything sent before; false once it has closed.</summary>
        public bool Profile()
        {
            Send(new AvatarProfileRequestMessage { UserId = Id });
            return Next<AvatarProfileResponseMessage>() is not null;
        }

        public void Send(Command command, int tick) => Send(new CommandMessage { Tick = tick, Commands = [command] });

        public void Send(Message message) => _transport.SendMessage(message);

        public void Dispose()
        {
            _transport.Dispose();
            _socket.Dispose();
        }

        private T Expect<T>() where T : Message =>
            Next<T>() ?? throw new InvalidOperationException($"The server sent no {typeof(T).Name}.");

        /// <summary>The next message of this kind, passing the others by; none once the connection has ended.</summary>
        private T? Next<T>() where T : Message
        {
            while (_inbox.TryTake(out Message? message, s_patience))
            {
                if (message is T expected)
                {
                    return expected;
                }
            }

            return null;
        }

        private void ExpectHome()
        {
            Expect<OwnHomeDataMessage>();
            Expect<AvatarStreamMessage>();
        }
    }
}
