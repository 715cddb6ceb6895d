/*
 * Pairs each slot of the deploy bar with a controller and passes touches on the field to the
 * selected one. That slot checks the place and the amount and schedules the command. A deploy that
 * succeeds makes the model wait, and Spawn refuses more until the food changes or the awaited tick
 * has passed.
 */
namespace KJGame.Client.Battle;

/// <summary>Turns a touch on the battle field into a deploy from the selected slot.</summary>
public sealed class EquippedArmyAttackController
{
    public EquippedArmyAttackController(
        EquippedArmyAttackModel model, EquippedArmyAttackView view, AttackController attackController)
    {
        Model = model ?? throw new ArgumentNullException(nameof(EquippedArmyAttackModel));
        View = view ?? throw new ArgumentNullException(nameof(EquippedArmyAttackView));
        AttackController = attackController ?? throw new ArgumentNullException(nameof(AttackController));
        var index = 0;
        foreach (var slot in model.EquippedEntry.Slots)
        {
            // Views are matched by position, so the view must already hold its slot views, in the
            // order of the model's slots.
            var slotView = view.EquippedEntryView.Slots[index++];
            Slots.Add(slot.KindId switch
            {
                ArmyKind.Character => new CharacterEquippedAttackSlotController(slot, slotView, this),
                ArmyKind.Beast => new BeastEquippedAttackSlotController(slot, slotView, this),
                ArmyKind.Spell => new SpellEquippedAttackSlotController(slot, slotView, this),
                ArmyKind.Hero => new HeroEquippedAttackSlotController(slot, slotView, this),
                _ => throw new NotImplementedException("Not implemented"),
            });
        }
    }

    public EquippedArmyAttackModel Model { get; }

    public EquippedArmyAttackView View { get; }

    public AttackController AttackController { get; }

    public EquippedAttackSlotControllerCollection Slots { get; } = new();

    public EquippedAttackSlotController? SlotSelected => Slots.Find(static slot => slot.Selected);

    public SpawnArmyResult Spawn(Vector2 worldPosition)
    {
        if (SlotSelected is not { } slot)
        {
            return SpawnArmyResult.FailNoSlotSelected;
        }

        if (Model.WaitingForFoodUpdate)
        {
            return SpawnArmyResult.FailWaitingForFoodUpdate;
        }

        var result = slot.Spawn(worldPosition);
        if (result == SpawnArmyResult.Ok)
        {
            // Set on Ok alone, so a refused touch does not block the next one.
            Model.WaitingForFoodUpdate = true;
        }

        // An empty slot with 0 food left is reported as no food; with 5 left the slot's own result
        // stands, as another slot may still deploy.
        var isOutOfFood = result == SpawnArmyResult.FailAllTroopsOfKindDeployed && Model.Avatar.BattleFoodAmount == 0;
        return isOutOfFood ? SpawnArmyResult.FailNoFoodLeft : result;
    }
}
