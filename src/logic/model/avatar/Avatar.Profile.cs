/*
 * Holds the avatar's profile values, whose setters announce changes through SetProperty, so that
 * listeners and snapshots learn of them. Season values are the exception and are announced on
 * every write. UpdateSeasonStats closes a season: it records the result, takes surplus trophies
 * off, emits the season's end and only then replaces PreviousSeason and CurrentSeason, an order
 * the emitted values depend on. Remaining times are derived from stored dates and the level's
 * clock, and CopyProfileTo writes the profile into a snapshot with a single clock reading.
 */
namespace KJGame.Logic.Model;

// Identity, bans, shield, league, seasons and counters.
public sealed partial class Avatar
{
    public const int AvatarNameMinLength = 2;

    /// <summary>
    /// Positions count from 0, so the podium is 0, 1 and 2.
    /// </summary>
    private const int LastPodiumPosition = 2;

    public long Id { get; set => SetProperty(ref field, value, KJProperty.Id); }

    public string? Hashtag { get; set => SetProperty(ref field, value, KJProperty.Hashtag); }

    /// <summary>
    /// The setter refuses null and names under two characters. The initial value goes straight to
    /// the backing field, without these checks and without an announcement.
    /// </summary>
    public string Name
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value, nameof(Name));
            if (value.Length < AvatarNameMinLength)
            {
                throw new InvalidOperationException("ChangeName, name does not have min length.");
            }

            SetProperty(ref field, value, KJProperty.Name);
        }
    } = "unnamed";

    public int NameChangedCount { get; set => SetProperty(ref field, value, KJProperty.NameChangedCount); }

    public DateTime ChangeNameEndDate { get; set => SetProperty(ref field, value, KJProperty.ChangeNameEndDate); }

    /// <summary>
    /// Reads the clock on each call and stays at zero once the date has passed. No change is
    /// announced as the time runs down.
    /// </summary>
    public TimeSpan ChangeNameCooldown => TimeUntil(ChangeNameEndDate, Level.Clock.UtcNow());

    public bool IsPermanentlyBanned { get; set => SetProperty(ref field, value, KJProperty.IsPermanentlyBanned); }

    public BannedReason PermanentlyBannedReason
    {
        get;
        set => SetProperty(ref field, value, KJProperty.PermanentlyBannedReason);
    }

    public DateTime TemporarilyBannedEndTime
    {
        get;
        set => SetProperty(ref field, value, KJProperty.TemporarilyBannedEndTime);
    }

    public BannedReason TemporarilyBannedReason
    {
        get;
        set => SetProperty(ref field, value, KJProperty.TemporarilyBannedReason);
    }

    public int TemporarilyBannedCount { get; set => SetProperty(ref field, value, KJProperty.TemporarilyBannedCount); }

    public DateTime ShieldEndTime { get; set => SetProperty(ref field, value, KJProperty.ShieldEndTime); }

    public TimeSpan ShieldDuration => TimeUntil(ShieldEndTime, Level.Clock.UtcNow());

    /// <summary>Attacks made under the running shield; each costs more of it than the last.</summary>
    public int ShieldDecCount { get; set => SetProperty(ref field, value, KJProperty.ShieldDecCount); }

    /// <summary>
    /// The moment that RestUntil counts down to.
    /// </summary>
    public DateTime VillageRestStartTime { get; set => SetProperty(ref field, value, KJProperty.VillageRestEndTime); }

    /// <summary>Whole seconds until the player is asked to take a rest.</summary>
    public TimeSpan VillageRestDuration => RestUntil(Level.Clock.UtcNow());

    public Vip? Vip { get; set => SetProperty(ref field, value, KJProperty.Vip); }

    public Clan? Alliance { get; set => SetProperty(ref field, value, KJProperty.Alliance); }

    /// <summary>
    /// Replace the whole value to have a change announced; SetSeason sees only writes to the
    /// property, not to a member of the season.
    /// </summary>
    public SeasonStats CurrentSeason { get; set => SetSeason(ref field, value, KJProperty.CurrentSeason); }

    public SeasonStats BestSeason { get; set => SetSeason(ref field, value, KJProperty.BestSeason); }

    public SeasonStats PreviousSeason { get; set => SetSeason(ref field, value, KJProperty.PreviousSeason); }

    public int FirstPositionEndSeasonCount { get; set => SetProperty(ref field, value, KJProperty.BestSeason); }

    public int SecondPositionEndSeasonCount { get; set => SetProperty(ref field, value, KJProperty.BestSeason); }

    public int ThirdPositionEndSeasonCount { get; set => SetProperty(ref field, value, KJProperty.BestSeason); }

    /// <summary>The league's data id.</summary>
    public int League { get; set => SetProperty(ref field, value, KJProperty.League); }

    /// <summary>
    /// Looked up from League on each read, so it follows a change of league at once.
    /// </summary>
    public LeagueData LeagueData => Assets.Data<LeagueData>(League);

    /// <summary>Promotions less demotions that the player has not been shown yet.</summary>
    public int LeagueShuffle { get; set => SetProperty(ref field, value, KJProperty.LeagueSuffle); }

    /// <summary>Percent added to the league bonus.</summary>
    public int LeagueBonusMultiplier { get; set => SetProperty(ref field, value, KJProperty.LeagueBonusMultiplier); }

    public int ExpLevels
    {
        get;
        set
        {
            // Levels start at 1, so 0 is refused with an exception rather than raised to 1.
            if (value < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "value cannot be less than 1.");
            }

            SetProperty(ref field, value, KJProperty.ExpLevels);
        }
    } = 1;

    /// <summary>Points within the current experience level.</summary>
    public int ExpPoints { get; set => SetProperty(ref field, value, KJProperty.ExpPoints); }

    public int CastleLevel { get; set => SetProperty(ref field, value, KJProperty.CastleLevel); }

    /// <summary>Mirrors the premium currency's amount slot.</summary>
    public int Gems { get; set => SetProperty(ref field, value, KJProperty.Gems); }

    /// <summary>Gems earned in play.</summary>
    public int FreeGems { get; set => SetProperty(ref field, value, KJProperty.FreeGems); }

    public int GemsSpent { get; set => SetProperty(ref field, value, KJProperty.GemsSpent); }

    public int USDSpent { get; set => SetProperty(ref field, value, KJProperty.USDSpent); }

    public int Trophies
    {
        get;
        set
        {
            if (value == field)
            {
                return;
            }

            // A loss larger than the balance stops at 0: with 20 trophies, setting -10 stores 0.
            field = Math.Max(value, 0);
            OnPropertyChanged(KJProperty.Trophies);
            // The best only rises here. It is updated after Trophies is announced, so a listener
            // to that change still reads the former best.
            BestTrophies = Math.Max(BestTrophies, field);
        }
    }

    public int BestTrophies { get; set => SetProperty(ref field, value, KJProperty.BestTrophies); }

    /// <summary>Trophies taken off by season resets.</summary>
    public int PrestigeTrophies { get; set => SetProperty(ref field, value, KJProperty.PrestigeTrophies); }

    public int MultiplayerAttacksWon { get; set => SetProperty(ref field, value, KJProperty.MultiplayerAttacksWon); }

    public int MultiplayerAttacksLost { get; set => SetProperty(ref field, value, KJProperty.MultiplayerAttacksLost); }

    public int MultiplayerDefensesWon { get; set => SetProperty(ref field, value, KJProperty.MultiplayerDefensesWon); }

    public int MultiplayerDefensesLost
    {
        get;
        set => SetProperty(ref field, value, KJProperty.MultiplayerDefensesLost);
    }

    public int CampaignAttacksWon { get; set => SetProperty(ref field, value, KJProperty.CampaignAttacksWon); }

    public int CampaignAttacksLost { get; set => SetProperty(ref field, value, KJProperty.CampaignAttacksLost); }

    public bool NewShopItemsSeen { get; set => SetProperty(ref field, value, KJProperty.NewShopItemsSeen); }

    public bool NewStorylineSeen { get; set => SetProperty(ref field, value, KJProperty.NewStorylineSeen); }

    public bool PreviousSeasonSeen { get; set => SetProperty(ref field, value, KJProperty.PreviousSeasonSeen); }

    public int FoodGiftsLeft { get; set => SetProperty(ref field, value, KJProperty.FoodGiftsLeft); }

    /// <summary>One of <see cref="RateAppCodes"/>.</summary>
    public byte RateApp
    {
        get;
        set
        {
            // Lets through 0, 1 and 255 only. A new answer code must be added to this check as
            // well as to RateAppCodes.
            if (value is not (RateAppCodes.NotRated or RateAppCodes.RatedYES or RateAppCodes.Rejected))
            {
                throw new ArgumentOutOfRangeException(
                    "Rate the app code is inavalid",
                    $"Use NotRated ={RateAppCodes.NotRated}, RatedYES ={RateAppCodes.RatedYES} " +
                    $"or Rejected ={RateAppCodes.Rejected}");
            }

            SetProperty(ref field, value, KJProperty.RateApp);
        }
    }

    /// <summary>Ends the current season unless it is that of the given month; tells whether it did.</summary>
    public bool UpdateSeasonStats(int year, int month, int prevYear, int prevMonth)
    {
        SeasonStats ended = CurrentSeason;
        // Makes repeated calls within a month harmless: nothing is recorded, reset or emitted
        // again.
        if (ended.Is(year, month))
        {
            return false;
        }

        // Serves twice: its SeasonReset sets the trophy limit below, and its id goes into the new
        // season.
        LeagueData league = LeagueData;
        if (ended.Enabled)
        {
            RecordSeason(ended);
        }

        // Comes before the new season is made, so that the season starts from the reduced
        // trophies, and before the event, which carries the new prestige total.
        int prestigeGain = ResetTrophies(league.SeasonReset);
        // Emitted before the seasons move on, so the event's CurrentSeason is the one that has
        // just ended and its PreviousSeason the one before that.
        EmitSeasonEnded(prestigeGain);

        // The ended season stays enabled only if it is that of the given previous month. If it was
        // March and the caller passes May with April before it, it is switched off and not shown.
        ended.Enabled &= ended.Is(prevYear, prevMonth);
        PreviousSeason = ended;
        // PreviousSeasonSeen still has its old value here, so a result the player has not seen
        // keeps the next one worth showing. With position 7, no prestige gain and the last one
        // seen, the flag stays true.
        bool worthShowing = ended.Position <= LastPodiumPosition || prestigeGain > 0 || !PreviousSeasonSeen;
        PreviousSeasonSeen = !(ended.Enabled && worthShowing);
        CurrentSeason = new SeasonStats
        {
            Position = -1,
            Month = month,
            Year = year,
            Trophies = Trophies,
            League = league.Id,
        };
        return true;
    }

    private static long WholeSeconds(DateTime date) => date.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// A date in the past gives zero, never a negative time.
    /// </summary>
    private static TimeSpan TimeUntil(DateTime end, DateTime now) => new(Math.Max(0, (end - now).Ticks));

    /// <summary>
    /// Both times lose their fractions before the subtraction. From 5.9 to 10.2 seconds past the
    /// minute this gives 10 - 5 = 5, not 4.3.
    /// </summary>
    private TimeSpan RestUntil(DateTime now) =>
        TimeSpan.FromSeconds(Math.Max(0, WholeSeconds(VillageRestStartTime) - WholeSeconds(now)));

    // Seasons are announced on every write, also of an equal value.
    private void SetSeason(ref SeasonStats season, SeasonStats value, KJProperty property)
    {
        season = value;
        OnPropertyChanged(property);
    }

    private void RecordSeason(SeasonStats ended)
    {
        // On equal trophies the later season replaces the best one.
        if (ended.Trophies >= BestSeason.Trophies)
        {
            BestSeason = ended;
        }

        switch (ended.Position)
        {
            // Leaves the method, not just the switch, so position 3 or lower down the table adds
            // nothing to the leaderboard achievement.
            case > LastPodiumPosition:
                return;
            case 0:
                FirstPositionEndSeasonCount++;
                break;
            case 1:
                SecondPositionEndSeasonCount++;
                break;
            case 2:
                ThirdPositionEndSeasonCount++;
                break;
        }

        Level.Achievements.Add("top_leaderboard", null);
    }

    private int ResetTrophies(int seasonReset)
    {
        // Trophies at or under the limit stay as they are, and a limit of 0 or less switches the
        // reset off.
        if (seasonReset <= 0 || seasonReset >= Trophies)
        {
            return 0;
        }

        // With 3200 trophies and a limit of 3000, 200 move to PrestigeTrophies and 3000 remain.
        // BestTrophies keeps its value, since the setter only raises it.
        int gain = Trophies - seasonReset;
        PrestigeTrophies = Utils.AddSaturating(PrestigeTrophies, gain);
        Trophies = seasonReset;
        return gain;
    }

    /// <summary>
    /// Reads the live properties, so it must run after RecordSeason and ResetTrophies, whose
    /// results it reports, and before UpdateSeasonStats overwrites the seasons.
    /// </summary>
    private void EmitSeasonEnded(int prestigeGain) => GlobalEvents.Emit(Channel.SeasonEnded, new SeasonEndedEventArgs
    {
        PrestigeTrophies = PrestigeTrophies,
        PrestigeTrophiesGains = prestigeGain,
        CurrentSeason = CurrentSeason,
        PreviousSeason = PreviousSeason,
        BeastSeason = BestSeason,
        FirstPositionCount = FirstPositionEndSeasonCount,
        SecondPositionCount = SecondPositionEndSeasonCount,
        ThirdPositionCount = ThirdPositionEndSeasonCount,
    });

    /// <remarks>The clock is read once: each reading costs more than the rest of the profile.</remarks>
    private void CopyProfileTo(AvatarPkg pkg)
    {
        DateTime now = Level.Clock.UtcNow();
        pkg.Name = Name;
        pkg.NameChangedCount = NameChangedCount;
        pkg.ChangeNameCooldown = TimeUntil(ChangeNameEndDate, now);
        pkg.Id = Id;
        pkg.HashTag = Hashtag;
        // Rounded up, so that 0.2 seconds left is sent as 1 and 0 means that the shield has ended.
        pkg.ShieldDuration = (int)Math.Ceiling(TimeUntil(ShieldEndTime, now).TotalSeconds);
        pkg.ShieldDecCount = ShieldDecCount;
        // RestUntil already yields whole seconds, so the rounding changes nothing here.
        pkg.VillageRestDuration = (int)Math.Ceiling(RestUntil(now).TotalSeconds);
        pkg.ExpLevels = ExpLevels;
        pkg.ExpPoints = ExpPoints;
        pkg.League = League;
        pkg.LeagueShuffle = LeagueShuffle;
        pkg.LeagueBonusMultiplier = LeagueBonusMultiplier;
        pkg.Gems = Gems;
        pkg.FreeGems = FreeGems;
        pkg.USDSpent = USDSpent;
        pkg.Trophies = Trophies;
        pkg.CastleLevel = CastleLevel;
        pkg.AttkWon = MultiplayerAttacksWon;
        pkg.AttkLost = MultiplayerAttacksLost;
        pkg.DefWon = MultiplayerDefensesWon;
        pkg.DefLost = MultiplayerDefensesLost;
        pkg.NewShopItemsSeen = NewShopItemsSeen;
        pkg.NewStorylineSeen = NewStorylineSeen;
        pkg.PreviousSeasonSeen = PreviousSeasonSeen;
        pkg.FoodGiftsLeft = FoodGiftsLeft;
        pkg.RateApp = RateApp;
        pkg.BestSeason = BestSeason;
        pkg.PreviousSeason = PreviousSeason;
        pkg.CurrentSeason = CurrentSeason;
    }

    /// <summary>What the player answered when asked to rate the game.</summary>
    public static class RateAppCodes
    {
        /// <summary>
        /// Zero is also the default of a byte, so RateApp starts as NotRated without an initial
        /// value.
        /// </summary>
        public const byte NotRated = 0;
        public const byte RatedYES = 1;
        public const byte Rejected = 255;
    }
}
