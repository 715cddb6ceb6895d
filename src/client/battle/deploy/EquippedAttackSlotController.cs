namespace KJGame.Client.Battle;

/// <summary>Deploys from one slot of the deploy bar.</summary>
public abstract class EquippedAttackSlotController : IArmyKind
{
    protected EquippedAttackSlotController(
        EquippedAttackSlot slot, EquippedAttackSlotView view, EquippedArmyAttackController equippedArmy)
    {
        Model = slot;
        View = view;
        EquippedArmyAttackController = equippedArmy;

        // The bar's model keeps one slot selected at most.
        Scene.OnTap(view.Button, () => equippedArmy.Model.Select(slot));
    }

    public EquippedAttackSlot Model { get; }

    public EquippedAttackSlotView View { get; }

    public EquippedArmyAttackController EquippedArmyAttackController { get; }

    public int KindId => Model.KindId;

    public bool Selected => Model.Selected;

    public int UnitAmount => Model.UnitAmount;

    protected GameSceneController Scene => EquippedArmyAttackController.AttackController.Scene;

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

        Scene.Scheduler.ScheduleNextTick(GetSpawnCommand(worldPosition), Model.Avatar.Id, sendMsgOverNetwork: true);
        return SpawnArmyResult.Ok;
    }

    /// <summary>The command that deploys one of this slot where the player touched.</summary>
    protected abstract DeployCommand GetSpawnCommand(Vector2 worldPosition);

    /// <summary>A pooled command, at the logic point under the touch.</summary>
    protected static TCommand At<TCommand>(Vector2 worldPosition)
        where TCommand : DeployCommand, new()
    {
        var point = Transformation.IsoTo2D(worldPosition.X, worldPosition.Y);
        var command = Command.GetInstance<TCommand>();
        (command.X, command.Y) = ((int)point.X, (int)point.Y);
        return command;
    }
}
