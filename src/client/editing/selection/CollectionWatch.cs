namespace KJGame.Client.Editing;

/// <summary>
/// Waits for the object that a scheduled command adds to the village or takes from it. Touch is off meanwhile; if
/// the command is refused, the watch gives up and hands it back.
/// </summary>
public sealed class CollectionWatch(BattleFieldController battleField)
{
    // Far more than the snapshots that may wait between the logic and the views.
    private const int PatienceTicks = 60;

    private Action<VillageObjectPkg>? _callback;
    private KJCollectionChangeAction _action;
    private int _kind;
    private int _lastTick;

    private VillageObjectCollectionModel VillageObjects => battleField.Model.Defender.Village.VillageObjects;

    /// <summary>Calls back with the next object of a kind that appears.</summary>
    public void Await(int kind, Action<VillageObjectPkg> callback) =>
        Start(KJCollectionChangeAction.Add, kind, callback);

    public void AwaitRemoval(int kind, Action callback) =>
        Start(KJCollectionChangeAction.Remove, kind, _ => callback());

    public void Stop()
    {
        if (_callback is not null)
        {
            _callback = null;
            VillageObjects.CollectionEventHandler -= VillageObjects_CollectionChanged;
            battleField.IsTouchEnabled = true;
        }
    }

    public void SimUpdate()
    {
        if (_callback is not null && battleField.GameScene.Scheduler.SimulationTick > _lastTick)
        {
            Stop();
        }
    }

    private void Start(KJCollectionChangeAction action, int kind, Action<VillageObjectPkg> callback)
    {
        Stop();
        (_action, _kind, _callback) = (action, kind, callback);
        _lastTick = battleField.GameScene.Scheduler.SimulationTick + PatienceTicks;
        VillageObjects.CollectionEventHandler += VillageObjects_CollectionChanged;
        battleField.IsTouchEnabled = false;
    }

    private void VillageObjects_CollectionChanged(object sender, KJCollectionChangeEventArgs args)
    {
        if (args.Action == _action && VillageObjectPkgCollection.GetRowIndex(args.Index) == _kind
            && _callback is { } callback)
        {
            Stop();
            callback(VillageObjects.Collection[args.Index]);
        }
    }
}
