namespace KJGame.Client.Editing;

/// <summary>The strip of slots, kept in order and padded with empty ones to fill the tray.</summary>
public sealed class LayoutPalette(LayoutEditorController editor)
{
    private readonly List<LayoutEditorSlotController> _slots = new(512);

    public IReadOnlyList<LayoutEditorSlotController> Slots => _slots;

    /// <summary>Nothing remains to be placed; empty slots sort last.</summary>
    public bool IsEmpty => _slots.Count == 0 || _slots[0].Model is EmptyLayoutEditorSlot;

    public LayoutEditorSlotController? Find(int dataId, int upgradeLevel) =>
        _slots.Find(slot => slot.Model.DataId == dataId && slot.Model.UpgradeLevel == upgradeLevel);

    public void Collect(List<VillageObjectPkg> objects)
    {
        CreateEditorSlots(objects);
        Arrange();
    }

    public void SlotAmountZero(LayoutEditorSlotController slot)
    {
        RemoveSlot(slot);
        Arrange();
    }

    public void CheckEmptySlotsAndScrollConfig() => CheckScrollConfig(CheckEmptySlots());

    public void ClearSlots()
    {
        _slots.ForEach(slot => slot.PushToPool());
        _slots.Clear();
    }

    /// <summary>Puts each object into the slot of its kind, data and level, opening a slot where there is none.</summary>
    private void CreateEditorSlots(List<VillageObjectPkg> objects)
    {
        foreach (VillageObjectPkg obj in objects.Where(obj => !obj.IsNullFlag))
        {
            var buildable = obj as IBuildablePkg
                ?? throw new NotImplementedException($"Kind not implemented. Kind: {obj.KindId}");
            LayoutEditorSlotController slot =
                Find(buildable.DataId, buildable.UpgradeLevel) ?? Append(ObjectLayoutEditorSlot.GetInstance(obj));
            if (!slot.Contains(obj))
            {
                slot.Push(obj);
            }
        }
    }

    private void Arrange()
    {
        SortEditorSlots();
        CheckEmptySlotsAndScrollConfig();
    }

    private void SortEditorSlots()
    {
        _slots.Sort((x, y) => LayoutEditorComparer.Instance.Compare(x.Model, y.Model));
        for (int i = 0; i < _slots.Count; i++)
        {
            _slots[i].Model.Index = i;
            _slots[i].View.Node.MoveToLast();
        }
    }

    /// <summary>Fills the tray with empty slots, or drops the spare ones at its end.</summary>
    /// <returns>How many slots the tray holds outside those on hold.</returns>
    private int CheckEmptySlots()
    {
        int fit = editor.View.FitCount;
        int shown = _slots.Count(slot => !slot.Model.OnHold);
        for (; shown < fit; shown++)
        {
            Append(EmptyLayoutEditorSlot.GetInstance());
        }

        for (; shown > fit && _slots[^1].Model is EmptyLayoutEditorSlot; shown--)
        {
            RemoveSlot(_slots[^1]);
        }

        return shown;
    }

    private void CheckScrollConfig(int shown) => editor.View.SetScrollable(shown > editor.View.FitCount);

    private LayoutEditorSlotController Append(LayoutEditorSlot model)
    {
        model.Index = _slots.Count;
        var slot = LayoutEditorSlotController.GetInstance(
            model, LayoutEditorSlotView.GetInstance(model, editor.View), editor);
        _slots.Add(slot);
        return slot;
    }

    private void RemoveSlot(LayoutEditorSlotController slot)
    {
        _slots.Remove(slot);
        slot.PushToPool();
    }
}
