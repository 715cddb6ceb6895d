namespace KJGame.Client.Dialogs;

/// <summary>Keeps the pick among the available units. The picked slot is always the selected one.</summary>
public sealed class ArmyAvailableController : BaseController
{
    public ArmyAvailableController(ArmyAvailableModel armyModel, ArmyAvailableView armyView, GameSceneController gameScene)
        : base(armyModel, armyView, gameScene) => ButtonGroupBehaviour = true;

    public override ArmyAvailableModel Model => (ArmyAvailableModel)base.Model;

    public bool IsUsing => Model.IsUsing;

    /// <summary>Null while nothing is picked.</summary>
    public ArmyAvailableSlotController? Using => (ArmyAvailableSlotController?)Find(Model.UsingId);

    /// <summary>Picks or drops a slot. Picking the picked slot again drops it.</summary>
    public void SetUsing(int id, bool inUse)
    {
        bool picks = inUse && id != Model.UsingId;
        Using?.OnUse(false);
        if (!inUse)
        {
            (Find(id) as ArmyAvailableSlotController)?.OnUse(false);
        }

        Model.UsingId = picks ? id : ArmyAvailableModel.NotInUse;
    }

    public void UnuseAll() => SetUsing(Model.UsingId, false);

    public override void SetSelected(int id, bool selected)
    {
        if (!selected || id != Model.SelectedId)
        {
            UnuseAll();
            base.SetSelected(id, selected);
        }
    }

    public override void ResetController()
    {
        UnuseAll();
        base.ResetController();
    }
}
