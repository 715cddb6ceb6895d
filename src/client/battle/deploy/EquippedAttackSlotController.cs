namespace KJGame.Client.Battle;

/// <summary>Deploys from one slot of the deploy bar.</summary>
public abstract class EquippedAttackSlotController(EquippedAttackSlotView view, GameSceneController scene) : IArmyKind
{
    public EquippedAttackSlotView View { get; } = view;

    public EquippedAttackSlot Model => View.Slot;

    public int KindId => Model.KindId;

    public bool Selected => Model.Selected;

    public int UnitAmount => Model.UnitAmount;

    protected GameSceneController Scene { get; } = scene;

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
