/*
 * Shows a pooled copy of an object slot's card above the palette while a finger drags it.
 * GetInstance parents it to the editor view, copies the card's scale and size, draws the object,
 * and sets the start position last. After that MoveUpDown follows the finger's height only, until
 * the drag's controller returns the ticket to the pool.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The copy of a slot's card that rises with the finger until it becomes an object.</summary>
public sealed class LayoutEditorSlotTicketView : NodeComponent, IPoolable
{
    private const float PictureFitOffset = 0.275f;

    private static readonly KindPoolView<LayoutEditorSlotTicketView> Pool = new(1);

    private readonly SlotCard _card = new();
    private Vector2 _start;
    private float _ceiling;

    public static Node Build(LayoutEditorSlotTicketView view) =>
        Panel("Ticket", LayoutEditorView.SlotSize, view._card.Background.PassThrough());

    public static LayoutEditorSlotTicketView GetInstance(LayoutEditorSlotView slotView)
    {
        LayoutEditorSlotTicketView ticket = Pool.Pop(0) ?? UiTemplates.Create<LayoutEditorSlotTicketView>();
        ticket.Node.SetParent(slotView.LayoutEditorView);
        ticket.SetStartScale(slotView.Node.LocalScale);
        ticket.SetStartSize(slotView.Node.Size);
        ticket._card.Show((ObjectLayoutEditorSlot)slotView.Slot, PictureFitOffset);
        ticket.SetStartPosition(slotView.Node.WorldRect.Center, slotView.LayoutEditorView.TransformationLine);
        return ticket;
    }

    public void SetStartScale(Vector3 scale) => Node.LocalScale = scale;

    public void SetStartSize(Vector2 size) => Node.Size = size;

    /// <summary>Puts the ticket over its slot, from where it can rise as far as the line.</summary>
    public void SetStartPosition(Vector2 start, Node transformationLine)
    {
        _start = start;
        // Never below the start, because Math.Clamp throws when its bounds cross. A card that
        // already sits above the line gives a ticket that stays put.
        _ceiling = Math.Max(start.Y, transformationLine.Position.Y);
        MoveUpDown(start.Y);
    }

    /// <summary>
    /// The horizontal position stays that of the card. With a start of 120 and a ceiling of 222, a
    /// finger at 300 puts the ticket at 222 and one at 80 leaves it at 120.
    /// </summary>
    public void MoveUpDown(float screenY) =>
        Node.Position = new Vector3(_start.X, Math.Clamp(screenY, _start.Y, _ceiling), 0);

    public void PushToPool() => Pool.Push(0, this);

    public void ClearedFromPool() => Node.Destroy();
}
