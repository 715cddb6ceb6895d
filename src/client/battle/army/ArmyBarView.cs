using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The title and the slot views of an army bar.</summary>
public abstract class ArmyEntryView<TSlotView>(Label title)
    where TSlotView : EquippedSlotView
{
    public Label TitleText { get; } = title;

    public abstract SlotViewCollection<TSlotView> Slots { get; }
}

/// <summary>The strip along the bottom of a battle that holds the army's slots, and scrolls when they do not fit.</summary>
public abstract class ArmyBarView<TSlotView> : NodeComponent
    where TSlotView : EquippedSlotView
{
    private const float SlotGap = 10;

    // The layout of a bar that has just been filled settles over a few frames.
    private const byte FramesBeforeScrollCheck = 4;

    private byte _framesUntilScrollCheck;

    protected ArmyBarView() => ScrollArea = Scroll("Scroll", Axis.Horizontal, SlotRow);

    protected Label Title { get; } = Label("Title", Theme.Small).FontSize(24).OneLine();

    protected LineLayout SlotRow { get; } = Row("Slots", SlotGap).Padding(Theme.Gap, 0);

    protected abstract ArmyEntryView<TSlotView> Entry { get; }

    private ScrollArea ScrollArea { get; }

    public static Node Build(ArmyBarView<TSlotView> view) =>
        Kit.DarkPanel("ArmyBar",
                view.ScrollArea.Stretch(BattleHud.FoodWidth, 0, Theme.Padding, Theme.Padding),
                view.Title.Size(600, 32).Anchor(Edge.Top, 0, 22))
            .Dock(Edge.Bottom, BattleHud.BarHeight + Theme.Padding, new Insets(-Theme.Padding, 0, -Theme.Padding, -Theme.Padding))
            .Node;

    /// <summary>Shows the army that has just been loaded, from the first slot on.</summary>
    public void Init()
    {
        foreach (var slot in Entry.Slots)
        {
            slot.Init();
        }

        ScrollArea.StopMovement();
        ScrollArea.HorizontalPosition = 0;
        _framesUntilScrollCheck = FramesBeforeScrollCheck;
    }

    public void UpdateView(float dt)
    {
        if (_framesUntilScrollCheck > 0 && --_framesUntilScrollCheck == 0)
        {
            LayoutPass.Rebuild(SlotRow.Node);
            ScrollArea.Enabled = SlotRow.Node.Width > ScrollArea.Node.Width;
        }
    }

    /// <summary>Makes one view for each slot, in the order of the bar.</summary>
    protected void AddSlots(EquippedAttackEntryModel entry, Func<EquippedAttackSlot, TSlotView> create)
    {
        Entry.TitleText.Text = entry.Title;
        foreach (var slot in entry.Slots)
        {
            Entry.Slots.Add(create(slot));
        }
    }
}
