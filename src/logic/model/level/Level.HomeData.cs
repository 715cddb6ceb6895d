/*
 * Turns a level into the messages that carry it and loads it back from them, and rebuilds one side
 * of a logged battle. Getters wrap the level in fresh blocks from VillageBlock and AvatarBlock.
 * Setters first assign the state and dates that suit their message, then hand both blocks to
 * Apply, which overwrites the avatar, then the village, and last passes on the tick events switch.
 * FromBattleLog bypasses Apply and fills a new level directly from the log.
 */
namespace KJGame.Logic.Model;

// The messages that carry a level: reading one of these properties builds the message, writing applies it.
public sealed partial class Level
{
    /// <summary>
    /// An event list with no entries, sent with the village in each message that has one.
    /// </summary>
    private const string NoEventsJson = "{\"event\":[]}";

    /// <summary>Fills three trailing fields that no client reads.</summary>
    private const long FillerTimestamp = 1482421076000;

    public OwnHomeDataMessage OwnHomeData
    {
        get => new()
        {
            LastVisit = SinceLastSave,
            LastTickDate = LastTickDate,
            DateLastSave = DateLastSave,
            LastSessionDate = DateLastSession,
            OwnVillageData = VillageBlock(),
            OwnAvatarData = AvatarBlock(hideSpending: false),
            SocialData = new LevelSocialMessageComponent(this),
            Unkonwn4 = FillerTimestamp,
            Unknown5 = FillerTimestamp,
            Unknown6 = FillerTimestamp,
        };
        set
        {
            // State and dates are in place before Apply, so code that runs while the avatar and
            // village load already sees them.
            State = LevelState.Home;
            LastTickDate = value.LastTickDate;
            DateLastSave = value.DateLastSave;
            // This setter alone restores the save and session dates; the other modes leave those
            // of the level as they were.
            DateLastSession = value.LastSessionDate;
            Apply(value.OwnAvatarData, value.OwnVillageData);
            // Both updates must follow Apply, or they would work from the avatar and village held
            // before the load.
            Achievements.Update();
            Storyline.Update();
        }
    }

    public EnemyHomeDataMessage EnemyHomeData
    {
        get => new()
        {
            LastVisit = SinceLastSave,
            LastTickDate = LastTickDate,
            EnemyVillageData = VillageBlock(),
            EnemyAvatarData = AvatarBlock(hideSpending: true),
            NpcDataId = NpcNodeDataId,
            Unknown2 = 3,
        };
        set
        {
            LastTickDate = value.LastTickDate;
            // The node id travels both ways, so a level loaded from this message can send the same
            // one on.
            NpcNodeDataId = value.NpcDataId;
            State = LevelState.PreAttack;
            Apply(value.EnemyAvatarData, value.EnemyVillageData);
        }
    }

    public ReplayHomeDataMessage ReplayHomeData
    {
        get => new()
        {
            LastTickDate = LastTickDate,
            EnemyVillageData = VillageBlock(),
            EnemyAvatarData = AvatarBlock(hideSpending: true),
        };
        set
        {
            LastTickDate = value.LastTickDate;
            // Must follow the assignment above, since it measures the gap from the present to the
            // recorded tick: a tick at 10:00 loaded at 12:00 gives minus two hours.
            _replayOffset = LastTickDate - Clock.UtcNow();
            State = LevelState.PreAttack;
            Apply(value.EnemyAvatarData, value.EnemyVillageData);
        }
    }

    public VisitHomeDataMessage VisitHomeData
    {
        // Unlike the other getters, this one sends the current time as the tick date, not the
        // level's own LastTickDate.
        get => new()
        {
            LastVisit = SinceLastSave,
            LastTickDate = Clock.UtcNow(),
            VisitVillageData = VillageBlock(),
            VisitAvatarData = AvatarBlock(hideSpending: true),
            Unknown2 = 1,
        };
        set
        {
            State = LevelState.Visit;
            LastTickDate = value.LastTickDate;
            Apply(value.VisitAvatarData, value.VisitVillageData);
        }
    }

    public EditorHomeDataMessage EditorHomeData
    {
        get => new()
        {
            LastVisit = SinceLastSave,
            LastTickDate = LastTickDate,
            NpcNodeDataId = NpcNodeDataId,
            OwnVillageData = VillageBlock(),
            OwnAvatarData = AvatarBlock(hideSpending: false),
            Unkonwn4 = FillerTimestamp,
            Unknown5 = FillerTimestamp,
            Unknown6 = FillerTimestamp,
        };
        set
        {
            // The editor loads and sends the same own village and avatar blocks as home, but
            // without refreshing achievements or the storyline.
            State = LevelState.Editor;
            LastTickDate = value.LastTickDate;
            NpcNodeDataId = value.NpcNodeDataId;
            Apply(value.OwnAvatarData, value.OwnVillageData);
        }
    }

    /// <summary>
    /// Has no setter: a profile carries only the avatar, while Apply demands a village as well.
    /// </summary>
    public AvatarProfileResponseMessage AvatarProfileResponse =>
        new() { AvatarData = AvatarBlock(hideSpending: false) };

    private TimeSpan SinceLastSave => Clock.UtcNow() - DateLastSave;

    /// <summary>Rebuilds one side of a past battle, leaving the log untouched.</summary>
    /// <param name="battleField">
    /// The field on whose map the defender's village is laid out; a new one by default.
    /// </param>
    public static Level FromBattleLog(
        AssetManager assets, BattleLog battleLog, bool attacker, BattleField? battleField = null)
    {
        battleField ??= new BattleField(TimeProvider.System);
        // The level shares the field's clock, so both read the same time.
        var level = new Level(assets, battleField.Clock) { BattleField = battleField };
        (attacker ? battleLog.Attacker : battleLog.Defender).CopyTo(level.Avatar);
        // For the attacker only the avatar is filled. The defender also gets the logged tick and
        // the village, built after the avatar as in Apply.
        if (!attacker)
        {
            level.LastTickDate = battleLog.DefLastTickDate;
            level.LastTickValue = battleLog.DefLastTickValue;
            Village.FromJson(battleLog.VillageJson, level);
        }

        return level;
    }

    private VillageMessageComponent VillageBlock() => new(this) { EventJson = NoEventsJson };

    /// <summary>
    /// Spending is shown in the own home, editor and profile messages, and hidden in the enemy,
    /// replay and visit ones.
    /// </summary>
    private AvatarMessageComponent AvatarBlock(bool hideSpending) => new(this, hideSpending);

    // The avatar comes first: the village is built against its resources and upgrades.
    private void Apply(AvatarMessageComponent? avatar, VillageMessageComponent? village)
    {
        // Both blocks are checked before either is written, so a message lacking one never leaves
        // a new avatar beside an old village.
        if (avatar is null || village is null)
        {
            throw new InvalidMessageException("Home data must carry an avatar and a village.");
        }

        avatar.Overwrite(this);
        village.Overwrite(this);
        PassOnTickEventsSwitch();
        // Set after the overwrite, so the switch reaches the Village that the level holds once
        // loading is done.
        Village.IsTickEventsQueueEnabled = IsTickEventsQueueEnabled;
    }
}
