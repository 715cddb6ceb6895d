namespace KJGame.Logic.Components;

/// <summary>Calls back when a watched collection gains or loses a slot, or a watched slot changes its value.</summary>
internal sealed class SlotWatcher(Action onChanged)
{
    private readonly List<Action> _unsubscribes = [];
    private readonly List<Slot> _slots = [];

    /// <summary>Watches a collection and those of its slots, present or future, that pass the filter.</summary>
    public void Watch<TSlot>(SlotCollection<TSlot> collection, Predicate<TSlot>? filter = null)
        where TSlot : Slot
    {
        collection.CollectionChanged += OnCollectionChanged;
        _unsubscribes.Add(() => collection.CollectionChanged -= OnCollectionChanged);
        WatchNewSlots();

        void OnCollectionChanged(object sender, KJCollectionChangeEventArgs args)
        {
            WatchNewSlots();
            onChanged();
        }

        void WatchNewSlots()
        {
            foreach (TSlot slot in collection)
            {
                if ((filter?.Invoke(slot) ?? true) && !_slots.Contains(slot))
                {
                    slot.PropertyChanged += OnSlotChanged;
                    _slots.Add(slot);
                }
            }
        }
    }

    public void Stop()
    {
        _unsubscribes.ForEach(unsubscribe => unsubscribe());
        _unsubscribes.Clear();
        _slots.ForEach(slot => slot.PropertyChanged -= OnSlotChanged);
        _slots.Clear();
    }

    private void OnSlotChanged(object sender, KJPropertyChangedEventArgs args) => onChanged();
}
