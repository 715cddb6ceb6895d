/*
 * Keeps a record for each pointer slot from press to release and asks the attack to deploy at the
 * pointer's place. A release deploys once if the press has neither deployed nor been cancelled;
 * Update deploys repeatedly for pointers held past the delay. The result of Spawn sets the slot's
 * state, which decides whether it may go on. Deploying and panning exclude each other: a moved
 * camera blocks deployment, and after the first success moves no longer reach the camera until the
 * last finger lifts.
 */
using System.Collections;

namespace KJGame.Client.Battlefield;

/// <summary>In an attack a tap deploys one unit, and a finger held still deploys a stream of them.</summary>
public sealed class AttackBehaviour(BattleFieldController battleField, IArmyDeployer attack)
    : BattleFieldBehaviour(battleField)
{
    private const float SpawnDelay = 0.5f;
    private const float SpawnInterval = 0.15f;
    private const string NoFoodSound = "sfx/ogg/no_food.ogg";

    private readonly PointerData[] _pointerDatas = new PointerData[BattleFieldController.MaxPointers];
    private bool _spawningArmy;

    /// <summary>
    /// NotSpawn has to stay the zero value, because a cleared slot starts from it.
    /// </summary>
    private enum SpawnState : byte
    {
        NotSpawn,
        Spawning,
        SpawningCanceled,
    }

    public override int MaxConcurrentTouches => BattleFieldController.MaxPointers;

    /// <summary>
    /// The comparison relies on the order of AttackState: it admits PreAttack, EnteringAttack and
    /// Attack.
    /// </summary>
    private bool CanSpawn => !IsCameraHandled && attack.State <= AttackState.Attack;

    public override void TouchBegan(PointerEventDataExt touch)
    {
        base.TouchBegan(touch);
        _pointerDatas[touch.Slot] =
            new() { IsDown = true, PointerExt = touch, NextSpawnTimestamp = FrameClock.RealTime + SpawnDelay };
    }

    public override void TouchMoved(PointerEventDataExt touch)
    {
        // Stored even while deploying, so that the stream follows the finger.
        _pointerDatas[touch.Slot].PointerExt = touch;
        if (!_spawningArmy)
        {
            base.TouchMoved(touch);
        }
    }

    public override IEnumerator? TouchEnded(PointerEventDataExt touch)
    {
        ref var pointer = ref _pointerDatas[touch.Slot];
        pointer.PointerExt = touch;
        if (CanSpawn && pointer.SpawnState == SpawnState.NotSpawn)
        {
            ProcedToSpawn(ref pointer);
        }

        pointer = default;
        // The finger being lifted is still counted, so 1 means that it is the last.
        _spawningArmy &= TouchCount != 1;
        return base.TouchEnded(touch);
    }

    public override void Update(float dt)
    {
        if (TouchCount == 0 || !CanSpawn)
        {
            return;
        }

        foreach (ref var pointer in _pointerDatas.AsSpan())
        {
            if (pointer is { IsDown: true, SpawnState: not SpawnState.SpawningCanceled }
                && FrameClock.RealTime > pointer.NextSpawnTimestamp)
            {
                ProcedToSpawn(ref pointer);
                // Counted from now, so a slow frame is not made up for with a burst.
                pointer.NextSpawnTimestamp = FrameClock.RealTime + SpawnInterval;
            }
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        _spawningArmy = false;
        Array.Clear(_pointerDatas);
    }

    private void ProcedToSpawn(ref PointerData pointer)
    {
        // FailWaitingForFoodUpdate has no case: the state stays as it was, and a held finger tries
        // again after the interval.
        switch (attack.Spawn(WorldCamera.ScreenToWorld(pointer.PointerExt.Position)))
        {
            case SpawnArmyResult.Ok:
                OnSpawned();
                pointer.SpawnState = SpawnState.Spawning;
                break;
            case SpawnArmyResult.FailInvalidPlacement:
                // Only the release of a plain tap complains; a held finger would repeat the
                // message every 0.15 s.
                if (pointer is { PointerExt.Action: PointerEventDataExt.EndedAction, SpawnState: SpawnState.NotSpawn })
                {
                    Refuse("TID_INVALID_PLACEMENT");
                }

                PlaceTroops.Show();
                break;
            case SpawnArmyResult.FailNoSlotSelected:
                Cancel(ref pointer, "TID_OTHER_TROOP_LEFT", withSound: false);
                break;
            case SpawnArmyResult.FailAllTroopsOfKindDeployed:
                Cancel(ref pointer, "TID_OTHER_TROOP_LEFT", withSound: true);
                break;
            case SpawnArmyResult.FailNoFoodLeft:
                Cancel(ref pointer, "TID_ALL_TROOPS_USED", withSound: true);
                break;
        }
    }

    private void OnSpawned()
    {
        _spawningArmy = true;
        if (attack.State == AttackState.PreAttack)
        {
            attack.State = AttackState.EnteringAttack;
        }

        attack.ArmySpawn = true;
    }

    private void Cancel(ref PointerData pointer, string reasonTID, bool withSound)
    {
        // Lasts until the finger is lifted, so the refusal is shown once for each press.
        pointer.SpawnState = SpawnState.SpawningCanceled;
        Refuse(reasonTID);
        if (withSound)
        {
            BattleField.GameScene.Sounds.PlayOneShoot(NoFoodSound);
        }
    }

    private void Refuse(string reasonTID) =>
        BattleField.GameScene.Msgs.NegativeMsg(BattleField.GameScene.Locales.GetTextTID(reasonTID));

    /// <summary>What is known of one pointer slot.</summary>
    private struct PointerData
    {
        public bool IsDown;
        public PointerEventDataExt PointerExt;
        public double NextSpawnTimestamp;
        public SpawnState SpawnState;
    }
}
