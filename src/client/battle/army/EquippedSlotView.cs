using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>Shows an army slot. As it stands it takes no input, which is how a replay shows the army.</summary>
public class EquippedSlotView : NodeComponent, IArmyKind
{
    private static readonly string[] KindNames = ["Troop", "Beast", "Spell", "Hero"];

    public EquippedSlotView(EquippedAttackSlot slot)
    {
        Slot = slot;
        Card = ArmyCard.Create(slot.KindId);
        Card.FoodCost.Image.Sprite = ResourceData.GetDeployResourceData(slot.Scene.Assets).Icon(slot.Scene.Assets);
        AbilityView = slot is HeroEquippedAttackSlot hero ? ActivateAbilitySlotView.Create(hero.ActivateAbilitySlot) : null;
        Panel($"{KindNames[slot.KindId]}{slot.Id}", ArmyCard.Size, Card, AbilityView).Inactive().Add(this);
        slot.PropertyChanged += Slot_PropertyChanged;
        slot.AbilitySlot.PropertyChanged += (_, _) => ShowAbility();
    }

    public EquippedAttackSlot Slot { get; }

    public int KindId => Slot.KindId;

    public ArmyCard Card { get; }

    /// <summary>Only a hero's slot has one.</summary>
    public ActivateAbilitySlotView? AbilityView { get; }

    protected virtual void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(Slot.Active):
                Node.Active = Slot.Active;
                ShowAmount();
                ShowEnabled();
                break;
            case nameof(Slot.UpgradeLevel):
                Card.UpgradeLevelText.SetNumber(Slot.UpgradeLevel + 1);
                break;
            case nameof(Slot.Enable):
                ShowEnabled();
                break;
            case nameof(Slot.UnitAmount):
                ShowAmount();
                break;
            case nameof(HeroEquippedAttackSlot.Data):
                Card.Icon.Sprite = Slot.IconSprite;
                Card.FoodCost.Text.SetNumber(Slot.UnitFoodCost);
                break;
            case nameof(HeroEquippedAttackSlot.Visible):
                Card.Node.Active = Slot is HeroEquippedAttackSlot { Visible: true };
                break;
        }
    }

    protected void ShowEnabled()
    {
        Card.SetGreyed(!Slot.Enable);
        Card.UnitAmountText.WarnIf(!Slot.Enable);
    }

    private void ShowAmount() => Card.UnitAmountText.SetNumber(Slot.UnitAmount, "x");

    private void ShowAbility()
    {
        Card.AbilityIcon.Sprite = Slot.AbilitySlot.IconSprite;
        Card.AbilityIcon.Node.Active = Slot.AbilitySlot.Active;
    }
}
