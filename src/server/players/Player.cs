namespace KJGame.Server;

/// <summary>One player's village, open on the server. It has no figures and moves only when it is told to.</summary>
public sealed class Player
{
    /// <summary>Everything in a village has long finished by then, and tick counts stay far from overflowing.</summary>
    private const int MostTicks = 200 * 24 * 3600 * TimeUtils.TicksPerSecond;

    private const string TagLetters = "23456789ACDEFHJKLMNPRTVWXY";

    private readonly TimeProvider _wallClock;
    private readonly RewoundClock _clock;

    private Player(AssetManager assets, TimeProvider clock)
    {
        _wallClock = clock;
        _clock = new RewoundClock(clock);
        var field = new BattleField(_clock);
        field.NewPlayers(assets);
        Level = field.Defender;

        // Off the network a level refuses the invalid tiles that a client lets the player drag across.
        Level.IsNetworkClient = false;
        Level.IsTickEventsQueueEnabled = false;
    }

    public Level Level { get; }

    public Avatar Avatar => Level.Avatar;

    public Village Village => Level.Village;

    public bool IsComputer { get; set; }

    /// <summary>A new player in the given village, with empty stores.</summary>
    public static Player Found(AssetManager assets, TimeProvider clock, long id, string name, string villageJson)
    {
        var player = new Player(assets, clock);
        Level level = player.Level;
        Avatar avatar = level.Avatar;
        avatar.Id = id;
        avatar.Name = name;
        avatar.Hashtag = TagOf(id);
        avatar.League = assets.Rows<LeagueData>()[0].Id;
        avatar.PreviousSeasonSeen = true;
        avatar.ShieldEndTime = avatar.ChangeNameEndDate = avatar.TemporarilyBannedEndTime = DateTime.UnixEpoch;
        avatar.VillageRestStartTime = level.DateLastSave = level.DateLastSession = level.LastTickDate;
        avatar.ResourcesAmount = [.. assets.Rows<ResourceData>().Select(row => new ResourceAmountSlot(row.Id, 0))];
        Village.FromJson(villageJson, level);
        avatar.CastleLevel = Math.Max(0, level.Village.Castle?.UpgradeLevel ?? 0);
        avatar.UpdateMaxStorageCapacityFromVillage();
        return player;
    }

    /// <summary>The village exactly as a client reads it from these bytes, at tick 0.</summary>
    public static Player Restore(AssetManager assets, TimeProvider clock, byte[] home)
    {
        var player = new Player(assets, clock);
        player.Level.OwnHomeData = new OwnHomeDataMessage().FromBytes(home);
        return player;
    }

    public byte[] ToBytes()
    {
        Level.DateLastSave = _wallClock.UtcNow();
        return Level.OwnHomeData.ToBytes();
    }

    /// <summary>Lets the time pass that has passed since the village was last ticked.</summary>
    public void CatchUp()
    {
        double ticks = (_wallClock.UtcNow() - Level.LastTickDate).TotalSeconds * TimeUtils.TicksPerSecond;
        FollowTo(Level.LastTickValue + (int)Math.Clamp(ticks, 0, MostTicks));
    }

    /// <summary>Moves on to a client's tick, with the outcome of ticking every tick between.</summary>
    /// <remarks>
    /// Only the end of a construction starts anything new (a producer, a longer food run), so those are the only
    /// ticks that must not be jumped over. The wall clock is taken to have run evenly meanwhile.
    /// </remarks>
    public void FollowTo(int tick)
    {
        int from = Level.LastTickValue;
        tick = Math.Clamp(tick, from, 2 * MostTicks);
        TimeSpan elapsed = _wallClock.UtcNow() - Level.LastTickDate;
        foreach (int stop in ConstructionEnds().Where(end => end < tick).Append(tick).Order().ToList())
        {
            _clock.Behind = tick == from ? TimeSpan.Zero : elapsed * ((double)(tick - stop) / (tick - from));
            Level.Tick(Math.Max(stop - 1, Level.LastTickValue));
            Level.Tick(Math.Max(stop, Level.LastTickValue));
        }
    }

    /// <summary>Adds what the stores hold of a positive amount, or takes what there is of a negative one.</summary>
    public void Give(string resource, int amount)
    {
        if (amount >= 0)
        {
            Avatar.AddWhatFits(resource, amount);
        }
        else
        {
            Avatar.UseResource(resource, Math.Min(-amount, Avatar.GetResourceAmount(resource)));
        }
    }

    /// <summary>An idle food collector never starts by itself, so whoever changes the food calls this.</summary>
    public void RestartFood() => Village.FoodCollector.RestartProduction(Level.LastTickValue);

    private static string TagOf(long id)
    {
        // A multiplier that shares no factor with the number of tags scatters the ids without any two colliding.
        const long Tags = 26L * 26 * 26 * 26 * 26 * 26;
        long code = Math.Abs(id) % Tags * 104_729_023 % Tags;
        return "#" + string.Concat(Enumerable.Range(0, 6).Select(_ => TagLetters[(int)Digit()]));

        long Digit()
        {
            code = Math.DivRem(code, TagLetters.Length, out long digit);
            return digit;
        }
    }

    private IEnumerable<int> ConstructionEnds() => Village.GetBuildings()
        .OfType<Building>()
        .Where(building => building.IsConstructing)
        .Select(building => building.Timer.FindCompletingTick());

    private sealed class RewoundClock(TimeProvider clock) : TimeProvider
    {
        public TimeSpan Behind { get; set; }

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() - Behind;
    }
}
