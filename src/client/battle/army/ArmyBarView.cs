using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The strip along the bottom of a battle that holds the army's slots, and scrolls when they do not fit.</summary>
public abstract class ArmyBarView<TSlotView> : NodeComponent
    where TSlotView : EquippedSlotView
{
    private const float SlotGap = 10;

    protected ArmyBarView() => ScrollArea = Scroll("Scroll", Axis.Horizontal, SlotRow);

    public Label TitleText { get; } = Label("Title", Theme.Small).FontSize(24).OneLine();

    public ArmyKindTable<TSlotView> Slots { get; } = [];

    private LineLayout SlotRow { get; } = Row("Slots", SlotGap).Padding(Theme.Gap, 0);

    private ScrollArea ScrollArea { get; }

    public static Node Build(ArmyBarView<TSlotView> view) =>
        Kit.DarkPanel("ArmyBar",
                view.ScrollArea.Stretch(BattleHud.FoodWidth, 0, Theme.Padding, Theme.Padding),
                view.TitleText.Size(600, 32).Anchor(Edge.Top, 0, 22))
            .Dock(Edge.Bottom, BattleHud.BarHeight + Theme.Padding, new Insets(-Theme.Padding, 0, -Theme.Padding, -Theme.Padding))
            .Node;

    /// <summary>Readies the bar for the army that has just been loaded.</summary>
    public void Init()
    {
        LayoutPass.Rebuild(SlotRow.Node);
        ScrollArea.StopMovement();
        ScrollArea.HorizontalPosition = 0;
        ScrollArea.Enabled = SlotRow.Node.Width > ScrollArea.Node.Width;
    }

    protected void AddSlots(EquippedAttackEntryModel entry, Func<EquippedAttackSlot, TSlotView> create)
    {
        TitleText.Text = entry.Title;
        foreach (var slot in entry.Slots)
        {
            var view = create(slot);
            Slots.Add(view);
            view.Node.SetParent(SlotRow);
        }
    }
}
