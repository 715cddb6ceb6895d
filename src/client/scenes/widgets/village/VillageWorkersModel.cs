/*
 * Mirrors the worker manager's counts into notifying properties, first on entry and then after
 * each of its events.
 */
namespace KJGame.Client.Scenes;

/// <summary>How many builders the village has, and how many of them are free.</summary>
public sealed class VillageWorkersModel(GameSceneModel scene) : WidgetModel(scene)
{
    public int FreeWorkers { get; private set => Set(ref field, value); }

    public int TotalWorkers { get; private set => Set(ref field, value); }

    /// <summary>
    /// The table counts castle levels from 1 and the avatar from 0, so a table value of 5 is met at
    /// CastleLevel 4.
    /// </summary>
    public bool ExtraWorkersUnlocked =>
        Avatar.CastleLevel >= Assets.ClientGlobal("EXTRA_WORKERS_UNLOCK_CASTLE_LEVEL").NumberValue - 1;

    private WorkerManagerModel Workers => LevelModel.Village.WorkerManager;

    public override void OnEnter()
    {
        // Copied before subscribing, since events report only later changes.
        CopyCounts();
        Subscriptions.Add<KJEventHandler>(
            (_, _) => CopyCounts(), it => Workers.OnEvent += it, it => Workers.OnEvent -= it);
    }

    private void CopyCounts()
    {
        FreeWorkers = Workers.FreeWorkers;
        TotalWorkers = Workers.TotalWorkers;
    }
}
