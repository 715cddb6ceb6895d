using System.Collections;
using System.Numerics;

namespace KJGame.Client.Battlefield;

/// <summary>The buff views of one object, each in the slot of its buff, kept in step with the snapshot.</summary>
public sealed class BuffViewCollection(BuffComponentView buffCompView) : ICollection<BuffView>
{
    public const int ArraySize = 32;

    /// <summary>The slots made for the first buff, and the buff views that the owner's node has room for at first.</summary>
    public const int FirstRoom = 4;

    // Slots up to the highest one used so far, or the first few for a view made ahead of need: most objects carry no
    // buff, or one or two in the first slots.
    private BuffView?[] _buffs = [];
    private readonly BuffComponentView _buffCompView =
        buffCompView ?? throw new NullReferenceException(nameof(BuffComponentView));

    private BuffPkgCollection? _buffCollection;

    public int Count { get; private set; }

    public bool IsReadOnly => false;

    private BuffPkgCollection Buffs => _buffCollection.Bound();

    public BuffView? this[int slot] =>
        (uint)slot < ArraySize ? slot < _buffs.Length ? _buffs[slot] : null : throw new IndexOutOfRangeException();

    public void Init(BuffPkgCollection? buffCollection) =>
        _buffCollection = buffCollection ?? throw new NullReferenceException(nameof(BuffPkgCollection));

    /// <summary>Makes the slots that the first buff would make, ahead of need.</summary>
    public void MakeFirstRoom()
    {
        if (_buffs.Length == 0)
        {
            _buffs = new BuffView?[FirstRoom];
        }
    }

    public void SimUpdate(float ratio)
    {
        ProcessCollectionEvents();
        for (int slot = 0, visited = 0; visited < Count; slot++)
        {
            if (_buffs[slot] is { } view)
            {
                view.SimUpdate(ratio);
                visited++;
            }
        }
    }

    public void ProcessCollectionEvents()
    {
        for (var i = 0; ChangeList.At(Buffs.Events, i) is { } change; i++)
        {
            switch (change.Action)
            {
                case KJCollectionChangeAction.Refresh:
                    RefreshInternal();
                    break;
                case KJCollectionChangeAction.Remove:
                    Remove(change.Index);
                    break;
                case KJCollectionChangeAction.Add:
                    AddIfPresent(change.Index);
                    break;
            }
        }
    }

    public void Add(BuffView item)
    {
        ArgumentNullException.ThrowIfNull(item, nameof(BuffView));
        var slot = item.Buff.ColumnIndex;
        if (slot >= ArraySize)
        {
            throw new IndexOutOfRangeException("Reached buffViews Objects limit! " + slot);
        }

        Remove(slot);
        if (slot >= _buffs.Length)
        {
            var room = (int)BitOperations.RoundUpToPowerOf2((uint)slot + 1);
            Array.Resize(ref _buffs, Math.Min(ArraySize, Math.Max(FirstRoom, room)));
        }

        item.ColumnIndex = slot;
        _buffs[slot] = item;
        Count++;
    }

    public bool Remove(int index)
    {
        if (index < 0 || index >= _buffs.Length || _buffs[index] is not { } view)
        {
            return false;
        }

        view.ResetBuff();
        view.PushToPool();
        _buffs[index] = null;
        Count--;
        return true;
    }

    public bool Remove(BuffView item) => Remove(item.ColumnIndex);

    public void Clear()
    {
        for (var slot = 0; Count > 0; slot++)
        {
            Remove(slot);
        }
    }

    public bool Contains(BuffView item) => item.ColumnIndex is >= 0 and < ArraySize;

    public void CopyTo(BuffView[] array, int arrayIndex)
    {
        Array.Copy(_buffs, 0, array, arrayIndex, _buffs.Length);
        Array.Clear(array, arrayIndex + _buffs.Length, ArraySize - _buffs.Length);
    }

    public IEnumerator<BuffView> GetEnumerator() => _buffs.OfType<BuffView>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void RefreshInternal()
    {
        for (var slot = 0; slot < ArraySize; slot++)
        {
            if (Pkg.IsNullOrNullFlag(Buffs[slot]))
            {
                Remove(slot);
            }
            else if (this[slot] is null)
            {
                AddIfPresent(slot);
            }
        }
    }

    private void AddIfPresent(int slot)
    {
        if (Buffs[slot] is { IsNullFlag: false } buff)
        {
            BuffView.GetInstance(buff, _buffCompView);
        }
    }
}
