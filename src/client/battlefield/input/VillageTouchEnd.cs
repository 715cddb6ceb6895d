/*
 * Run works through a lazy list of conditions: the code before a yield issues a command, and the
 * code after it runs once the condition holds or its grace has run out. SettleGroup first deals
 * with the current selection and sets _selectsAtTouch; SelectAtTouch then reads that flag and
 * collects, clears or selects what lies under the finger. Both may set _reblocks, which is acted
 * on once at the end. If the group is empty or has lost a member after a wait, the remaining steps
 * are dropped.
 */
using System.Collections;

namespace KJGame.Client.Battlefield;

/// <summary>
/// What follows when a finger leaves the village: the selection is dropped, released or changed. Each decision waits
/// for the snapshot to show the command before it; the steps are written as the conditions that they wait for.
/// </summary>
internal sealed class VillageTouchEnd(BuildableBehaviour behaviour, PointerEventDataExt touch)
{
    /// <summary>A command that has not shown so many ticks after it was due has been refused.</summary>
    private const int GraceTicks = 3;

    private bool _selectsAtTouch;
    private bool _reblocks;

    private VillageObjectsGroupController Group => behaviour.VillageObjectsGroup;

    private GameSceneController Scene => behaviour.BattleField.GameScene;

    private bool HasLostAMember => Enumerable.Range(0, Group.Count).Any(i => Group[i].IsNullFlag);

    public IEnumerator Run()
    {
        // Concat starts SelectAtTouch only when SettleGroup has finished, so the flag is final by
        // then.
        foreach (var isDone in SettleGroup().Concat(SelectAtTouch()))
        {
            // From tick 100 a condition is waited for through tick 103; at 104 the next step runs
            // anyway and has to cope with a refusal. Without a simulation the wait ends at once.
            var lastTick = Scene.Scheduler.SimulationTick + GraceTicks;
            while (Group.Count > 0 && !HasLostAMember && !isDone() && Scene.Model.Simulation?.Tick <= lastTick)
            {
                yield return null;
            }

            if (Group.Count == 0 || HasLostAMember)
            {
                Forget();
                break;
            }
        }

        if (_reblocks)
        {
            behaviour.PlaceTroops.ReBlock();
        }

        // Comes last, because the steps above still read whether the camera was moved.
        behaviour.ReleaseCameraIfLastTouch();
    }

    private IEnumerable<Func<bool>> SettleGroup()
    {
        if (Group.Count == 0)
        {
            _selectsAtTouch = !behaviour.IsCameraHandled;
            yield break;
        }

        yield return () => Group.IsMoved;
        // Asked only after the wait, when a pending move has had time to show.
        foreach (var condition in Group.IsSelected ? ChooseRelease() : [])
        {
            yield return condition;
        }
    }

    private IEnumerable<Func<bool>> ChooseRelease()
    {
        // This finger is not the one holding the selection. It puts the selection down only if no
        // finger holds it, the camera has not moved and nothing is pending.
        if (Group.HoveredPointerId != touch.Slot)
        {
            return Group.IsHovered || behaviour.IsCameraHandled || behaviour.IsGroupPending ? [] : LeaveGroup();
        }

        Group.UnHover();
        if (behaviour.IsGroupPending)
        {
            return [];
        }

        // A dragged group was unplaced by MoveGroup; one still placed was merely tapped.
        if (!Group.IsPlaced)
        {
            return DropGroup();
        }

        return Group.IsOverValidTile ? TapGroup() : [];
    }

    /// <summary>The end of a drag.</summary>
    private IEnumerable<Func<bool>> DropGroup()
    {
        var isBackHome = Group.IsAtMapsTile;
        Group.Place();
        yield return () => Group.IsPlaced;
        // Over an invalid tile it stays selected and nothing is reported.
        if (!Group.IsOverValidTile)
        {
            yield break;
        }

        if (isBackHome)
        {
            // Back where it started, there is no move to report.
            yield return UnSelect();
            Forget();
            yield break;
        }

        ReportMove();
        Group.IsFromSlot = false;
        _reblocks = true;
        // A single object stays selected with its buttons; a larger group is released, and the
        // object under the finger is considered next.
        if (Group.Count == 1)
        {
            ShowButtons();
            yield break;
        }

        yield return UnSelect();
        Group.Clear();
        _selectsAtTouch = true;
    }

    /// <summary>A tap on the selection ends it.</summary>
    private IEnumerable<Func<bool>> TapGroup()
    {
        yield return UnSelect();
        // Has to be read before Forget, which empties the group that Contains searches.
        _selectsAtTouch = behaviour.ObjectUnder(touch) is { } touched && !Group.Contains(touched);
        Forget();
    }

    /// <summary>A tap elsewhere puts the selection down: where it is, or else where it came from.</summary>
    private IEnumerable<Func<bool>> LeaveGroup()
    {
        if (!Group.IsOverValidTile)
        {
            SendBack();
        }
        else if (!Group.IsAtMapsTile)
        {
            ReportMove();
        }

        HideButtons();
        Group.Place();
        yield return () => Group.IsPlaced;
        yield return UnSelect();
        Group.Clear();
        _selectsAtTouch = true;
        _reblocks = true;
    }

    private IEnumerable<Func<bool>> SelectAtTouch()
    {
        if (!_selectsAtTouch)
        {
            yield break;
        }

        var touched = behaviour.ObjectUnder(touch);
        // The order matters: collecting wins over clearing a tombstone, and clearing one at home
        // wins over selecting it.
        if (CollectorUnderTouch(touched) is { } collector)
        {
            Procedure.TryCollectResources(collector, Scene);
        }
        else if (touched is ObstaclePkg { Data.IsTombstone: true } && behaviour.Defender.Model.Pkg.IsHomeState)
        {
            ClearTombstone(touched);
        }
        else if (touched is not null)
        {
            Group.Add(touched);
            Group.Select();
            yield return () => Group.IsSelected;
            OnSelectionAnswered(touched);
        }
    }

    private void OnSelectionAnswered(VillageObjectPkg touched)
    {
        // The wait may have ended without the selection, so it is asked again.
        if (Group.IsSelected)
        {
            ShowButtons();
            _reblocks |= touched is not ObstaclePkg;
        }
        else
        {
            Forget();
        }
    }

    /// <summary>A collect signal takes the tap even where it floats over another object.</summary>
    private VillageObjectPkg? CollectorUnderTouch(VillageObjectPkg? touched) =>
        behaviour.Defender.View.VillageView
            .GetVillageObjectViewIfHasResourceSignal(touch.Position, behaviour.WorldCamera)?.VillageObject
        ?? (ResourceUtils.HasCollectorSignal(touched) ? touched : null);

    private void ClearTombstone(VillageObjectPkg tombstone)
    {
        // If the last clearing is due at tick 50, taps are ignored through tick 50 and accepted
        // from 51.
        if (Scene.Model.Simulation.Tick <= behaviour.TombstoneClearedAtTick)
        {
            return;
        }

        var command = Command.GetInstance<ClearObstacleCommand>();
        command.ObstacleGameId = tombstone.Id;
        Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: true);

        // Read after scheduling: the logic may have moved on meanwhile, which only makes the wait a tick longer.
        behaviour.TombstoneClearedAtTick = Scene.Scheduler.SimulationTick;
    }

    private void SendBack()
    {
        if (!Group.IsFromSlot)
        {
            Group.MoveToMapTile();
            return;
        }

        // A shared scratch list: emptied first in case it holds leftovers, and afterwards so that
        // it keeps none of these objects.
        var objects = VillagePkg.VillageObjectsTmp;
        objects.Clear();
        Group.Inactivate();
        Group.CopyTo(objects);
        Group.LayoutEditor.Collect(objects);
        objects.Clear();
    }

    private void ReportMove()
    {
        if (behaviour.BattleField.NotifyServerOfLayoutChanges)
        {
            Group.NotifyServerOfMoveChanges();
        }
    }

    private Func<bool> UnSelect()
    {
        // Asked for at once, as the caller reaches its yield; the returned condition only tells
        // when it has shown.
        Group.UnSelect();
        return () => !Group.IsSelected;
    }

    private void Forget()
    {
        Group.Clear();
        HideButtons();
    }

    private void ShowButtons()
    {
        Group.Buttons.Show();
        Group.WallEditButtons.Show();
    }

    private void HideButtons()
    {
        Group.Buttons.Hide();
        Group.WallEditButtons.Hide();
    }
}
