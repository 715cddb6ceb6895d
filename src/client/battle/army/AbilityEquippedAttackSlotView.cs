using System.ComponentModel;

namespace KJGame.Client.Battle;

/// <summary>The badge on a slot that shows the unit's equipped ability, while it has one.</summary>
public class AbilityEquippedAttackSlotView(Image icon) : VeyraSlotView
{
    public Image IconImage { get; } = icon;

    public override AbilityEquippedAttackSlot Slot => (AbilityEquippedAttackSlot)base.Slot;

    public void Init()
    {
        UpdateIcon();
        UpdateActive();
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(Slot.Active):
                UpdateActive();
                break;
            case nameof(Slot.Data):
                UpdateIcon();
                break;
        }
    }

    private void UpdateIcon() => IconImage.Sprite = Slot.IconSprite;

    private void UpdateActive() => IconImage.Node.Active = Slot.Active;
}

/// <summary>The ability badge of a slot of a replay's army strip, which knows the slot view it sits on.</summary>
public sealed class AbilityEquippedReplaySlotView(EquippedReplaySlotView slotView, Image icon)
    : AbilityEquippedAttackSlotView(icon)
{
    public EquippedReplaySlotView SlotView { get; } = slotView;
}
