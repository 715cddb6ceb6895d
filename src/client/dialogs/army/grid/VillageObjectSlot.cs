using System.Runtime.CompilerServices;

namespace KJGame.Client.Dialogs;

/// <summary>One entry of a grid: a unit at its level, and how the entry is shown.</summary>
public abstract class VillageObjectSlot(ArmySlotKind kind) : ObservableModel, ISlotTableMember
{
    private BaseModel? _baseModel;
    private IUpgradableData? _data;

    public ArmySlotKind Kind => kind;

    public int KindId => kind.Id;

    public int ColumnIndex { get; set; } = SlotIds.NoColumn;

    public int Id => SlotIds.Of(this);

    /// <summary>The unit's data id; in a deck, the id of the avatar's entry.</summary>
    public int SlotId { get; protected set; }

    public virtual BaseModel BaseModel => _baseModel.Bound();

    public AvatarModel AvatarModel => BaseModel.AvatarModel;

    public VeyraAssetManager Assets => AvatarModel.Level.Assets;

    /// <summary>The unit's row at its present level.</summary>
    public IUpgradableData Data => _data.Bound();

    /// <summary>Counted from 0.</summary>
    public int UpgradeLevel { get; private set => Set(ref field, value); }

    public bool Active { get; set => Set(ref field, value); } = true;

    /// <summary>Only the look: a slot that is not enabled still takes taps.</summary>
    public bool Enabled { get; set => Set(ref field, value); } = true;

    public bool Selected { get; set => Set(ref field, value); }

    public bool IsSelectable { get; set => Announce(out field, value); }

    public bool IsInteractuable { get; set => Announce(out field, value); } = true;

    public Sprite? Icon => Assets.SpriteIn(Data.IconSWF, Data.IconExportName);

    public string? GetTIDText => Locales.GetTextTID(Data.TID);

    protected ILocales Locales => BaseModel.Scene.Locales;

    /// <summary>Ended when the slot is reset.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    /// <summary>Joins a grid, which gives the slot its column.</summary>
    public virtual void InitVillageObjectSlot(BaseModel baseModel)
    {
        SetBaseModelIternal(baseModel);
        Active = Enabled = IsSelectable = IsInteractuable = true;
    }

    public void SetBaseModelIternal(BaseModel baseModel)
    {
        _baseModel = baseModel ?? throw new NullReferenceException(nameof(BaseModel));
        baseModel.Collection.Add(this);
    }

    /// <summary>Loads what the slot shows, given its <see cref="SlotId"/>.</summary>
    public abstract void FromSlot(int slotId);

    public virtual void SimUpdate(float ratio)
    {
    }

    public virtual void ResetSlot()
    {
        Subscriptions.Clear();
        DropPropertyHandlers();
        Active = Enabled = IsInteractuable = true;
        Selected = IsSelectable = false;
        SlotId = 0;
        _baseModel = null;
    }

    /// <summary>Shows a unit at the level that the avatar has it.</summary>
    protected void UpdateData(int dataId)
    {
        int level = kind.GetLevel(AvatarModel, dataId);
        IUpgradableData? before = _data;
        _data = kind.GetData(Assets, dataId, level);

        // The level goes first: whoever redraws for the new row may ask whether it is the last.
        UpgradeLevel = level;
        if (_data != before)
        {
            Raise(nameof(Data));
        }
    }

    /// <summary>Stores a flag and raises its name even when it has not changed.</summary>
    protected void Announce(out bool flag, bool value, [CallerMemberName] string name = "")
    {
        flag = value;
        Raise(name);
    }
}
