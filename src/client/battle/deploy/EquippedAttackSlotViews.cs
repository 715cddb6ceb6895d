using System.ComponentModel;

namespace KJGame.Client.Battle;

/// <summary>A troop's slot of the deploy bar.</summary>
public sealed class CharacterEquippedAttackSlotView : EquippedAttackSlotView<CharacterData>
{
    public override int KindId => ArmyKind.Character;

    public static Node Build(CharacterEquippedAttackSlotView view) => EquippedAttackSlotView.Build(view);
}

/// <summary>A beast's slot of the deploy bar.</summary>
public sealed class BeastEquippedAttackSlotView : EquippedAttackSlotView<CharacterData>
{
    public override int KindId => ArmyKind.Beast;

    public static Node Build(BeastEquippedAttackSlotView view) => EquippedAttackSlotView.Build(view);
}

/// <summary>A spell's slot of the deploy bar.</summary>
public sealed class SpellEquippedAttackSlotView : EquippedAttackSlotView<SpellData>
{
    public override int KindId => ArmyKind.Spell;

    public static Node Build(SpellEquippedAttackSlotView view) => EquippedAttackSlotView.Build(view);
}

/// <summary>A hero's slot of the deploy bar, under the card of the hero's ability that replaces it once deployed.</summary>
public sealed class HeroEquippedAttackSlotView : EquippedAttackSlotView<HeroData>
{
    public override int KindId => ArmyKind.Hero;

    public ActivateAbilitySlotView ActivateAbilitySlotView { get => field.Bound(); private set; }

    public override HeroEquippedAttackSlot Slot => (HeroEquippedAttackSlot)base.Slot;

    public static Node Build(HeroEquippedAttackSlotView view)
    {
        view.ActivateAbilitySlotView = Elements.Embed<ActivateAbilitySlotView>(ActivateAbilitySlotView.Build);
        return EquippedAttackSlotView.Build(view, view.ActivateAbilitySlotView);
    }

    public override void Constructor(EquippedAttackSlot slot, EquippedArmyAttackView barView)
    {
        base.Constructor(slot, barView);
        ActivateAbilitySlotView.Contructor(Slot.ActivateAbilitySlot, this);
    }

    public override void Init()
    {
        base.Init();
        UpdateVisible();
        ActivateAbilitySlotView.Init();
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Slot_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(HeroEquippedAttackSlot.Visible))
        {
            UpdateVisible();
        }
    }

    // The slot keeps its place in the bar, so that the ability's card can stand in it.
    private void UpdateVisible() => Card.Node.Active = Slot.Visible;
}
