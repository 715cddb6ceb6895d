/*
 * Leads the player through putting a spell into the deck as a chain of states on
 * Mission.EquipSpellFSM, from the building in the village to the closed dialog. Update polls for
 * what can change without a click, such as the selection, the picked spell or a vanished dialog,
 * while button, deck and dialog events drive the other steps. The dialog states look up their page
 * afresh on entry and drop their handlers and grid references in OnExit, so nothing is carried
 * from one state to the next. The two village states are left open for inheritance, and the
 * equip-ability guide runs them on its own machine.
 */
namespace KJGame.Client.Missions;

// The equip-spell guide: to the spell forge, into its dialog, a spell into the deck, and the dialog closed.

/// <summary>The guide rests.</summary>
public sealed class ForgeSpellIdleState(MissionController mission) : IdleMissionState(mission);

/// <summary>Points at the forge in the village until the player selects it.</summary>
public class ForgeSpellUnSelectedState(MissionController mission) : GuideState(mission)
{
    /// <summary>
    /// Taken once in OnEnter and handed to the pointer on each update; Vector3.Zero stands in when
    /// there is no building.
    /// </summary>
    private Vector3 _worldPosition;

    /// <summary>
    /// Virtual, like SelectedState, so that the troop building's state can run the same steps on
    /// another machine.
    /// </summary>
    protected virtual MissionStateMachine Machine => Mission.EquipSpellFSM;

    protected virtual MissionState SelectedState => Mission.ForgeSpellSelectedState;

    public override void OnEnter()
    {
        Instructor.SetRotation(-135);
        Instructor.SetActive(true);
        _worldPosition = Building is { } building ? WorldPointOf(building) : Vector3.Zero;
        // The lock lasts as long as this state does, and OnExit lifts it, so the two calls must
        // stay paired.
        Mission.LockVillageObjectButtons(true);
    }

    public override void Update(float dt)
    {
        Instructor.SetWorldPosition(_worldPosition);
        if (IsSelected)
        {
            Machine.ChangeState(SelectedState);
        }
    }

    public override void OnExit()
    {
        Instructor.SetActive(false);
        Mission.LockVillageObjectButtons(false);
    }
}

/// <summary>Points at the forge's army button, with its upgrade and info buttons out of use.</summary>
public class ForgeSpellSelectedState(MissionController mission) : GuideState(mission)
{
    protected virtual MissionStateMachine Machine => Mission.EquipSpellFSM;

    protected virtual int ArmyButton => ButtonID.Spells;

    protected virtual MissionState UnselectedState => Mission.ForgeSpellUnselectedState;

    protected virtual MissionState DialogState => Mission.AvailableSpellUnSelectedState;

    public override void OnEnter()
    {
        Mission.LockVillageObjectButtons(false);
        Mission.ShowButtons();
        SetSideButtonsInteractable(false);
        ShowPointer(ContextButton(ArmyButton), -135);
    }

    public override void Update(float dt)
    {
        // Looks again on each update while the target is null, for a context button that was not
        // there on entry. OnExit clears the target, so a later entry does not keep an old button.
        _instructorTarget ??= ContextButton(ArmyButton);
        PointAt(0.375f, 0.375f, world: true);
        if (!IsSelected)
        {
            Machine.ChangeState(UnselectedState);
        }
    }

    public override void OnExit()
    {
        SetSideButtonsInteractable(true);
        _instructorTarget = null;
        Mission.HideButtons();
        // The lock goes back on whichever way the state is left; OnEnter lifts it again when a
        // closed dialog leads back here.
        Mission.LockVillageObjectButtons(true);
        Instructor.SetActive(false);
    }

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        // Other buttons are ignored. The dialog state reads TopDialog in its OnEnter, so the
        // dialog has to be on top by the time that state is entered.
        if (args.ButtonId == ArmyButton)
        {
            Machine.ChangeState(DialogState);
        }
    }

    private void SetSideButtonsInteractable(bool interactable)
    {
        foreach (int id in (int[])[ButtonID.Upgrade, ButtonID.Info])
        {
            // An id with no button in the group is skipped, so a building that lacks one of the
            // two still works.
            if (Mission.VillageObjectsGroup.Buttons.GetById(id) is { } button)
            {
                button.Interactable = interactable;
            }
        }
    }
}

/// <summary>Points at a spell to pick in the equip-spells dialog.</summary>
public sealed class AvailableSpellUnSelectedState(MissionController mission) : EquipGuideState(mission)
{
    private const string SpellsTag = "Spells";
    private const int SpellsPage = 1;

    public override void OnEnter()
    {
        // Has to come before RowOf and HearInfoButtons below, which both read this grid and find
        // no slots while it is null.
        _armyAvailable = ArmyPage(SpellsPage)?.ArmyAvailableController;
        OnDialogClosed(() => Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellSelectedState));
        ShowOnlyTab(SpellsTag);
        Mission.Speech.Stop();
        IReadOnlyList<VillageObjectSlotController?> spells = RowOf(_armyAvailable, ArmySlotKind.Spells);
        // Prefers the second spell: a row of three points at index 1, a row of one at index 0, and
        // an empty row gives a null target. A null second slot also gives null, without falling
        // back to the first.
        ShowPointer(spells.Count > 1 ? spells[1]?.ArmySlotView : spells.FirstOrDefault()?.ArmySlotView, -135);
        HearInfoButtons(ArmySlotKind.Spells, InfoButton_Clicked);
    }

    public override void Update(float dt)
    {
        PointAt(0.275f, 0.275f);
        if (IsDialogGone)
        {
            Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellSelectedState);
        }
        else if (_armyAvailable is { IsUsing: true })
        {
            // IsUsing being true is taken as a spell picked. The state this leads to returns here
            // when the same flag is false, so the two tests must stay opposite or the guide would
            // bounce between them.
            Mission.EquipSpellFSM.ChangeState(Mission.AvailableSpellSelectedState);
        }
    }

    public override void OnExit()
    {
        StopHearingInfoButtons(InfoButton_Clicked);
        HidePointer();
        _armyAvailable = null;
    }

    /// <summary>
    /// The three dialog states of this guide share one info state. It needs no record of its
    /// caller, because closing the information reverts the machine to its previous state.
    /// </summary>
    private void InfoButton_Clicked(object? sender, EventArgs e) =>
        Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellSlotDialogInfoState);
}

/// <summary>Points at the deck, where the picked spell goes.</summary>
public sealed class AvailableSpellSelectedState(MissionController mission) : EquipGuideState(mission)
{
    private const string SpellsTag = "Spells";
    private const int SpellsPage = 1;

    private ArmyDeckController? _armyDeck;

    public override void OnEnter()
    {
        EquipArmyController? page = ArmyPage(SpellsPage);
        (_armyDeck, _armyAvailable) = (page?.ArmyDeckController, page?.ArmyAvailableController);
        // Subscribes only if the page was found; OnExit removes the handler before it clears the
        // field, as the reference is needed for that.
        _armyDeck?.OnClickHandler += Deck_Clicked;
        OnDialogClosed(() => Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellSelectedState));
        ShowOnlyTab(SpellsTag);
        ShowPointer(RowOf(_armyDeck, ArmySlotKind.Spells).FirstOrDefault()?.ArmySlotView, -135);
        HearInfoButtons(ArmySlotKind.Spells, InfoButton_Clicked);
    }

    public override void Update(float dt)
    {
        PointAt(0.275f, 0.275f);
        if (IsDialogGone)
        {
            Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellSelectedState);
        }
        else if (_armyAvailable is { IsUsing: false })
        {
            Mission.EquipSpellFSM.ChangeState(Mission.AvailableSpellUnSelectedState);
        }
    }

    public override void OnExit()
    {
        Instructor.SetActive(false);
        StopHearingInfoButtons(InfoButton_Clicked);
        _armyDeck?.OnClickHandler -= Deck_Clicked;
        (_armyDeck, _armyAvailable, _instructorTarget) = (null, null, null);
    }

    /// <summary>
    /// A click raised by the deck ends the step, without a look at which slot it came from.
    /// </summary>
    private void Deck_Clicked(object? sender, EventArgs e) =>
        Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellsCloseDialogState);

    private void InfoButton_Clicked(object? sender, EventArgs e) =>
        Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellSlotDialogInfoState);
}

/// <summary>A spell's information is open over the equip-spells dialog.</summary>
public sealed class ForgeSpellSlotDialogInfoState(MissionController mission)
    : ArmyInfoDialogState(mission, () => mission.EquipSpellFSM);

/// <summary>Points at the close button of the equip-spells dialog: closing it moves the mission on.</summary>
public sealed class CloseEquipSpellsDialogState(MissionController mission) : EquipGuideState(mission)
{
    private const int SpellsPage = 1;

    public override void OnEnter()
    {
        ShowPointer(CloseButtonOfTop(), 45);
        _armyAvailable = ArmyPage(SpellsPage)?.ArmyAvailableController;
        OnDialogClosed(() =>
        {
            // The dialog has already been removed when this runs, since OnDialogClosed calls
            // Remove before the action it was given.
            Mission.StepLevelFowardIfPossible();
            Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellIdleState);
        });
        HearInfoButtons(ArmySlotKind.Spells, InfoButton_Clicked);
    }

    public override void Update(float dt)
    {
        PointAt(-0.275f, -0.6f);
        // Does the same as the close callback, for a dialog that went away without its close
        // button or background being used.
        if (IsDialogGone)
        {
            Mission.StepLevelFowardIfPossible();
            Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellIdleState);
        }
    }

    public override void OnExit()
    {
        Instructor.SetActive(false);
        // Works from the list that HearInfoButtons filled, so the handlers come off the very slots
        // they were put on, even if the grid's row has changed since.
        StopHearingInfoButtons(InfoButton_Clicked);
        (_instructorTarget, _armyAvailable) = (null, null);
    }

    private void InfoButton_Clicked(object? sender, EventArgs e) =>
        Mission.EquipSpellFSM.ChangeState(Mission.ForgeSpellSlotDialogInfoState);
}
