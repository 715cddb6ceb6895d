namespace KJGame.Client.Battle;

/// <summary>One unit of the army that fought a logged battle: what it was, at which level, and how many came.</summary>
public abstract class ArmyBattleLogSlot : VeyraSlot, IArmyKind
{
    public const int InvalidLevel = -1;

    private bool _active;

    protected ArmyBattleLogSlot(GameSceneModel scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(GameSceneModel));
        AbilitySlot = new AbilityArmyBattleLogSlot(this);
    }

    public GameSceneModel Scene { get; }

    public abstract int KindId { get; }

    /// <summary>The log that the slot shows; null while it is empty.</summary>
    public BattleLogAvatarStreamEntryPkg? LogStreamEntry { get; private set; }

    public AbilityArmyBattleLogSlot AbilitySlot { get; }

    public int UpgradeLevel { get; private set => Set(ref field, value); } = InvalidLevel;

    public bool Active { get => _active; private set => Set(ref _active, value); }

    public int UnitAmount { get; private set => Set(ref field, value); }

    public abstract Sprite? IconSprite { get; }

    /// <summary>How many kinds of this slot's family the log lists.</summary>
    public abstract int SpawnCount(BattleLogAvatarStreamEntryPkg entry);

    /// <summary>The data id of the log's n-th kind of this family.</summary>
    public abstract int SpawnId(BattleLogAvatarStreamEntryPkg entry, int index);

    /// <summary>Whether this client's tables know the unit and so can show it.</summary>
    public abstract bool IsKnown(int id);

    /// <summary>Shows the unit of <see cref="VeyraSlot.Id"/> as the log has it; the view follows at its Init.</summary>
    public void Init(BattleLogAvatarStreamEntryPkg entry)
    {
        LogStreamEntry = entry ?? throw new ArgumentNullException(nameof(BattleLogAvatarStreamEntryPkg));
        _active = true;
        SetData(Id);
        UnitAmount = AmountOf(entry, Id);
        UpgradeLevel = UpgradeOf(entry, Id) ?? 0;
        if (AbilityOf(entry, Id) is { } ability && AbilitySlot.IsKnown(ability))
        {
            AbilitySlot.SetData(ability);
            AbilitySlot.Active = true;
        }
    }

    /// <summary>Empties the slot quietly: the next Init of its view redraws every part.</summary>
    public override void ResetSlot()
    {
        IsPropertyChangedEnabled = false;
        LogStreamEntry = null;
        AbilitySlot.ResetSlot();
        _active = false;
        UpgradeLevel = InvalidLevel;
        UnitAmount = 0;
        ClearData();
        IsPropertyChangedEnabled = true;
    }

    public abstract void SetData(int id);

    protected abstract void ClearData();

    protected abstract int AmountOf(BattleLogAvatarStreamEntryPkg entry, int id);

    protected abstract int? UpgradeOf(BattleLogAvatarStreamEntryPkg entry, int id);

    protected abstract int? AbilityOf(BattleLogAvatarStreamEntryPkg entry, int id);
}

/// <summary>A battle-log slot whose unit is a row of one table.</summary>
public abstract class ArmyBattleLogSlot<TCsvData>(GameSceneModel scene) : ArmyBattleLogSlot(scene)
    where TCsvData : CsvData
{
    /// <summary>Level 0 of the unit's row; null while the slot is empty.</summary>
    public TCsvData? Data { get; private set => Set(ref field, value); }

    public override Sprite? IconSprite =>
        Data is null ? null : Scene.Assets.FindIcon(GetSWF(Data), GetIconExportName(Data));

    public override bool IsKnown(int id) => Scene.Assets.Rows<TCsvData>().Find(id) is not null;

    /// <summary>Fails on an id that the table lacks, and keeps the unit it had.</summary>
    public override void SetData(int id) => Data = Scene.Assets.RequireRow<TCsvData>(id);

    protected override void ClearData() => Data = null;

    protected abstract string? GetIconExportName(TCsvData data);

    protected abstract string? GetSWF(TCsvData data);
}

/// <summary>The ability that a logged unit had equipped.</summary>
public sealed class AbilityArmyBattleLogSlot(ArmyBattleLogSlot owner) : VeyraSlot
{
    public ArmyBattleLogSlot ArmyBattleLogSlot => owner;

    public bool Active { get; set => Set(ref field, value); }

    public AbilityData? Data { get; private set => Set(ref field, value); }

    public Sprite? IconSprite =>
        Data is { IconSWF: not null, IconExportName: not null } data
            ? owner.Scene.Assets.FindIcon(data.IconSWF, data.IconExportName)
            : null;

    public bool IsKnown(int id) => owner.Scene.Assets.Rows<AbilityData>().Find(id) is not null;

    public void SetData(int id) => Data = owner.Scene.Assets.RequireRow<AbilityData>(id);

    public override void ResetSlot()
    {
        IsPropertyChangedEnabled = false;
        Active = false;
        Data = null;
        IsPropertyChangedEnabled = true;
    }
}
