/*
 * Binds a pooled card to a slot and redraws it whenever the slot changes. GetInstance takes a card
 * of the slot's kind or creates one, then places it in the strip and subscribes to the slot;
 * PushToPool undoes the subscription. Subclasses draw their content in UpdateFields, which runs
 * once on binding and again after each change.
 */
using System.ComponentModel;

namespace KJGame.Client.Editing;

/// <summary>A slot's card in the palette.</summary>
public abstract class LayoutEditorSlotView : NodeComponent, IPoolable
{
    private static readonly KindPoolView<LayoutEditorSlotView> Pool = new(LayoutEditorSlot.KindCapacity);

    public LayoutEditorSlot Slot { get => field.Bound(); private set; }

    public LayoutEditorView LayoutEditorView { get => field.Bound(); private set; }

    public SimpleButton Button { get => field.Bound(); protected set; }

    public static LayoutEditorSlotView GetInstance(LayoutEditorSlot slot, LayoutEditorView editorView)
    {
        ArgumentNullException.ThrowIfNull(slot, "BuildableEditSlot");
        LayoutEditorSlotView view = Pool.Pop(slot.KindId) ?? Create(slot);
        view.InitLayoutEditorSlotView(slot, editorView);
        return view;
    }

    public void PushToPool()
    {
        // A pooled card still refers to its old slot, so without this it would go on reacting to
        // that slot's changes.
        Slot.PropertyChanged -= Slot_PropertyChanged;
        Pool.Push(Slot.KindId, this);
    }

    public void ClearedFromPool() => Node.Destroy();

    protected abstract void UpdateFields();

    private void InitLayoutEditorSlotView(LayoutEditorSlot slot, LayoutEditorView editorView)
    {
        ArgumentNullException.ThrowIfNull(slot, "BuildableEditSlot");
        ArgumentNullException.ThrowIfNull(editorView, "BuildableEditModeView");
        Slot = slot;
        LayoutEditorView = editorView;
        // A reused card may have been pooled while parked off screen, so its parent is set on
        // every use.
        Node.SetParent(editorView.ScrollContent);
        Node.LocalScale = Vector3.One;
        Node.Active = slot.Active;
        slot.PropertyChanged += Slot_PropertyChanged;
        UpdateFields();
    }

    private static LayoutEditorSlotView Create(LayoutEditorSlot slot) => slot switch
    {
        BuildingLayoutEditorSlot => UiTemplates.Create<BuildingLayoutEditorSlotView>(),
        TrapLayoutEditorSlot => UiTemplates.Create<TrapLayoutEditorSlotView>(),
        DecoLayoutEditorSlot => UiTemplates.Create<DecoLayoutEditorSlotView>(),
        _ => UiTemplates.Create<EmptyLayoutEditorSlotView>(),
    };

    private void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        Node.Active = Slot.Active;
        if (args.PropertyName == "Hold")
        {
            // Moves the card off screen when the slot goes on hold and back into the strip when it
            // is refilled.
            Node.SetParent(Slot.OnHold ? LayoutEditorView.OnHoldScrollContent : LayoutEditorView.ScrollContent);
            // Index is the slot's place in the whole palette, which can exceed the children of the
            // new parent. Index 5 among 3 children becomes 2, and a card alone off screen gets 0.
            Node.SiblingIndex = Math.Min(Slot.Index, (Node.Parent?.ChildCount ?? 1) - 1);
        }

        UpdateFields();
    }
}
