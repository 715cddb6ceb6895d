using System.ComponentModel;

namespace KJGame.UI;

/// <summary>Shows one slot.</summary>
public class VeyraSlotView : NodeComponent
{
    private VeyraSlot? _slot;

    public virtual VeyraSlot Slot => _slot.Bound();

    /// <summary>Binds the view to a slot, in place of any it showed before.</summary>
    public void Constructor(VeyraSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot, nameof(VeyraSlot));
        _slot?.PropertyChanged -= Slot_PropertyChanged;
        _slot = slot;
        slot.PropertyChanged += Slot_PropertyChanged;
    }

    public virtual void ResetVeyraSlotView()
    {
    }

    protected virtual void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
    }
}
