namespace KJGame.Client.Dialogs;

/// <summary>Draws the slots of one component of the strip as cards on the strip's scroll content.</summary>
public abstract class UnlocksComponentView : NodeComponent
{
    private UnlocksComponent? _model;
    private UnlocksView? _unlocksView;
    private UnlockSlotViewCollection? _collection;

    public UnlocksComponent Model => _model.Bound();

    public UnlocksView UnlocksView => _unlocksView.Bound();

    public UnlockSlotViewCollection Collection => _collection.Bound();

    public INodeHolder UnlockSlotsParent => UnlocksView.UnlockSlotsParent;

    public void UnlocksComponentViewConstructor(UnlocksComponent model, UnlocksView unlocksView)
    {
        _model = model ?? throw new ArgumentNullException(nameof(UnlocksComponent));
        _unlocksView = unlocksView ?? throw new NullReferenceException(nameof(UnlocksView));
        unlocksView.ViewsCollection.Add(this);
        _collection = new UnlockSlotViewCollection(model.Collection.Capacity);
    }

    /// <summary>A card for every slot that the component holds, in place order.</summary>
    public void InitUnlocksComponentView()
    {
        UnlockSlotCollection slots = Model.Collection;
        for (int place = 0; place < slots.Count; place++)
        {
            if (slots[place] is { } slot)
            {
                InstantiateView(slot);
            }
        }
    }

    public abstract UnlockSlotView InstantiateView(UnlockSlot slot);

    public virtual void ResetUnlocksComponentView() => Collection.Clear();
}

/// <summary>Draws the slots of the rows of one table.</summary>
public abstract class UnlocksComponentView<TCsvData> : UnlocksComponentView
    where TCsvData : CsvData, new();
