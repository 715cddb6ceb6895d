/*
 * Leads the player through equipping an ability as a chain of states on Mission.EquipAbilityFSM,
 * where the current state itself asks for the next one from Update, a button event or a dialog
 * callback. The two village states reuse the spell guide's logic and only redirect its machine,
 * button and neighbouring states. The dialog states work on the dialog that is on top when they
 * are entered, and take their info button handlers off again in OnExit. A dialog that closes too
 * early leads back to the selected building, while closing it in the last state steps the level
 * forward and rests the guide.
 */
namespace KJGame.Client.Missions;

// The equip-ability guide: to the troop building, into its dialog, through a troop's ability bubble to its equip
// button, and the dialog closed.

/// <summary>The guide rests.</summary>
public sealed class EquipAbilityIdleState(MissionController mission) : IdleMissionState(mission);

/// <summary>Points at the troop building in the village until the player selects it.</summary>
public sealed class TroopBuildingUnSelectedState(MissionController mission) : ForgeSpellUnSelectedState(mission)
{
    /// <summary>
    /// The inherited Update changes state through this property, so the override keeps the troop
    /// step on the ability guide's machine instead of EquipSpellFSM.
    /// </summary>
    protected override MissionStateMachine Machine => Mission.EquipAbilityFSM;

    protected override MissionState SelectedState => Mission.TroopBuildingSelectedState;
}

/// <summary>Points at the troop building's army button.</summary>
public sealed class TroopBuildingSelectedState(MissionController mission) : ForgeSpellSelectedState(mission)
{
    protected override MissionStateMachine Machine => Mission.EquipAbilityFSM;

    /// <summary>
    /// The base uses this id twice, to find the button it points at and to recognise the click that
    /// opens the dialog, so both follow this one override.
    /// </summary>
    protected override int ArmyButton => ButtonID.Troops;

    protected override MissionState UnselectedState => Mission.TroopBuildingUnselectedState;

    protected override MissionState DialogState => Mission.TroopDialogOpenState;
}

/// <summary>Points at the ability of the first troop that can take one, then at its equip button.</summary>
public sealed class TroopDialogOpenState(MissionController mission) : EquipGuideState(mission)
{
    private const string TroopsTag = "Troops";
    private const int TroopsPage = 0;

    private EquipArmyController? _equipTroops;
    private AbilitySlotController? _abilitySlotController;

    public override void OnEnter()
    {
        // OnDialogClosed also records the dialog that IsDialogGone tests in Update, so without
        // this call Update would not be watching the current dialog.
        OnDialogClosed(() => Mission.EquipAbilityFSM.ChangeState(Mission.TroopBuildingSelectedState));
        _equipTroops = ArmyPage(TroopsPage);
        _armyAvailable = _equipTroops?.ArmyAvailableController;
        ShowOnlyTab(TroopsTag);
        Mission.Speech.Stop();
        _abilitySlotController = ChooseAbilitySlot();
        ShowPointer(_abilitySlotController?.AbilitySlotView, -160);
        HearInfoButtons(ArmySlotKind.Troops, InfoButton_Clicked);
        if (_abilitySlotController is { } slot)
        {
            slot.PopupOpen += Slot_PopupOpen;
            slot.PopupClose += Slot_PopupClose;
        }
    }

    public override void Update(float dt)
    {
        PointAt(0.55f, 0);
        // Tested before the selection, so a dialog that went away leads back to the building even
        // if the slot is selected.
        if (IsDialogGone)
        {
            Mission.EquipAbilityFSM.ChangeState(Mission.TroopBuildingSelectedState);
        }
        else if (_abilitySlotController is { IsSelected: true })
        {
            Mission.EquipAbilityFSM.ChangeState(Mission.TroopDialogCloseDialogState);
        }
    }

    public override void OnExit()
    {
        StopHearingInfoButtons(InfoButton_Clicked);
        Instructor.SetActive(false);
        if (_abilitySlotController is { } slot)
        {
            slot.PopupOpen -= Slot_PopupOpen;
            slot.PopupClose -= Slot_PopupClose;
        }

        (_abilitySlotController, _equipTroops, _armyAvailable, _instructorTarget) = (null, null, null, null);
    }

    /// <summary>The same search as the one that started the guide, so it finds the troop that did.</summary>
    private AbilitySlotController? ChooseAbilitySlot()
    {
        var found = EquipAbilitySearch.FindUnequipped(Mission.Assets, Mission.Level.Avatar)
            ?? throw new InvalidOperationException("Could not find any character whithout abilities equipped");
        // A missing page gives an empty row here, which fails the count test below and ends in
        // null rather than an exception.
        IReadOnlyList<VillageObjectSlotController?> deck = RowOf(_equipTroops?.ArmyDeckController, ArmySlotKind.Troops);
        // Both indexes are checked before use, and an empty or non-deck slot fails the type test.
        // With DeckPosition 2, a row of two gives null since 2 < 2 is false, while a row of three
        // goes on to check Ability in the same way.
        return found.DeckPosition < deck.Count && deck[found.DeckPosition] is ArmyDeckSlotController slot
            && found.Ability < slot.AbilityController.AbilitySlotControllerCollection.Count
            ? slot.AbilityController.AbilitySlotControllerCollection[found.Ability]
            : null;
    }

    private void Slot_PopupOpen()
    {
        // The target becomes null if there is no popup or its first content is not an
        // AbilityInfoController.
        _instructorTarget = (_abilitySlotController?.Popup?.Contents.FirstOrDefault() as AbilityInfoController)?.View
            .EquipButton;
        Instructor.SetRotation(160);
    }

    private void Slot_PopupClose()
    {
        // Target and rotation go back together, as -160 belongs to the slot and 160 to the equip
        // button.
        _instructorTarget = _abilitySlotController?.AbilitySlotView;
        Instructor.SetRotation(-160);
    }

    private void InfoButton_Clicked(object? sender, EventArgs e) =>
        Mission.EquipAbilityFSM.ChangeState(Mission.TroopDialogInfoState);
}

/// <summary>A troop's information is open over the equip-troops dialog.</summary>
public sealed class TroopDialogInfoState(MissionController mission)
    : ArmyInfoDialogState(mission, () => mission.EquipAbilityFSM);

/// <summary>Points at the close button of the equip-troops dialog: closing it moves the mission on.</summary>
public sealed class CloseTroopsDialogState(MissionController mission) : EquipGuideState(mission)
{
    private const int TroopsPage = 0;

    public override void OnEnter()
    {
        ShowPointer(CloseButtonOfTop(), 90);
        _armyAvailable = ArmyPage(TroopsPage)?.ArmyAvailableController;
        OnDialogClosed(() =>
        {
            Mission.StepLevelFowardIfPossible();
            Mission.EquipAbilityFSM.ChangeState(Mission.EquipAbilityIdleState);
        });
        HearInfoButtons(ArmySlotKind.Troops, InfoButton_Clicked);
    }

    public override void Update(float dt)
    {
        PointAt(0.125f, -0.75f);
        // Covers a dialog removed without its close button or background, so the level steps
        // forward by that route as well.
        if (IsDialogGone)
        {
            Mission.StepLevelFowardIfPossible();
            Mission.EquipAbilityFSM.ChangeState(Mission.EquipAbilityIdleState);
        }
    }

    public override void OnExit()
    {
        Instructor.SetActive(false);
        StopHearingInfoButtons(InfoButton_Clicked);
        (_instructorTarget, _armyAvailable) = (null, null);
    }

    private void InfoButton_Clicked(object? sender, EventArgs e) =>
        Mission.EquipAbilityFSM.ChangeState(Mission.TroopDialogInfoState);
}
