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
            Raise(IsLock);
        }
    }

    public abstract Command EquipCommand { get; }

    internal static KindPool<AbilitySlot> Pool { get; } = new(6);

    protected abstract string LockTID { get; }

    protected int AbilityDataId => Data.Bound().Id;

    /// <summary>The unit's level, counted from 0.</summary>
    private int ArmyLevel => kind.GetLevel(AvatarModel, SlotId);

    private int AbilityEquippedId => kind.Abilities.Find(AvatarModel, SlotId) ?? 0;

    public void InitAbilitySlot(AbilityModel abilityModel)
    {
        Enabled = IsSelectable = true;
        _model = abilityModel ?? throw new NullReferenceException(nameof(AbilityModel));
        abilityModel.AbilityCollection.Add(this);
    }

    public void FromOwnerDataId(int dataId, int dataLevel)
    {
        _subscriptions.Clear();
        SlotId = dataId;
        Data = FindAbility(kind.GetData(Assets, dataId, dataLevel));
        UpdateIsLocked();
        UpdateIsSelected();
        kind.Abilities.Follow(AvatarModel, dataId, _subscriptions, UpdateIsSelected);
    }

    public string LockText(ILocales locales)
    {
        string? owner = locales.GetTextTID(kind.GetData(Assets, SlotId, 0).TID);
        return locales.BuildTID(LockTID).Name(owner).Number(Data.Bound().ArmyLevel).Text();
    }

    public void ResetSlot()
    {
        DropPropertyHandlers();
        _subscriptions.Clear();
        _model = null;
        SlotId = 0;
    }

    public void PushToPool() => Pool.Push(KindId, this);

    private AbilityData? FindAbility(IUpgradableData owner)
    {
        string? name = Id switch
        {
            AbilityIndex => owner.Ability,
            AltAbilityIndex => owner.AltAbility,
            _ => throw new InvalidOperationException("3rd ability not programmed"),
        };
        AbilityData? ability = name is null ? null : Assets.Rows<AbilityData>()[name]?.First;
        if (ability is null)
        {
            EngineLog.Warning(name is null
                ? $"Warning. '{owner.Id}' does not have Ability column set:"
                : $"Warning. '{owner.Id}' has an invalid Ability name or ability does not exit. Read '{name}' ");
        }

        return ability;
    }

    private void UpdateIsLocked()
    {
        IsLocked = Data is not null && ArmyLevel + 1 < Data.ArmyLevel;
        IsSelectable = Data is not null && !IsLocked;
    }

    private void UpdateIsSelected() => IsSelected = AbilityEquippedId == Data?.Id;
}
