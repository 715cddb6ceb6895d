using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>
/// What a slot of the deploy bar and of a replay's army strip both show: the unit with its level, number, price in
/// food and ability. It follows its slot, one part for each change.
/// </summary>
public abstract class EquippedSlotView : VeyraSlotView, IArmyKind
{
    private static readonly string[] KindNames = ["Troop", "Beast", "Spell", "Hero"];

    public ArmyCard Card { get => field.Bound(); private set; }

    public AbilityEquippedAttackSlotView AbilitySlotView { get => field.Bound(); private set; }

    public override EquippedAttackSlot Slot => (EquippedAttackSlot)base.Slot;

    public abstract int KindId { get; }

    /// <summary>The face of a slot of this kind; the kind's templates add their own parts around it.</summary>
    protected static Node Face(EquippedSlotView view, params INodeHolder?[] more)
    {
        view.Card = ArmyCard.Create(view.KindId);
        view.AbilitySlotView = view.Card.AbilityIcon.Node.Add(view.NewAbilitySlotView(view.Card.AbilityIcon));
        return Panel("Slot", ArmyCard.Size, [view.Card, .. more]).Inactive();
    }

    /// <summary>The badge for the slot's ability, on the card's ability icon.</summary>
    protected virtual AbilityEquippedAttackSlotView NewAbilitySlotView(Image icon) => new(icon);

    /// <summary>Binds the view to its slot, once, when the bar is built.</summary>
    protected void Constructor(EquippedAttackSlot slot, VeyraAssetManager assets)
    {
        base.Constructor(slot);
        Node.Name = $"{KindNames[slot.KindId]}{slot.Id}";
        AbilitySlotView.Constructor(slot.AbilitySlot);
        Card.FoodCost.Image.Sprite = ResourceData.GetDeployResourceData(assets).Icon(assets);
    }

    /// <summary>Shows the slot as the mode's entry has loaded it.</summary>
    public virtual void Init()
    {
        UpdateUpgradeLevel();
        UpdateActive();
        UpdateIsEnable();
        UpdateUnitAmount();
        UpdateIcon();
        UpdateFoodCost();
        AbilitySlotView.Init();
    }

    public override void ResetVeyraSlotView()
    {
        base.ResetVeyraSlotView();
        Card.Icon.Material = null;
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(Slot.Active):
                UpdateActive();
                break;
            case nameof(Slot.UpgradeLevel):
                UpdateUpgradeLevel();
                break;
            case nameof(Slot.Enable):
                UpdateIsEnable();
                break;
            case nameof(Slot.UnitAmount):
                UpdateUnitAmount();
                break;
            case nameof(EquippedAttackSlot<>.Data):
                UpdateIcon();
                break;
        }
    }

    /// <summary>Full colour and a white number while units are left; grey and red when none are.</summary>
    protected virtual void UpdateIsEnable()
    {
        Card.SetGreyed(!Slot.Enable);
        Card.UnitAmountText.WarnIf(!Slot.Enable);
    }

    private void UpdateActive() => Node.Active = Slot.Active;

    private void UpdateUpgradeLevel() => Card.UpgradeLevelText.SetNumber(Slot.UpgradeLevel + 1);

    private void UpdateUnitAmount() => Card.UnitAmountText.SetNumber(Slot.UnitAmount, "x");

    private void UpdateIcon() => Card.Icon.Sprite = Slot.IconSprite;

    private void UpdateFoodCost() => Card.FoodCost.Text.SetNumber(Slot.UnitFoodCost);
}
