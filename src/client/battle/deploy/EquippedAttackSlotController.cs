namespace KJGame.Client.Battle;

/// <summary>Selects a slot of the deploy bar, and deploys from it.</summary>
public abstract class EquippedAttackSlotController : IArmyKind
{
    protected EquippedAttackSlotController(EquippedAttackSlotView view, GameSceneController scene)
    {
        View = view;
        Scene = scene;
        view.Button.onClick.AddListener(scene.PlayTapSound);
        view.Button.Selected += (_, selected) => Model.Selected = selected;
    }

    public EquippedAttackSlotView View { get; }

    public EquippedAttackSlot Model => View.Slot;

    public int KindId => Model.KindId;

    public bool Selected => Model.Selected;

    public int UnitAmount => Model.UnitAmount;

    protected GameSceneController Scene { get; }

    public SpawnArmyResult Spawn(Vector2 worldPosition)
    {
        if (!Model.IsValidSpawnPosition(worldPosition))
        {
            return SpawnArmyResult.FailInvalidPlacement;
        }

        if (UnitAmount == 0)
        {
            View.Flash();
            return SpawnArmyResult.FailAllTroopsOfKindDeployed;
        }

        var point = Transformation.IsoTo2D(worldPosition.X, worldPosition.Y);
        var command = GetSpawnCommand();
        (command.X, command.Y) = ((int)point.X, (int)point.Y);
        Scene.Scheduler.ScheduleNextTick(command, Model.Avatar.Id, sendMsgOverNetwork: true);
        return SpawnArmyResult.Ok;
    }

    /// <summary>The command that deploys one of this slot, still without its position.</summary>
    protected abstract DeployCommand GetSpawnCommand();
}
