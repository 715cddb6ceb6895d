using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A slot of the deploy bar: a button that stands out while it is selected.</summary>
public sealed class EquippedAttackSlotView : EquippedSlotView
{
    private const float FlashSeconds = 0.1f;
    private const float SelectedScale = 1.07f;

    public EquippedAttackSlotView(EquippedAttackSlot slot)
        : base(slot)
    {
        Button = Card.Containing(SelectedImage).Node.Get<Image>().AsButton();
        Button.DoubleClickCheck = false;
        AbilityButton = AbilityView?.Node.Get<Image>().AsButton();
    }

    public SimpleButton Button { get; }

    public SimpleButton? AbilityButton { get; }

    public Image SelectedImage { get; } = SlicedImage("Selected", "kit_selection").Stretch(-7).PassThrough().Disabled();

    /// <summary>Lights an empty slot up for a moment, to show why nothing was deployed.</summary>
    public void Flash()
    {
        var actions = Slot.Scene.App.Director.ActionManager;
        if (!actions.IsBusy(Node))
        {
            actions.Restart(
                Node,
                CCCallFunc.GetInstance(() => Card.SetGreyed(false)),
                CCDelayTime.GetInstance(FlashSeconds),
                CCCallFunc.GetInstance(ShowEnabled),
                CCDelayTime.GetInstance(FlashSeconds));
        }
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Slot_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(Slot.Selected))
        {
            SelectedImage.Enabled = Slot.Selected;
            Node.Scale(Slot.Selected ? SelectedScale : 1);
        }
    }
}
