/*
 * Orders the next level of a building or trap and follows the object's events for the result.
 * Upgrade passes price and callbacks to the procedure: success locks the dialog, failure closes
 * the windows. SimUpdate hands the object's events to a handler that closes them once construction
 * begins or finishes.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Buys a building's or trap's next level, and closes every window once the work has begun.</summary>
public abstract class BuildableUpgradeController<TCsvData> : VillageObjectUpgradeController
    where TCsvData : CsvData, IBuildableData, new()
{
    private readonly KJEventHandler _villageObject_events;

    protected BuildableUpgradeController(
        BuildableUpgradeModel<TCsvData> model, VillageObjectUpgradeView view, GameSceneController gameScene)
        : base(model, view, gameScene)
    {
        _villageObject_events = VillageObject_events;
    }

    public override void SimUpdate(float ratio)
    {
        base.SimUpdate(ratio);
        Pkg.HandleEvents(Model.VillageObject, _villageObject_events);
    }

    public override void ResetContent()
    {
        base.ResetContent();
        // Undoes the lock set by OnSuccess, which would otherwise stay on a page that is used
        // again.
        View.UpgradeButton.Interactable = true;
    }

    protected override void Upgrade(LevelModel level) => Procedure.UpgradeBuildable(
        Scene, level, Model.VillageObject.Id, Model.UpgradeResource, Model.UpgradeCost, OnSuccess, onFail: OnFail);

    private void VillageObject_events(Pkg pkg, KJEvent e)
    {
        // Either event makes the offer on screen out of date.
        if (e.id is KJEventId.ConstructionBegan or KJEventId.ConstructionFinished)
        {
            Scene.Windows.RemoveAll();
        }
    }

    /// <summary>Locks the dialog while the command is on its way.</summary>
    private void OnSuccess()
    {
        View.UpgradeButton.Interactable = false;
        Dialog.SetBackgroundButtonInteractable(false);
        Dialog.ActionBar.SetCloseButtonInteractable(false);
    }

    private void OnFail(Procedure.ProcedureFailReason reason) => Scene.Windows.RemoveAll();
}
