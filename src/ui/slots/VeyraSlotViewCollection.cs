/*
 * Keeps slot views in order and ties them to the node tree. Storage and change events come from an
 * inner SlotList, whose notifications are passed on through OnCollectionChanged. Add also sets the
 * view's parent, which the inner list knows nothing about. Lookup by data id goes through each
 * view's bound slot.
 */
using System.Collections;
using System.Collections.Specialized;

namespace KJGame.UI;

/// <summary>The slot views of a strip, in order. A view that is added is hung under this node.</summary>
public class VeyraSlotViewCollection<TSlot> : NodeComponent, ICollection<TSlot>, INotifyCollectionChanged
    where TSlot : VeyraSlotView
{
    private readonly SlotList<TSlot> _views;

    public VeyraSlotViewCollection()
        : this([])
    {
    }

    public VeyraSlotViewCollection(IEnumerable<TSlot> enumerable)
    {
        _views = new SlotList<TSlot>(enumerable);
        // Relaying makes this collection the sender that subscribers see, not the inner list.
        // Views given to the constructor are stored before this line, so they raise no event and
        // are not reparented.
        _views.CollectionChanged += (_, args) => OnCollectionChanged(args);
    }

    public event NotifyCollectionChangedEventHandler? CollectionChanged;

    public int Count => _views.Count;

    public bool IsReadOnly => false;

    /// <summary>Setting an index outside the list appends, as <see cref="Add"/> does.</summary>
    public TSlot this[int index]
    {
        get => _views[index];
        set
        {
            ArgumentNullException.ThrowIfNull(value, "slot");
            if ((uint)index >= Count)
            {
                // Goes through the virtual Add, so an appended view is also hung under this node
                // and overrides take part.
                Add(value);
            }
            else
            {
                _views[index] = value;
            }
        }
    }

    public virtual void Add(TSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        // The parent is set before the view is listed, so handlers of the Add event find it
        // already in place.
        slot.Node.SetParent(this);
        _views.Add(slot);
    }

    /// <summary>
    /// Drops the list entry only; the view's node keeps its parent.
    /// </summary>
    public virtual bool Remove(TSlot slot) => _views.Remove(slot);

    public virtual void Clear() => _views.Clear();

    public bool Contains(TSlot slot) => _views.Contains(slot);

    /// <summary>The first view whose slot has a data id.</summary>
    public TSlot? GetSlot(int dataId)
    {
        foreach (var view in _views)
        {
            if (view.Slot.Id == dataId)
            {
                return view;
            }
        }

        return null;
    }

    public void CopyTo(TSlot[] array, int arrayIndex) => _views.CopyTo(array, arrayIndex);

    public TSlot[] ToArray() => _views.ToArray();

    public List<TSlot>.Enumerator GetEnumerator() => _views.GetEnumerator();

    IEnumerator<TSlot> IEnumerable<TSlot>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual void OnCollectionChanged(NotifyCollectionChangedEventArgs args) =>
        CollectionChanged?.Invoke(this, args);
}
