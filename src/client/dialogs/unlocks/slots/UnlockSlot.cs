namespace KJGame.Client.Dialogs;

/// <summary>One entry of the unlocks strip: what is unlocked, its icon, and how many more of it there may be.</summary>
public abstract class UnlockSlot : ObservableModel, IUnlockStripPiece, IPoolable
{
    /// <summary>Room for the kinds of every slot family of the strip.</summary>
    public const int KindCapacity = 8;

    private static readonly KindPool<UnlockSlot> Pool = new(KindCapacity);

    private UnlocksComponent? _unlocksComponent;
    private int _unlockCount;
    private ExportSprite? _unlockSprite;

    public UnlocksComponent UnlocksComponent => _unlocksComponent.Bound();

    public int UnlockCount { get => _unlockCount; set => Set(ref _unlockCount, value); }

    public ExportSprite? UnlockSprite { get => _unlockSprite; set => Set(ref _unlockSprite, value); }

    public bool IsActive => UnlockCount > 0;

    public abstract int KindId { get; }

    /// <summary>The row the slot stands for, whatever its table.</summary>
    public abstract CsvData DataRow { get; }

    public void InitUnlockSlot(UnlocksComponent parent)
    {
        _unlocksComponent = parent ?? throw new NullReferenceException(nameof(UnlocksComponent));
        parent.Collection.Add(this);
    }

    /// <summary>Back to an empty slot, quietly: its views are gone by now.</summary>
    public virtual void ResetSlot()
    {
        _unlockCount = 0;
        _unlocksComponent = null;
        _unlockSprite = null;
        DropPropertyHandlers();
    }

    public void PushToPool() => Pool.Push(KindId, this);

    public virtual void ClearedFromPool()
    {
    }

    protected static TSlot Take<TSlot>(int kind)
        where TSlot : UnlockSlot, new() => (TSlot?)Pool.Pop(kind) ?? new TSlot();
}

/// <summary>An entry that stands for the first level of a row of one table.</summary>
public abstract class UnlockSlot<TCsvData> : UnlockSlot
    where TCsvData : CsvData, new()
{
    private TCsvData? _data;

    public TCsvData Data => _data.Bound();

    public override CsvData DataRow => Data;

    /// <summary>The bubble's title.</summary>
    public abstract string? GetNameText { get; }

    /// <summary>The bubble's description.</summary>
    public abstract string? GetInfoText { get; }

    protected ILocales Locales => UnlocksComponent.UnlocksModel.Locales;

    public void InitUnlockSlot(TCsvData data, UnlocksComponent unlocksComponent)
    {
        InitUnlockSlot(unlocksComponent);
        _data = data;
        UnlockSprite = unlocksComponent.UnlocksModel.Assets.BundleTable.Require(SWF(data)).ExportSprite(ExportName(data));
    }

    public override void ResetSlot()
    {
        base.ResetSlot();
        _data = null;
    }

    protected abstract string? ExportName(TCsvData data);

    protected abstract string? SWF(TCsvData data);

    protected static TSlot GetInstance<TSlot>(int kind, TCsvData data, UnlocksComponent comp)
        where TSlot : UnlockSlot<TCsvData>, new()
    {
        TSlot slot = Take<TSlot>(kind);
        slot.InitUnlockSlot(data, comp);
        return slot;
    }
}
