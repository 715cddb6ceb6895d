namespace KJGame.Client.Battle;

/// <summary>A slot of a replay's army strip: its amount runs down as the stored deploys are fought again.</summary>
public abstract class EquippedReplaySlotView : EquippedSlotView
{
    public EquippedArmyReplayView EquippedReplayView { get => field.Bound(); private set; }

    /// <summary>Makes a slot's view from the template that is named after the view's class.</summary>
    public static TView GetInstance<TView>(EquippedAttackSlot slot, EquippedArmyReplayView stripView)
        where TView : EquippedReplaySlotView
    {
        var view = UiTemplates.Create<TView>();
        view.Constructor(slot, stripView);
        return view;
    }

    public new AbilityEquippedReplaySlotView AbilitySlotView => (AbilityEquippedReplaySlotView)base.AbilitySlotView;

    public virtual void Constructor(EquippedAttackSlot slot, EquippedArmyReplayView stripView)
    {
        ArgumentNullException.ThrowIfNull(slot, nameof(EquippedReplaySlotView));
        EquippedReplayView = stripView;
        Constructor(slot, slot.Scene.Assets);
    }

    protected override AbilityEquippedAttackSlotView NewAbilitySlotView(Image icon) =>
        new AbilityEquippedReplaySlotView(this, icon);
}

/// <summary>A slot of a replay's army strip whose unit is a row of one table.</summary>
public abstract class EquippedReplaySlotView<TCsvData> : EquippedReplaySlotView
    where TCsvData : CsvData
{
    public override EquippedAttackSlot<TCsvData> Slot => (EquippedAttackSlot<TCsvData>)base.Slot;
}
