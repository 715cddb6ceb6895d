namespace KJGame.Client.Dialogs;

/// <summary>Answers the taps on an upgrade page: on the strip of unlocks, and on the button with the price.</summary>
public abstract class VillageObjectUpgradeController
    : KJGameDialogContentController<VillageObjectUpgradeModel, VillageObjectUpgradeView>
{
    protected VillageObjectUpgradeController(
        VillageObjectUpgradeModel model, VillageObjectUpgradeView view, GameSceneController gameScene)
        : base(model, view, gameScene)
    {
        view.VillageObjectUpgradeViewConstructor(model, gameScene.View);
        UnlocksController = new UnlocksController(model.UnlocksModel, view.UnlocksView, gameScene);
        view.UpgradeButton.onClick.AddListener(UpgradeClicked);
    }

    public UnlocksController UnlocksController { get; }

    public override void ResetContent()
    {
        UnlocksController.ResetUnlocks();
        base.ResetContent();
    }

    /// <summary>Lets the strip's entries answer taps, once the model and the view show the object.</summary>
    protected void InitVillageObjectUpgradeController() => UnlocksController.InitUnlocksController();

    /// <summary>Starts the purchase of an upgrade that nothing stands against.</summary>
    protected abstract void Upgrade(LevelModel level);

    private void UpgradeClicked()
    {
        // A dialog that is fading out still takes taps, and a second command would be refused.
        if (Dialog.IsRemoving)
        {
            return;
        }

        Scene.PlayTapSound();
        if (Model.IsRefused)
        {
            Scene.Msgs.NegativeMsg(Model.NotUpgradableText);
        }
        else
        {
            Upgrade(Scene.Model.BattleField.Defender);
        }
    }
}
