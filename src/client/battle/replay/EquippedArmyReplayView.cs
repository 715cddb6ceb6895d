namespace KJGame.Client.Battle;

/// <summary>The title and the slots of a replay's army strip.</summary>
public sealed class EquippedArmyReplayEntryView(Label title, Node row) : ArmyEntryView<EquippedReplaySlotView>(title)
{
    public override EquippedReplaySlotViewCollection Slots { get; } = new(row);
}

/// <summary>The attacker's army in a replay: its amounts run down, and nothing can be pressed.</summary>
public sealed class EquippedArmyReplayView : ArmyBarView<EquippedReplaySlotView>
{
    public EquippedArmyReplayView() => EquippedEntryView = new(Title, SlotRow.Node);

    public EquippedArmyReplayEntryView EquippedEntryView { get; }

    public EquippedArmyReplayModel Model { get => field.Bound(); private set; }

    public ReplayView ReplayView { get => field.Bound(); private set; }

    protected override ArmyEntryView<EquippedReplaySlotView> Entry => EquippedEntryView;

    /// <summary>Builds a slot view for every slot of the strip, once.</summary>
    public void Constructor(EquippedArmyReplayModel model, ReplayView replayView)
    {
        Model = model ?? throw new NullReferenceException("EquippedAvatarArmyAttackModel");
        ReplayView = replayView ?? throw new NullReferenceException(nameof(ReplayView));
        AddSlots(model.EquippedEntry, CreateSlotView);
    }

    private EquippedReplaySlotView CreateSlotView(EquippedAttackSlot slot) => slot.KindId switch
    {
        ArmyKind.Character => EquippedReplaySlotView.GetInstance<CharacterEquippedReplaySlotView>(slot, this),
        ArmyKind.Beast => EquippedReplaySlotView.GetInstance<BeastEquippedReplaySlotView>(slot, this),
        ArmyKind.Spell => EquippedReplaySlotView.GetInstance<SpellEquippedReplaySlotView>(slot, this),
        ArmyKind.Hero => EquippedReplaySlotView.GetInstance<HeroEquippedReplaySlotView>(slot, this),
        _ => throw new NotImplementedException("Not implemented"),
    };
}
