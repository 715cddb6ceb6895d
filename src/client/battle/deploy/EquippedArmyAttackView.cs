namespace KJGame.Client.Battle;

/// <summary>The title and the slot buttons of the deploy bar.</summary>
public sealed class EquippedAttackEntryView(Label title, Node row) : ArmyEntryView<EquippedAttackSlotView>(title)
{
    public override EquippedAttackSlotViewCollection Slots { get; } = new(row);
}

/// <summary>The deploy bar, on which one slot at a time is selected.</summary>
public sealed class EquippedArmyAttackView : ArmyBarView<EquippedAttackSlotView>
{
    public EquippedArmyAttackView() => EquippedEntryView = new(Title, SlotRow.Node);

    public EquippedAttackEntryView EquippedEntryView { get; }

    public EquippedArmyAttackModel Model { get => field.Bound(); private set; }

    public AttackView AttackView { get => field.Bound(); private set; }

    protected override ArmyEntryView<EquippedAttackSlotView> Entry => EquippedEntryView;

    /// <summary>Builds a slot view for every slot of the bar, once.</summary>
    public void Constructor(EquippedArmyAttackModel model, AttackView attackView)
    {
        Model = model ?? throw new NullReferenceException("EquippedAvatarArmyAttackModel");
        AttackView = attackView ?? throw new NullReferenceException(nameof(AttackView));
        AddSlots(model.EquippedEntry, CreateSlotView);
    }

    /// <summary>Readies the slot views for the next attack, when the mode is left.</summary>
    public void ResetView()
    {
        foreach (var slot in EquippedEntryView.Slots)
        {
            slot.ResetVeyraSlotView();
        }
    }

    private EquippedAttackSlotView CreateSlotView(EquippedAttackSlot slot) => slot.KindId switch
    {
        ArmyKind.Character => EquippedAttackSlotView.GetInstance<CharacterEquippedAttackSlotView>(slot, this),
        ArmyKind.Beast => EquippedAttackSlotView.GetInstance<BeastEquippedAttackSlotView>(slot, this),
        ArmyKind.Spell => EquippedAttackSlotView.GetInstance<SpellEquippedAttackSlotView>(slot, this),
        ArmyKind.Hero => EquippedAttackSlotView.GetInstance<HeroEquippedAttackSlotView>(slot, this),
        _ => throw new NotImplementedException("Not implemented"),
    };
}
