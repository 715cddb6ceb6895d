/*
 * Binds a bubble's content to one ability slot each time it is obtained, and turns the equip tap
 * into a selection on that slot's controller.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Passes a tap on the bubble's equip button on to the ability slot that opened it.</summary>
public sealed class AbilityInfoController(AbilityInfoModel model, AbilityInfoView view, GameSceneController gameScene)
    : KJGameDialogContentController<AbilityInfoModel, AbilityInfoView>(model, view, gameScene)
{
    public static AbilityInfoController GetInstance(
        IAbilitySlotController abilitySlotController, GameSceneController gameScene)
    {
        var page = Obtain(AbilityInfoModel.Kind, gameScene, () => new AbilityInfoModel(gameScene.Model),
            (model, view) => new AbilityInfoController(model, view, gameScene));
        // The model comes first, because the view reads its texts and selection while
        // initialising.
        page.Model.InitAbilityInfoModel(abilitySlotController.AbilitySlot);
        page.View.InitAbilityInfoView();
        // The handler captures the slot controller of this opening, so the subscription must not
        // outlast it.
        page.Subscriptions.Add(page.View.EquipButton, () => page.EquipClicked(abilitySlotController));
        return page;
    }

    private void EquipClicked(IAbilitySlotController abilitySlotController)
    {
        Scene.PlayTapSound();
        abilitySlotController.SetSelected(true);
    }
}
