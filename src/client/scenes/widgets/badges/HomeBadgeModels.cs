namespace KJGame.Client.Scenes;

/// <summary>How many more buildings and traps the castle allows, until the player has looked in the shop.</summary>
public sealed class BuildableShopBadgeModel(VeyraAssetManager assets) : LevelBadgeModel(assets)
{
    protected override void Follow()
    {
        Subscriptions.OnChange(Level.Avatar, KJProperty.NewShopItemsSeen, Compute);
        Subscriptions.OnChange(Level.Village, KJProperty.NumberOfBuildablesPerCastleLevel, Compute);
    }

    protected override void Compute()
    {
        var village = Level.Village.Pkg;
        var unbuilt = village.NumberOfBuildingsAndTrapsPerCastleLevel - village.NumberOfBuildingsTrapsAndConstructed;
        Text = Avatar.NewShopItemsSeen ? null : KJGameVeyraUtils.NumberString(unbuilt);
    }
}

/// <summary>The new log entries when the village has been raided, until the player has opened the log.</summary>
public sealed class BattleLogBadgeModel(VeyraAssetManager assets) : LevelBadgeModel(assets)
{
    private static bool _seen;

    static BattleLogBadgeModel() => VeyraApplication.ResetOnQuit(static () => _seen = false);

    /// <summary>One flag for the application's whole life, restarts included.</summary>
    public bool Seen
    {
        get => _seen;
        set
        {
            _seen = value;
            Compute();
        }
    }

    protected override void Compute()
    {
        var log = Avatar.AttackLogAvatar;
        var defences = log.NewDefenseLogEntriesSinceLastSession;
        ShowCount(!Seen && defences > 0 ? defences + log.NewAttackLogEntriesSinceLastSession : 0);
    }
}

/// <summary>The achievements whose rewards have not been claimed.</summary>
public sealed class AchievementsBadgeModel(VeyraAssetManager assets) : LevelBadgeModel(assets)
{
    protected override void Follow() => Subscriptions.Add<KJEventHandler>(
        (_, _) => Compute(), it => Level.Achievements.OnEvent += it, it => Level.Achievements.OnEvent -= it);

    protected override void Compute() => ShowCount(Level.Achievements.Pkg.AchievementsUnclaimed);
}

/// <summary>Marks a storyline whose reward can be claimed.</summary>
public sealed class StorylineCompleteBadgeModel(VeyraAssetManager assets) : LevelBadgeModel(assets)
{
    protected override void Follow() => Subscriptions.Add<KJEventHandler>(
        (_, _) => Compute(), it => Level.Storylines.OnEvent += it, it => Level.Storylines.OnEvent -= it);

    protected override void Compute() => ShowMark(Level.Storylines.Pkg.State == Storyline.State.Completed);
}

/// <summary>Marks a promotion or demotion that the player has not seen.</summary>
public sealed class LeagueChangeBadgeModel(VeyraAssetManager assets) : LevelBadgeModel(assets)
{
    protected override void Follow() => Subscriptions.OnChange(Level.Avatar, KJProperty.LeagueSuffle, Compute);

    protected override void Compute() => ShowMark(Avatar.LeagueShuffle != 0);
}

/// <summary>Marks a season's result that the player has not seen.</summary>
public sealed class PreviousSeasonSeenBadgeModel(VeyraAssetManager assets) : LevelBadgeModel(assets)
{
    protected override void Follow() => Subscriptions.OnChange(Level.Avatar, KJProperty.PreviousSeasonSeen, Compute);

    protected override void Compute() => ShowMark(!Avatar.PreviousSeasonSeen);
}

/// <summary>The help desk's unread messages.</summary>
public sealed class SupportBadgeModel(VeyraAssetManager assets) : BadgeModel(assets)
{
    private Help Help { get => field.Bound(); set; }

    public void InitFromHelp(Help help) => Help = help ?? throw new ArgumentNullException(nameof(Help));

    protected override void Follow() => Subscriptions.Add(Help, (_, _) => Compute());

    protected override void Compute() => ShowCount(Help.UnreadMessagesCount);
}
