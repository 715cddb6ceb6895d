/*
 * Holds what one row of a battle log shows, read straight from the log entry that fills it. The
 * row is made once by its BattleLogModel and reused: InitBattleLogEntryItemModel fills it and
 * marks it active, and Reset empties it for the next filling. In between, UpdateTimeAgoText keeps
 * the age text current, and that text is the property here that announces its changes. The two
 * subclasses differ only in how they read the stars, since a star is good news for an attacker and
 * bad news for a defender.
 */
using ColorLib = KJGame.Stage.VeyraInternalConstants.ColorLib;

namespace KJGame.Client.Battle;

/// <summary>One row of a battle log: the opponent, the outcome, the loot, the army and how long ago it was.</summary>
public abstract class BattleLogEntryItemModel : ObservableModel
{
    public const int MinUpdateTimeAgoIntervalSec = 60;

    private string? _timeAgoCache;
    /// <summary>
    /// In whole seconds of FrameClock.RealTime; the age is left alone until the clock has passed
    /// it.
    /// </summary>
    private int _nextUpdateTimeAgoInterval;

    protected BattleLogEntryItemModel(BattleLogModel model)
    {
        BattleLogModel = model ?? throw new ArgumentNullException(nameof(BattleLogModel));
        ArmyLog = new ArmyBattleLogModel(this);
        AvatarSeasonBadgeModel = new AvatarSeasonBadgeModel(GameScene);
        LeagueIconModel = new LeagueIconModel(GameScene.Assets);
    }

    public BattleLogModel BattleLogModel { get; }

    public GameSceneModel GameScene => BattleLogModel.Scene;

    public BattleLogAvatarStreamEntryPkg? Data { get; private set; }

    public ArmyBattleLogModel ArmyLog { get; }

    public AvatarSeasonBadgeModel AvatarSeasonBadgeModel { get; }

    public LeagueIconModel LeagueIconModel { get; }

    public bool Active { get; private set; }

    public long LogId => Entry.LogId;

    public long UserId => Entry.UserId;

    public int ExpLevels => Entry.ExpLevels;

    public int League => Entry.League;

    public string? UserName => Entry.Username;

    public int Stars => Entry.Stars;

    public int OverallDamage => Entry.OverallDamage;

    public int TophiesWon => Entry.TrophiesWon;

    public int GoldLoot => Entry.LootGold;

    public int StonesLoot => Entry.LootStones;

    public abstract string StatusText { get; }

    public abstract Color StatusColor { get; }

    public virtual bool IsRevengeable => false;

    public virtual bool IsShareable => false;

    public string ExpiredText => Locales.GetTextTID("TID_REPLAY_EXPIRED");

    public string ViewReplayButtonText => Locales.GetTextTID("TID_BUTTON_VIEW_REPLAY");

    public string ShareButtonText => Locales.GetTextTID("TID_BUTTON_SHARE_REPLAY");

    public string RevengeButtonText => Locales.GetTextTID("TID_BUTTON_REVENGE");

    public Sprite? TrophyIconSprite => UiSprite("gui_medal_icon");

    public Sprite? DetailsIcon => UiSprite("gui_details_icon");

    public Sprite? GoldLootSprite => ResourceIcon(ResourceNames.Gold);

    public Sprite? StonesLootSprite => ResourceIcon(ResourceNames.Stones);

    /// <summary>Only the version that recorded a battle can replay it.</summary>
    public bool IsExpired =>
        Entry.MajorVersion != GameScene.App.Configuration.MajorVersion
        || Entry.MinorVersion != GameScene.App.Configuration.MinorVersion;

    /// <summary>Empty until the battle is a minute old.</summary>
    public string? TimeAgoText { get; set => Set(ref field, value); }

    protected ILocales Locales => GameScene.Locales;

    /// <summary>
    /// The properties that read the log go through here, so they throw before the first filling and
    /// after a reset; check Active first.
    /// </summary>
    private BattleLogAvatarStreamEntryPkg Entry =>
        Data ?? throw new InvalidOperationException("The entry shows no log.");

    public void InitBattleLogEntryItemModel(BattleLogAvatarStreamEntryPkg data)
    {
        // Set before the age is worked out, because UpdateTimeAgoText returns at once without it.
        Data = data ?? throw new ArgumentNullException(nameof(Data));
        ArmyLog.LoadFromBattleLogStreamEntry(data);
        UpdateTimeAgoText();
        Active = true;
        AvatarSeasonBadgeModel.SetBadgeData(data.PreviousSeasonEnabled, data.PreviousSeasonRank);

        // A league that this client's tables lack, as from a newer game, keeps the icon empty.
        if (GameScene.Assets.Rows<LeagueData>().Find(data.League) is not null)
        {
            LeagueIconModel.LeagueId = data.League;
        }
    }

    /// <summary>
    /// The frame time is not used, as the pace comes from FrameClock.RealTime.
    /// </summary>
    public void Update(float dt) => UpdateTimeAgoText();

    /// <summary>Rewrites the age at most once a minute, and only once it has changed.</summary>
    public void UpdateTimeAgoText()
    {
        if (FrameClock.RealTime <= _nextUpdateTimeAgoInterval || Data is not { } data)
        {
            return;
        }

        // The deadline is not moved here, so a young battle is checked again on each call: at 59
        // seconds it still returns, and at 60 the first text is written.
        if (GameScene.App.Clock.UtcNow() - data.LogCreated < TimeSpan.FromSeconds(MinUpdateTimeAgoIntervalSec))
        {
            return;
        }

        var age = Locales.FormatRushTime(data.LogCreated, longFormat: false);
        if (age != _timeAgoCache)
        {
            _timeAgoCache = age;
            TimeAgoText = Locales.BuildTID("TID_STREAM_ENTRY_AGE").Time(age).Text();
        }

        // The cast drops the fraction: at 125.7 the deadline becomes 125 + 60 = 185, and the next
        // rewrite waits until the clock is past that.
        _nextUpdateTimeAgoInterval = (int)FrameClock.RealTime + MinUpdateTimeAgoIntervalSec;
    }

    public void Reset()
    {
        ArmyLog.Reset();
        LeagueIconModel.Reset();
        AvatarSeasonBadgeModel.OnExit();
        Data = null;
        // If this kept its value, a new log whose age reads the same would skip the rewrite and
        // leave TimeAgoText null.
        _timeAgoCache = null;
        // The text is cleared with notices off, so a listening view keeps its old label until its
        // own Init reads the model again.
        IsPropertyChangedEnabled = false;
        TimeAgoText = null;
        IsPropertyChangedEnabled = true;
        // Lets the next filling work out its age without waiting for the previous log's deadline.
        _nextUpdateTimeAgoInterval = 0;
        Active = false;
    }

    protected static Color Outcome(bool good) => good ? ColorLib.Green : ColorLib.Red;

    private Sprite? UiSprite(string name) => GameScene.Assets.FindIcon(UiTemplates.Bundle, name);

    /// <summary>
    /// A resource that names no icon gives null rather than a failed lookup.
    /// </summary>
    private Sprite? ResourceIcon(string resource) =>
        ResourceData.Get(GameScene.Assets, resource).ResourceIconExportName is { } icon ? UiSprite(icon) : null;
}

/// <summary>An attack that the player made, won when it took a star.</summary>
public sealed class AttackBattleLogEntryItemModel(BattleLogModel model) : BattleLogEntryItemModel(model)
{
    public override string StatusText => Locales.GetTextTID(Stars > 0 ? "TID_ATTACK_WON" : "TID_ATTACK_LOST");

    public override Color StatusColor => Outcome(Stars > 0);
}

/// <summary>An attack on the player's village, held when the attacker took no star.</summary>
public sealed class DefenseBattleLogEntryItemModel(BattleLogModel model) : BattleLogEntryItemModel(model)
{
    public override string StatusText => Locales.GetTextTID(Stars > 0 ? "TID_DEFENSE_LOST" : "TID_DEFENSE_WON");

    /// <summary>
    /// The test is the reverse of the attack's: 0 stars gives green and a defence won, while 1 or
    /// more gives red and a defence lost.
    /// </summary>
    public override Color StatusColor => Outcome(Stars == 0);
}
