namespace KJGame.Client.Editing;

/// <summary>A place in the palette, holding the game ids of like objects that are off the map.</summary>
public abstract class LayoutEditorSlot : ObservableModel, IPoolable
{
    public const int KindCapacity = 8;

    private static readonly KindPool<LayoutEditorSlot> Pool = new(KindCapacity);

    private readonly Stack<int> _ids = new(4);

    public abstract int KindId { get; }

    /// <summary>0 for an empty slot.</summary>
    public int DataId { get; protected set; }

    public int UpgradeLevel { get; protected set; }

    public int Amount => _ids.Count;

    public int Index { get; set => Set(ref field, value); }

    public bool Active { get; set => Set(ref field, value); } = true;

    public bool Enabled { get; set => Set(ref field, value); } = true;

    /// <summary>The slot ran empty during a drag, and is parked outside the strip until that ends.</summary>
    public bool OnHold { get; set => Set(ref field, value, "Hold"); }

    public bool Contains(int id) => _ids.Contains(id);

    public void Push(int id)
    {
        _ids.Push(id);
        Raise(nameof(Amount));
    }

    public int Pop()
    {
        int id = _ids.Pop();
        Raise(nameof(Amount));
        return id;
    }

    public void PushToPool()
    {
        _ids.Clear();
        (Active, Enabled, OnHold) = (true, true, false);
        Pool.Push(KindId, this);
    }

    public void ClearedFromPool() => DropPropertyHandlers();

    protected static TSlot Take<TSlot>(int kind)
        where TSlot : LayoutEditorSlot, new() => (TSlot?)Pool.Pop(kind) ?? new TSlot();
}
