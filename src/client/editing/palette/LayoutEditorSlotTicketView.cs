using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The copy of a slot's card that rises with the finger until it becomes an object.</summary>
public sealed class LayoutEditorSlotTicketView : NodeComponent, IPoolable
{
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
        ticket.Node.LocalScale = slotView.Node.LocalScale;
        ticket._card.Show((ObjectLayoutEditorSlot)slotView.Slot);
        ticket._start = slotView.Node.WorldRect.Center;
        ticket._ceiling = Math.Max(ticket._start.Y, slotView.LayoutEditorView.TransformationLine.Position.Y);
        ticket.MoveUpDown(ticket._start.Y);
        return ticket;
    }

    public void MoveUpDown(float screenY) =>
        Node.Position = new Vector3(_start.X, Math.Clamp(screenY, _start.Y, _ceiling), 0);

    public void PushToPool() => Pool.Push(0, this);

    public void ClearedFromPool() => Node.Destroy();
}
