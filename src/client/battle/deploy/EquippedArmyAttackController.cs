namespace KJGame.Client.Battle;

/// <summary>Turns a touch on the battle field into a deploy from the selected slot.</summary>
public sealed class EquippedArmyAttackController
{
    private readonly EquippedArmyAttackModel _model;

    public EquippedArmyAttackController(
        EquippedArmyAttackModel model, EquippedArmyAttackView view, GameSceneController scene)
    {
        _model = model;
        foreach (var slot in view.Slots)
        {
            scene.OnTap(slot.Button, () => model.Select(slot.Slot));
            Slots.Add(slot.KindId switch
            {
                ArmyKind.Character => new CharacterEquippedAttackSlotController(slot, scene),
                ArmyKind.Beast => new BeastEquippedAttackSlotController(slot, scene),
                ArmyKind.Spell => new SpellEquippedAttackSlotController(slot, scene),
                ArmyKind.Hero => new HeroEquippedAttackSlotController(slot, scene),
                _ => throw new NotImplementedException("Not implemented"),
            });
        }
    }

    public ArmyKindTable<EquippedAttackSlotController> Slots { get; } = [];

    public EquippedAttackSlotController? SlotSelected => Slots.Find(static slot => slot.Selected);

    public SpawnArmyResult Spawn(Vector2 worldPosition)
    {
        if (SlotSelected is not { } slot)
        {
            return SpawnArmyResult.FailNoSlotSelected;
        }

        if (_model.WaitingForFoodUpdate)
        {
            return SpawnArmyResult.FailWaitingForFoodUpdate;
        }

        var result = slot.Spawn(worldPosition);
        if (result == SpawnArmyResult.Ok)
        {
            _model.WaitForFoodUpdate();
        }

        var isOutOfFood = result == SpawnArmyResult.FailAllTroopsOfKindDeployed && _model.Avatar.BattleFoodAmount == 0;
        return isOutOfFood ? SpawnArmyResult.FailNoFoodLeft : result;
    }
}
