/*
 * Walks the player through getting the mission's buildings to the wanted level, as states of
 * Mission.BuildBuildingFSM that hand over to one another. The planner picks the route: shop
 * button, shop dialog and placing for a new building, or selecting and upgrading for one that
 * stands. Both routes pass through finishing the construction and return to the planner, which
 * completes the mission when nothing is left to do. The states share Mission.Building, the
 * building being guided, so it must be set before a change to a state that reads it. Each state
 * undoes its pointer and locks in OnExit.
 */
namespace KJGame.Client.Missions;

// The build-building guide: through the shop, the placing and the hurrying of a new building, or through the upgrade
// of one that stands, until the mission's buildings stand at the wanted level.

/// <summary>The guide rests.</summary>
public sealed class BuildBuildingIdleState(MissionController mission) : IdleMissionState(mission);

/// <summary>Decides, every frame, what the player must do next for the mission's buildings.</summary>
public sealed class BuildingPlannerState(MissionController mission) : GuideState(mission)
{
    public override void Update(float dt)
    {
        MissionData line = Mission.Data;
        // UpgradeLevel counts from zero and BuildBuildingLevel from one. With a wanted level of 3
        // the test is UpgradeLevel < 2, so 0 and 1 lead to an upgrade and 2 falls through. The
        // building in hand is served before more are bought.
        if (Building is { } building && building.UpgradeLevel < line.BuildBuildingLevel - 1)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.UpgradeBuildingState);
        }
        else if (Mission.NeedToBuyMoreBuildings())
        {
            BuyMoreBuildings();
        }
        else if (Mission.NeedToUpgradeMoreBuildings())
        {
            UpgradeMoreBuildings();
        }
        else
        {
            Done();
        }
    }

    private void BuyMoreBuildings()
    {
        // The shop click and the placing each move the step forward, so every new purchase starts
        // again from the same data step.
        Mission.SetStepLevelToDataStep(1);
        Mission.BuildBuildingFSM.ChangeState(Mission.OpenBuildableShopState);
    }

    private void UpgradeMoreBuildings()
    {
        // Set before the change of state, because the next state takes the pointer's position from
        // Building on entry and goes back to the planner when it is null. The search must agree
        // with NeedToUpgradeMoreBuildings, or this throws.
        Mission.Building = Mission.FindBuildingBelowLevel()
            ?? throw new NullReferenceException("Building below level not found!");
        Mission.BuildBuildingFSM.ChangeState(Mission.BuildingUnselectedState);
    }

    private void Done()
    {
        // Building is cleared and the machine put to rest before completion is reported. A window
        // handler of UpgradeDialogState that fires later checks both and then leaves the guide
        // alone.
        Mission.Building = null;
        Mission.BuildBuildingFSM.ChangeState(Mission.BuildingIdleState);
        Mission.Model.OnMissionComplete();
    }
}

/// <summary>Points at the home's shop button, the way to the buildable page.</summary>
public sealed class OpenBuildableShopState(MissionController mission)
    : ButtonGuideState(mission, rotation: -90, offset: new(0, 0.675f))
{
    protected override INodeHolder? PointerTarget => Mission.Home.ShopButton;

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        // The next state takes the dialog on top as the shop when it is entered, so the shop must
        // already be open when this click is handled.
        if (args.ButtonId == ButtonID.Shop)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.BuildableShopDialogState);
        }
    }

    protected override void SetButtonActive(bool active) => Mission.Home.ShopButton.SetActive(active);
}

/// <summary>Leaves only the buildable page of the shop, with the mission's building recommended.</summary>
public sealed class BuildableShopDialogState(MissionController mission) : GuideState(mission)
{
    private const string BuildableTag = "Buildable";

    private DialogController? _dialog;
    private bool _sawShopGone;

    public override void OnEnter()
    {
        // Cleared on entry as well as on exit, because Update sets the flag once more after its
        // own change of state.
        _sawShopGone = false;
        string? name = Mission.Data.BuildBuilding;
        CsvDataRow<BuildingData> row = Mission.Assets.Rows<BuildingData>()[name ?? ""]
            ?? throw new NullReferenceException($"Building '{name}' not found in buildings.csv");
        int dataId = row.First.Id;
        _dialog = TopDialog;
        if (_dialog is { } dialog)
        {
            ReduceToBuildables(dialog, dataId);
            dialog.ActionBar.SetTabSizePercentage(new Vector2(50, 200));
            // Replaces what closing does, so that the guide goes back to the shop button at once.
            // The lambda holds the local dialog, as OnExit clears the field.
            dialog.SetOnCloseAndBackgroundClick(() =>
            {
                dialog.Remove();
                Mission.BuildBuildingFSM.ChangeState(Mission.OpenBuildableShopState);
            });
        }

        Mission.Speech.Stop();
    }

    /// <summary>
    /// A shop closed by other means than its own buttons sends the player back to the shop button. The shop closes
    /// itself when the bought building arrives and only then queues its click, so the guide waits one more frame
    /// for that click before it goes back.
    /// </summary>
    public override void Update(float dt)
    {
        if (_dialog is null || !IsGone(_dialog))
        {
            return;
        }

        // The first frame that finds the shop gone only sets the flag. If the purchase click
        // arrives before the next frame, the guide is already in the placing state; otherwise that
        // next frame goes back to the shop button.
        if (_sawShopGone)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.OpenBuildableShopState);
        }

        _sawShopGone = true;
    }

    public override void OnExit()
    {
        _dialog = null;
        _sawShopGone = false;
    }

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        // ExtraInfo carries the name of the building bought. A purchase of any other building does
        // not move the guide on.
        if (args.ButtonId == ButtonID.ShopBuildable && args.ExtraInfo as string == Mission.Data.BuildBuilding)
        {
            Mission.StepLevelFowardIfPossible();
            Mission.BuildBuildingFSM.ChangeState(Mission.PlacingBuildingState);
        }
    }

    /// <summary>
    /// Hides the tabs with another tag and selects the buildable one, then has its page recommend
    /// the building by data id. Content that is not a ShopBaseController is skipped, but the badge
    /// is cleared all the same.
    /// </summary>
    private static void ReduceToBuildables(DialogController dialog, int dataId)
    {
        ActionBarController bar = dialog.ActionBar;
        for (var i = 0; i < bar.TabCount; i++)
        {
            TabController tab = bar.GetTabAt(i);
            if (tab.Tag != BuildableTag)
            {
                tab.SetActive(false);
                continue;
            }

            if (!tab.Selected)
            {
                bar.SelectTab(tab);
            }

            (tab.Content as ShopBaseController)?.RushToBuy(dataId);
            tab.TabBadge.SetText(null);
        }
    }
}

/// <summary>Points at the confirm button of the building being placed, which may now be moved.</summary>
public sealed class PlacingBuildingState(MissionController mission) : GuideState(mission)
{
    public override void OnEnter()
    {
        ShowPointer(ContextButton(ButtonID.Buy), -90);
        // Moving is allowed only while placing; OnExit locks it again.
        Mission.LockVillageObjectMove(false);
    }

    public override void Update(float dt)
    {
        // The confirm button may not exist yet on entry, so the lookup is repeated each frame
        // until it finds one. PointAt does nothing while the target is null.
        _instructorTarget ??= ContextButton(ButtonID.Buy);
        PointAt(0.375f, 0.375f, world: true);
        Instructor.SetRotation(-135);
    }

    public override void OnExit()
    {
        HidePointer();
        Mission.LockVillageObjectMove(true);
    }

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        if (args.ButtonId == ButtonID.Buy)
        {
            // Assigned before the choice below, because IsSelected reads Mission.Building. If
            // ExtraInfo is no BuildingPkg, Building becomes null, IsSelected is false, and the
            // unselected state passes the guide back to the planner.
            Mission.Building = args.ExtraInfo as BuildingPkg;
            Mission.StepLevelFowardIfPossible();
            Mission.BuildBuildingFSM.ChangeState(
                IsSelected ? Mission.BuildingSelectedState : Mission.BuildingUnselectedState);
        }
        else if (args.ButtonId == ButtonID.Cross)
        {
            // The placing was called off: the building is forgotten and the step set back, so the
            // planner decides afresh and can open the shop route again.
            Mission.Building = null;
            Mission.SetStepLevelToDataStep(1);
            Mission.BuildBuildingFSM.ChangeStateIfNot(Mission.BuildingPlannerState);
        }
    }
}

/// <summary>Waits a frame for the selected building's snapshot to say what comes next.</summary>
public sealed class BuildingSelectedState(MissionController mission) : GuideState(mission)
{
    public override void Update(float dt)
    {
        MissionStateMachine machine = Mission.BuildBuildingFSM;
        if (!IsSelected)
        {
            machine.ChangeState(Mission.BuildingUnselectedState);
        }
        else
        {
            // A building that is selected but no longer under construction goes to the planner,
            // which sees whether it needs another level.
            machine.ChangeState(IsConstructing ? Mission.FinishNowBuildingState : Mission.BuildingPlannerState);
        }
    }
}

/// <summary>Points at the mission's building in the village until the player selects it.</summary>
public sealed class BuildBuildingUnSelectedState(MissionController mission) : GuideState(mission)
{
    /// <summary>
    /// Whether construction was running on entry. Update needs it to tell a construction that has
    /// just ended from a building that was idle all along.
    /// </summary>
    private bool _wasConstructing;
    private Vector3 _worldPosition;

    public override void OnEnter()
    {
        _wasConstructing = IsConstructing;
        Instructor.SetRotation(-135);
        Instructor.SetActive(true);
        // Worked out once on entry. Zero is not used while Building is null, since Update leaves
        // before it places the pointer.
        _worldPosition = Building is { } building ? WorldPointOf(building) : Vector3.Zero;
    }

    public override void Update(float dt)
    {
        MissionStateMachine machine = Mission.BuildBuildingFSM;
        if (Building is null)
        {
            machine.ChangeState(Mission.BuildingPlannerState);
            return;
        }

        if (IsSelected)
        {
            machine.ChangeState(Mission.BuildingSelectedState);
            return;
        }

        Instructor.SetWorldPosition(_worldPosition);
        // Construction that ends while the building is unselected changes what is needed, so the
        // planner decides again. A building idle on entry does not pass this test and is pointed
        // at until it is selected.
        if (_wasConstructing && !IsConstructing)
        {
            machine.ChangeState(Mission.BuildingPlannerState);
        }
    }

    public override void OnExit()
    {
        Instructor.SetActive(false);
        // Leaves the buttons unlocked for the building just selected. The upgrade and finish-now
        // states lock them again when they end.
        Mission.LockVillageObjectButtons(false);
    }
}

/// <summary>Points at the upgrade button of the selected building.</summary>
public sealed class UpgradeBuildingState(MissionController mission) : GuideState(mission)
{
    public override void OnEnter()
    {
        ShowPointer(ContextButton(ButtonID.Upgrade), -90);
        Mission.LockVillageObjectButtons(false);
        Mission.ShowButtons();
    }

    public override void Update(float dt)
    {
        MissionStateMachine machine = Mission.BuildBuildingFSM;
        // Selection is tested first, because the upgrade button belongs to the selected building.
        // Construction comes next, as it calls for finishing instead of upgrading.
        if (!IsSelected)
        {
            machine.ChangeState(Mission.BuildingUnselectedState);
        }
        else if (IsConstructing)
        {
            machine.ChangeState(Mission.FinishNowBuildingState);
        }
        else if (_instructorTarget is { Node.IsDestroyed: false })
        {
            PointAt(0.375f, 0.375f, world: true);
            Instructor.SetRotation(-135);
        }
        else
        {
            _instructorTarget = ContextButton(ButtonID.Upgrade);
        }
    }

    public override void OnExit()
    {
        HidePointer();
        Mission.LockVillageObjectButtons(true);
        Mission.HideButtons();
    }

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        if (args.ButtonId == ButtonID.Info)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.InfoDialogState);
        }
        else if (args.ButtonId == ButtonID.Upgrade)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.UpgradeDialogState);
        }
    }
}

/// <summary>Points at the price button of the upgrade dialog, until the upgrade runs.</summary>
public sealed class UpgradeDialogState(MissionController mission) : GuideState(mission)
{
    private WindowController? _window;

    public override void OnEnter()
    {
        _window = Scene.Windows.Top;
        if (_window is not null)
        {
            // These handlers are taken off when the window begins to go, not in OnExit, so they
            // can run after the guide has moved on.
            _window.WindowBeginRemove += Window_BeginRemove;
            _window.WindowEnteringBackground += Window_EnteringBackground;
            _window.WindowEnteringForeground += Window_EnteringForeground;
        }

        // If the top window is no upgrade dialog, the target is null and PointAt leaves the
        // pointer where it is.
        INodeHolder? button = (TopDialog?.GetContent(0) as VillageObjectUpgradeController)?.View.UpgradeButton;
        ShowPointer(button, -90);
        Mission.Speech.Stop();
    }

    public override void Update(float dt)
    {
        if (IsConstructing)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.FinishNowBuildingState);
            return;
        }

        PointAt(0.525f, 0);
        Instructor.SetRotation(180);
        // Catches an upgrade that is done without construction being seen here. With a wanted
        // level of 3 it matches once UpgradeLevel is 2, the value at which the planner stops
        // asking for upgrades.
        if (Building is { } building && building.UpgradeLevel + 1 == Mission.Data.BuildBuildingLevel)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.BuildingPlannerState);
        }
    }

    public override void OnExit() => HidePointer();

    // The handlers outlive the state until the window goes, and may find the guide finished by then.
    private void Window_BeginRemove(object? sender, EventArgs e)
    {
        if (sender is WindowController window)
        {
            window.WindowBeginRemove -= Window_BeginRemove;
            window.WindowEnteringBackground -= Window_EnteringBackground;
            window.WindowEnteringForeground -= Window_EnteringForeground;
        }

        // A closed dialog leads back to the upgrade button. If construction has already begun,
        // UpgradeBuildingState sees that in its next Update and goes on to finishing.
        if (Mission.Model.IsActive && Building is not null && !Mission.BuildBuildingFSM.IsInState(Mission.BuildingIdleState))
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.UpgradeBuildingState);
        }
    }

    /// <summary>
    /// Hides the pointer while another window lies over the dialog; the handler below shows it
    /// again.
    /// </summary>
    private void Window_EnteringBackground(object? sender, EventArgs e) => Instructor.SetActive(false);

    private void Window_EnteringForeground(object? sender, EventArgs e) => Instructor.SetActive(true);
}

/// <summary>The building's information is open; closing it returns to where the guide was.</summary>
public sealed class InfoBuildingDialogState(MissionController mission) : GuideState(mission)
{
    private DialogController? _dialog;

    public override void OnEnter()
    {
        _dialog = TopDialog;
        if (_dialog is { } dialog)
        {
            // Reverting leaves this state and clears _dialog, so the lambda removes the dialog
            // through its own local.
            dialog.SetOnCloseAndBackgroundClick(() =>
            {
                Mission.BuildBuildingFSM.RevertToPreviousState();
                dialog.Remove();
            });
        }

        Instructor.SetActive(false);
        Mission.FadeOut();
    }

    public override void Update(float dt)
    {
        // IsGone also holds for null, so if no dialog was on top at entry the first Update returns
        // to the previous state.
        if (IsGone(_dialog))
        {
            Mission.BuildBuildingFSM.RevertToPreviousState();
        }
    }

    public override void OnExit()
    {
        _dialog = null;
        Mission.FadeIn();
    }
}

/// <summary>Points at the finish-now button of the building under construction.</summary>
public sealed class FinishNowBuildingState(MissionController mission) : GuideState(mission)
{
    public override void OnEnter()
    {
        ShowPointer(ContextButton(ButtonID.FinishNow), -90);
        Mission.LockVillageObjectButtons(false);
        Mission.ShowButtons();
    }

    public override void Update(float dt)
    {
        // Either condition ends the state. A deselected building must be selected again, while one
        // still selected whose construction is over goes to the planner.
        if (!IsSelected || !IsConstructing)
        {
            Mission.BuildBuildingFSM.ChangeState(
                IsSelected ? Mission.BuildingPlannerState : Mission.BuildingUnselectedState);
            return;
        }

        _instructorTarget ??= ContextButton(ButtonID.FinishNow);
        PointAt(0.375f, 0.375f, world: true);
        Instructor.SetRotation(-135);
    }

    public override void OnExit()
    {
        HidePointer();
        Mission.HideButtons();
        Mission.LockVillageObjectButtons(true);
    }

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        // Both clicks open a question, and each has a state of its own that takes the window on
        // top when it is entered.
        if (args.ButtonId == ButtonID.Cancel)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.CancelUpgradeDialogState);
        }
        else if (args.ButtonId == ButtonID.FinishNow)
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.FinishNowDialogState);
        }
    }
}

/// <summary>Points at the yes of the question whether to pay for finishing now.</summary>
public sealed class FinishNowDialogState(MissionController mission) : GuideState(mission)
{
    private AlertDialogController? _alertDialog;

    public override void OnEnter()
    {
        // Stays null when the top window is no alert. Update then treats the question as gone and
        // returns to the finish-now button.
        _alertDialog = Scene.Windows.Top as AlertDialogController;
        if (_alertDialog is { } alert)
        {
            alert.SetOnCloseAndBackgroundClick(() =>
            {
                alert.Remove();
                Mission.BuildBuildingFSM.ChangeState(Mission.FinishNowBuildingState);
            });
        }

        ShowPointer(_alertDialog?.GetButton(DialogButtonType.Positive), -90);
    }

    public override void Update(float dt)
    {
        if (!IsConstructing)
        {
            // Once construction has ended there is nothing left to pay for, so an open question is
            // taken away. This comes before the change of state, because OnExit clears the field.
            if (_alertDialog is { IsShowingOrShown: true } alert)
            {
                alert.Remove();
            }

            // The finish-now state then sees that construction is over and moves on to the
            // planner, or to the unselected state.
            Mission.BuildBuildingFSM.ChangeState(Mission.FinishNowBuildingState);
            return;
        }

        // Covers every way the question can close while construction still runs, including a yes
        // whose effect has not arrived yet. The finish-now state waits for that effect.
        if (IsGone(_alertDialog))
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.FinishNowBuildingState);
            return;
        }

        PointAt(0.525f, 0);
        Instructor.SetRotation(180);
    }

    public override void OnExit()
    {
        HidePointer();
        _alertDialog = null;
    }
}

/// <summary>The question whether to stop the upgrade is open.</summary>
public sealed class CancelUpgradeDialogState(MissionController mission) : GuideState(mission)
{
    private WindowController? _window;

    public override void OnEnter()
    {
        _window = Scene.Windows.Top;
        if (_window is not null)
        {
            _window.WindowBeginRemove += Window_BeginRemove;
        }
    }

    public override void Update(float dt)
    {
        // The end of construction, whether stopped or completed, sends the guide to the planner. A
        // window already going is not removed a second time.
        if (!IsConstructing)
        {
            if (_window is { IsRemoving: false, IsReseted: false } window)
            {
                window.Remove();
            }

            Mission.BuildBuildingFSM.ChangeState(Mission.BuildingPlannerState);
        }
    }

    /// <summary>
    /// Only the reference is dropped here; the handler unsubscribes itself when the window begins
    /// to go.
    /// </summary>
    public override void OnExit() => _window = null;

    private void Window_BeginRemove(object? sender, EventArgs e)
    {
        if (sender is WindowController window)
        {
            window.WindowBeginRemove -= Window_BeginRemove;
        }

        // Returns to the finish-now button only if construction still runs and this state is
        // current. When Update removes the window itself, IsConstructing is false, so the handler
        // does not compete with the change to the planner.
        if (IsConstructing && Mission.BuildBuildingFSM.IsInState(this))
        {
            Mission.BuildBuildingFSM.ChangeState(Mission.FinishNowBuildingState);
        }
    }
}
