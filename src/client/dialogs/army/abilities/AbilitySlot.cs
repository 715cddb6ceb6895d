/*
 * Resolves which ability a unit has in one column and keeps its lock and selection state for the
 * views. A slot first joins a row, which gives it its column number, and is then filled from a
 * unit's data id and level. The unit kind supplies the level, the data and the equipped ability,
 * so the same logic serves every kind. While filled, the slot follows the player's record;
 * resetting cuts those ties before it goes back to the pool.
 */
namespace KJGame.Client.Dialogs;

/// <summary>One of a unit's two abilities: whether the unit's level has unlocked it, and whether it is equipped.</summary>
public abstract class AbilitySlot(ArmySlotKind kind) : ObservableModel, IAbilityRowMember, IAbilitySlot
{
    public const int AbilityIndex = 0;
    public const int AltAbilityIndex = 1;
    public const string IsLock = nameof(IsLock);

    private readonly Subscriptions _subscriptions = new();
    private AbilityModel? _model;

    public int Id { get; set; } = SlotIds.NoColumn;

    public int KindId => kind.Id;

    /// <summary>The data id of the unit that has the ability.</summary>
    public int SlotId { get; private set; }

    public AvatarModel AvatarModel => _model.Bound().AvatarModel;

    public VeyraAssetManager Assets => AvatarModel.Level.Assets;

    /// <summary>Null when the unit has no ability in this column.</summary>
    public AbilityData? Data { get; private set => Set(ref field, value); }

    public bool Enabled { get; set => Set(ref field, value); } = true;

    public bool IsSelected { get; set => Set(ref field, value); }

    /// <summary>
    /// Unlike the properties that use Set, this one raises its change on every assignment, even
    /// when the value stays the same.
    /// </summary>
    public bool IsSelectable
    {
        get;
        set
        {
            field = value;
            Raise();
        }
    }

    public bool IsLocked
    {
        get;
        private set
        {
            field = value;
            // The change is announced under the name IsLock, so a listener that compares with the
            // property's own name misses it.
            Raise(IsLock);
        }
    }

    public abstract Command EquipCommand { get; }

    internal static KindPool<AbilitySlot> Pool { get; } = new(6);

    protected abstract string LockTID { get; }

    protected int AbilityDataId => Data.Bound().Id;

    /// <summary>The unit's level, counted from 0.</summary>
    private int ArmyLevel => kind.GetLevel(AvatarModel, SlotId);

    /// <summary>
    /// Zero stands for a unit with no equipped ability on record.
    /// </summary>
    private int AbilityEquippedId => kind.Abilities.Find(AvatarModel, SlotId) ?? 0;

    public void InitAbilitySlot(AbilityModel abilityModel)
    {
        Enabled = IsSelectable = true;
        _model = abilityModel ?? throw new NullReferenceException(nameof(AbilityModel));
        // Joining the row assigns the Id, which later decides between the first and the
        // alternative ability.
        abilityModel.AbilityCollection.Add(this);
    }

    public void FromOwnerDataId(int dataId, int dataLevel)
    {
        // The old subscription is dropped before SlotId changes, so no update for the last unit
        // arrives half way through.
        ListenForSlotChanges(false);
        SlotId = dataId;
        string? name = Id switch
        {
            AbilityIndex => GetAbilityName(dataId, dataLevel),
            AltAbilityIndex => GetAltAbilityName(dataId, dataLevel),
            _ => throw new InvalidOperationException("3rd ability not programmed"),
        };

        // A unit without this ability must not keep the last unit's, which could then be equipped on it.
        Data = FindAbility(dataId, name);
        // Both updates read Data, so it has to be set first. The lock uses the player's own level
        // of the unit, not the level passed in, which only chooses the ability's name.
        UpdateIsLocked();
        UpdateIsSelected();
        ListenForSlotChanges(true);
    }

    public string? GetAbilityName(int ownerDataId, int ownerLevel) => kind.GetData(Assets, ownerDataId, ownerLevel).Ability;

    public string? GetAltAbilityName(int ownerDataId, int ownerLevel) =>
        kind.GetData(Assets, ownerDataId, ownerLevel).AltAbility;

    public string? GetOwnerNameTID(int ownerDataId) => kind.GetData(Assets, ownerDataId, 0).TID;

    public string LockText(ILocales locales)
    {
        string? owner = locales.GetTextTID(GetOwnerNameTID(SlotId));
        return locales.BuildTID(LockTID).Name(owner).Number(Data.Bound().ArmyLevel).Text();
    }

    public void ResetSlot()
    {
        // Handlers are dropped so that a pooled slot no longer notifies the views of its last row.
        DropPropertyHandlers();
        ListenForSlotChanges(false);
        _model = null;
        SlotId = 0;
    }

    public void PushToPool() => Pool.Push(KindId, this);

    /// <summary>Follows the player's record of the unit's equipped ability, or waits for its first one.</summary>
    private void ListenForSlotChanges(bool listen)
    {
        // Clearing first keeps repeated calls from stacking up subscriptions.
        _subscriptions.Clear();
        if (listen && Data is not null)
        {
            kind.Abilities.Follow(AvatarModel, SlotId, _subscriptions, UpdateIsSelected);
        }
    }

    private AbilityData? FindAbility(int ownerDataId, string? name)
    {
        // A missing name and an unknown name both give null, and the warning tells the two apart.
        AbilityData? ability = name is null ? null : Assets.Rows<AbilityData>()[name]?.First;
        if (ability is null)
        {
            EngineLog.Warning(name is null
                ? $"Warning. '{ownerDataId}' does not have Ability column set:"
                : $"Warning. '{ownerDataId}' has an invalid Ability name or ability does not exit. Read '{name}' ");
        }

        return ability;
    }

    private void UpdateIsLocked()
    {
        // The unit's level counts from 0 and the required one from 1. With a requirement of 5,
        // level 3 gives 4 < 5 and is locked, while level 4 gives 5 < 5 and is open.
        IsLocked = Data is not null && ArmyLevel + 1 < Data.ArmyLevel;
        IsSelectable = Data is not null && !IsLocked;
    }

    /// <summary>
    /// Without an ability the right side is null, which equals no id, so an empty slot is never
    /// selected.
    /// </summary>
    private void UpdateIsSelected() => IsSelected = AbilityEquippedId == Data?.Id;
}
