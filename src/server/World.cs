namespace KJGame.Server;

/// <summary>Everything that the sessions share: the tables, the stored players and who is online or under attack.</summary>
/// <remarks>All of it is used under <see cref="Gate"/>. Battles are simulated outside it.</remarks>
internal sealed class World
{
    private bool _isWritten;

    /// <param name="database">Opened beforehand, so that a file that cannot be used stops the server at its start.</param>
    public World(ServerOptions options, Database database)
    {
        Options = options;
        Assets = GameTables.LoadPresent(options.Content);
        Database = database;
        Accounts = new AccountStore(Database);
        Battles = new BattleStore(Database);
        Matches = new MatchStore(Database);
        Credentials = new CredentialStore(Database);
        Seasons = new Seasons(this);
        Links = new DeviceLinks(this);
        Raids = new OpenRaids(Clock, AtDeadline);
        if (!database.IsLooking)
        {
            BeginWriting();
        }
    }

    public Lock Gate { get; } = new();

    public ServerOptions Options { get; }

    public AssetManager Assets { get; }

    public Database Database { get; }

    public AccountStore Accounts { get; }

    public BattleStore Battles { get; }

    public MatchStore Matches { get; }

    public CredentialStore Credentials { get; }

    public Seasons Seasons { get; }

    public DeviceLinks Links { get; }

    public Dictionary<long, Session> Online { get; } = [];

    /// <summary>The raids under way, each its own, and who they hold at the gate.</summary>
    public OpenRaids Raids { get; }

    public TimeProvider Clock => Options.Clock;

    public DateTime Now => Clock.UtcNow();

    public int Global(string key) => Assets.Global(key).NumberValue;

    /// <summary>A player's village as it stands at this moment.</summary>
    public Player Load(long id) => Find(id) ?? throw new RefusedException($"There is no player {id}.");

    public Player? Find(long id)
    {
        Seasons.RollOver();
        if (Accounts.Find(id) is not { } standing)
        {
            return null;
        }

        Player player = Accounts.HomeOf(id) is { } home
            ? Player.Restore(Assets, Clock, home)
            : ComputerPlayers.Build(Assets, Clock, standing);
        player.CatchUp();
        Seasons.BringUpToDate(player.Avatar);
        return player;
    }

    /// <summary>
    /// Makes the world ready for play, once it is known to be written: a world that was only looked into at the start
    /// is written from the first login that it holds, or that makes a new account, and until then is left as it was.
    /// </summary>
    public void BeginWriting()
    {
        if (_isWritten)
        {
            return;
        }

        Database.BeginWriting();
        if (Accounts.IsEmpty)
        {
            Database.InTransaction(() => ComputerPlayers.Seed(this));
        }

        SettleLeftAttacks();
        _isWritten = true;
    }

    public void Save(Player player) => Accounts.Update(player.Avatar, player.IsComputer ? null : player.ToBytes());

    /// <summary>Called off the gate by a raid's alarm. A failure is told, and left to the defender's next login.</summary>
    private void AtDeadline(OpenRaid raid)
    {
        lock (Gate)
        {
            try
            {
                Match.AtDeadline(this, raid);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                Console.WriteLine(
                    $"Server: left the raid of player {raid.Attacker} for its defender's login. {failure.Message}");
            }
        }
    }

    /// <summary>
    /// Settles the attacks that a killed server left open, before anybody comes in: who is under attack is known only
    /// in memory, so a defender of one would otherwise come home while it waits to be settled over that home.
    /// </summary>
    private void SettleLeftAttacks()
    {
        foreach (long attacker in Matches.Attackers())
        {
            Match.SettleStored(this, attacker);
        }
    }
}
