/*
 * Draws an object slot's picture, level and amount on a card that is also the button for dragging.
 * Build creates that button, so it exists before a controller attaches its drag handlers, and
 * UpdateFields refreshes the card from the slot.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The card of a slot that holds objects: their picture, number and level.</summary>
public abstract class ObjectLayoutEditorSlotView : LayoutEditorSlotView
{
    private const float PictureFitOffset = 0.2375f;

    private readonly SlotCard _card = new();
    private readonly Label _amountText = Label("AmountText", Theme.Text).AlignRight().OneLine();

    public static Node Build(ObjectLayoutEditorSlotView view)
    {
        view.Button = HitArea("Slot",
                view._card.Background,
                view._amountText.Size(110, 44).Anchor(Edge.TopRight, -12, -6))
            .AsButton().Set(button => button.AnimateOnHighLight = false);
        return view.Button.Node;
    }

    protected override void UpdateFields()
    {
        _card.Show((ObjectLayoutEditorSlot)Slot, PictureFitOffset);
        // A disabled slot, such as one with its ticket lifted, keeps its picture but loses the
        // badge and amount.
        _card.LevelBadge.Node.Active = Slot.Enabled;
        _amountText.Enabled = Slot.Enabled;
        _amountText.Text = KJGameVeyraUtils.XNumberString(Slot.Amount);
    }
}
