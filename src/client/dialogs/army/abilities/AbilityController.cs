namespace KJGame.Client.Dialogs;

/// <summary>Runs the ability row of one deck slot.</summary>
public sealed class AbilityController(AbilityModel armyModel, AbilityView armyView, GameSceneController gameScene)
{
    public GameSceneController GameScene => gameScene;

    public AbilitySlotControllerCollection AbilitySlotControllerCollection { get; } = [];

    public AbilitySlotControllerCollection AbilitySlotCollection => AbilitySlotControllerCollection;

    /// <summary>Selecting an ability unselects the other at once, without waiting for a snapshot.</summary>
    public bool ButtonGroupBehaviour
    {
        get;
        set
        {
            bool isSwitchedOn = value && !field;
            field = value;
            foreach (AbilitySlotController slot in AbilitySlotControllerCollection.Where(_ => isSwitchedOn))
            {
                slot.SetSelected(false);
            }
        }
    }

    /// <summary>Gives each of the model's slots, with its view, a controller.</summary>
    public void InitAbilities()
    {
        foreach (AbilitySlot slot in armyModel.AbilityCollection)
        {
            AbilitySlotController.GetInstance(slot, armyView.AbilityCollectionView[slot.Id], this);
        }
    }

    public void SetSelected(int id, bool selected)
    {
        if (ButtonGroupBehaviour)
        {
            AbilitySlotControllerCollection.ElementAtOrDefault(armyModel.SelectedId)?.OnSelected(false);
            AbilitySlotControllerCollection.ElementAtOrDefault(id)?.OnSelected(selected);
            armyModel.SelectedId = selected ? id : AbilityModel.NoSelection;
        }
    }

    public void ResetAbilities() => AbilitySlotControllerCollection.RemoveAll();
}
