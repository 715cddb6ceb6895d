namespace KJGame.Client.Battle;

/// <summary>
/// A battle log: as many entries as the game keeps, made once, and filled from the player's latest log in the
/// server's order, newest first.
/// </summary>
public abstract class BattleLogModel : KJGameDialogContentModel
{
    private readonly BattleLogEntryItemModel[] _entryModels;

    protected BattleLogModel(GameSceneModel scene)
        : base(scene)
    {
        var capacity = Assets.Rows<GlobalData>().Find(MaxEntriesGlobalsName)?.First
            ?? throw new NullReferenceException($"Name '{MaxEntriesGlobalsName}' not found in globals.csv");
        _entryModels = new BattleLogEntryItemModel[Math.Max(0, capacity.NumberValue)];
        CreateEntries(_entryModels);
    }

    public AvatarModel Avatar { get => field.Bound(); private set; }

    public IReadOnlyList<BattleLogEntryItemModel> EntryModels => _entryModels;

    /// <summary>What the list says when it has no entry; null when it has some.</summary>
    public string? EmptyLogsText => Array.Exists(_entryModels, static entry => entry.Active)
        ? null
        : Locales.GetTextTID("TID_EMPTY_LOGS");

    /// <summary>The key of the game's global that says how many entries the log keeps.</summary>
    protected abstract string MaxEntriesGlobalsName { get; }

    /// <summary>Fills entries from the avatar's log of this kind; the rest stay as the last reset left them.</summary>
    protected void InitBattleLogModel(AvatarModel avatar)
    {
        InitContentArea();
        Avatar = avatar ?? throw new ArgumentNullException(nameof(AvatarModel));
        var entries = Entries(avatar.Pkg.AttackLogAvatar);
        for (var i = 0; i < Math.Min(_entryModels.Length, entries.Count); i++)
        {
            _entryModels[i].InitBattleLogEntryItemModel(entries[i]);
        }
    }

    /// <summary>Keeps the ages fresh, up to the first entry that shows nothing.</summary>
    public override void Update(float dt)
    {
        base.Update(dt);
        foreach (var entry in _entryModels)
        {
            if (!entry.Active)
            {
                break;
            }

            entry.UpdateTimeAgoText();
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Array.ForEach(_entryModels, static entry => entry.Reset());
    }

    protected abstract void CreateEntries(BattleLogEntryItemModel[] entries);

    protected abstract IReadOnlyList<BattleLogAvatarStreamEntryPkg> Entries(AttackLogAvatarPkg log);
}

/// <summary>The battles that the player fought.</summary>
public sealed class AttackBattleLogModel(GameSceneModel scene) : BattleLogModel(scene)
{
    public override int KindId => ContentKind.AttackBattleLog;

    protected override string MaxEntriesGlobalsName => "BATTLELOG_MAX_ATTACKS";

    public void InitAttackBattleLogModel(AvatarModel avatar) => InitBattleLogModel(avatar);

    protected override void CreateEntries(BattleLogEntryItemModel[] entries)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = new AttackBattleLogEntryItemModel(this);
        }
    }

    protected override IReadOnlyList<BattleLogAvatarStreamEntryPkg> Entries(AttackLogAvatarPkg log) => log.AtkEntries;
}

/// <summary>The battles in which others attacked the player's village.</summary>
public sealed class DefenseBattleLogModel(GameSceneModel scene) : BattleLogModel(scene)
{
    public override int KindId => ContentKind.DefenseBattleLog;

    protected override string MaxEntriesGlobalsName => "BATTLELOG_MAX_DEFENSES";

    public void InitDefenseBattleLogModel(AvatarModel avatar) => InitBattleLogModel(avatar);

    protected override void CreateEntries(BattleLogEntryItemModel[] entries)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = new DefenseBattleLogEntryItemModel(this);
        }
    }

    protected override IReadOnlyList<BattleLogAvatarStreamEntryPkg> Entries(AttackLogAvatarPkg log) => log.DefEntries;
}
