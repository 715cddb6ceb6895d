/*
 * Holds the state machines that lead the player through a mission, together with every state they
 * can be in. CreateGuides makes the states and puts each machine into its idle state, and it has
 * to run before anything reads a state or calls RestGuides. The states receive this controller,
 * through which they can reach the machines and one another. The two order lists give the sequence
 * for updates and for clicks. A new guide needs an entry in both lists, in CreateGuides and in
 * RestGuides.
 */
namespace KJGame.Client.Missions;

/// <summary>The eight guides of a mission, each a machine with all its states made once.</summary>
public sealed partial class MissionController
{
    /// <summary>
    /// The machines exist from construction on, but have no state set until CreateGuides has run.
    /// </summary>
    private readonly MissionStateMachine _attackNpcFSM = new();

    public MissionStateMachine DefendNpcFSM { get; } = new();

    public MissionStateMachine BuildBuildingFSM { get; } = new();

    public MissionStateMachine StorylineFSM { get; } = new();

    public MissionStateMachine EquipSpellFSM { get; } = new();

    public MissionStateMachine EquipAbilityFSM { get; } = new();

    public MissionStateMachine WinPvpFSM { get; } = new();

    public MissionStateMachine BuyVipFSM { get; } = new();

    /// <summary>
    /// This and the other state properties are null until CreateGuides fills them, although their
    /// types do not say so. The private setters keep replacement inside this class.
    /// </summary>
    public DefendNpcIdleState DefendNpcIdleState { get; private set; } = null!;

    public DefendingNpcState DefendingNpcState { get; private set; } = null!;

    public AttackNpcIdleState AttackNpcIdleState { get; private set; } = null!;

    public AttackNpcClickButtonState AttackNpcClickNpcButtonState { get; private set; } = null!;

    /// <summary>
    /// From here to BuildingPlannerState the states belong to BuildBuildingFSM, the largest guide
    /// with thirteen states.
    /// </summary>
    public BuildBuildingIdleState BuildingIdleState { get; private set; } = null!;

    public OpenBuildableShopState OpenBuildableShopState { get; private set; } = null!;

    public BuildableShopDialogState BuildableShopDialogState { get; private set; } = null!;

    public PlacingBuildingState PlacingBuildingState { get; private set; } = null!;

    public UpgradeBuildingState UpgradeBuildingState { get; private set; } = null!;

    public UpgradeDialogState UpgradeDialogState { get; private set; } = null!;

    public InfoBuildingDialogState InfoDialogState { get; private set; } = null!;

    public BuildingSelectedState BuildingSelectedState { get; private set; } = null!;

    public BuildBuildingUnSelectedState BuildingUnselectedState { get; private set; } = null!;

    public FinishNowBuildingState FinishNowBuildingState { get; private set; } = null!;

    public FinishNowDialogState FinishNowDialogState { get; private set; } = null!;

    public CancelUpgradeDialogState CancelUpgradeDialogState { get; private set; } = null!;

    public BuildingPlannerState BuildingPlannerState { get; private set; } = null!;

    public OpenStorylineIdleState StorylineIdleState { get; private set; } = null!;

    public StorylineDialogState StorylineDialogState { get; private set; } = null!;

    public OpenStorylineState OpenStorylineState { get; private set; } = null!;

    /// <summary>
    /// The idle state of EquipSpellFSM, in spite of its name; the spell states that follow belong
    /// to the same machine.
    /// </summary>
    public ForgeSpellIdleState ForgeSpellIdleState { get; private set; } = null!;

    public ForgeSpellSelectedState ForgeSpellSelectedState { get; private set; } = null!;

    public ForgeSpellUnSelectedState ForgeSpellUnselectedState { get; private set; } = null!;

    public AvailableSpellUnSelectedState AvailableSpellUnSelectedState { get; private set; } = null!;

    public AvailableSpellSelectedState AvailableSpellSelectedState { get; private set; } = null!;

    public ForgeSpellSlotDialogInfoState ForgeSpellSlotDialogInfoState { get; private set; } = null!;

    public CloseEquipSpellsDialogState ForgeSpellsCloseDialogState { get; private set; } = null!;

    public EquipAbilityIdleState EquipAbilityIdleState { get; private set; } = null!;

    /// <summary>
    /// The troop states from here to TroopDialogCloseDialogState belong to EquipAbilityFSM.
    /// </summary>
    public TroopBuildingSelectedState TroopBuildingSelectedState { get; private set; } = null!;

    public TroopBuildingUnSelectedState TroopBuildingUnselectedState { get; private set; } = null!;

    public TroopDialogOpenState TroopDialogOpenState { get; private set; } = null!;

    public TroopDialogInfoState TroopDialogInfoState { get; private set; } = null!;

    public CloseTroopsDialogState TroopDialogCloseDialogState { get; private set; } = null!;

    public WinPvpIdleState WinPVPIdleState { get; private set; } = null!;

    public OpenMedalsState OpenMedalsState { get; private set; } = null!;

    public MedalsDialogState MedalsDialogState { get; private set; } = null!;

    public BuyVipIdleState BuyVipIdleState { get; private set; } = null!;

    /// <summary>
    /// The VIP guide uses the general offer shop states here and in the next property, under names
    /// of its own.
    /// </summary>
    public OpenOfferShopState OpenVipShopState { get; private set; } = null!;

    public OfferShopDialogState VipShopDialogState { get; private set; } = null!;

    public VipPassDialogState VipPassDialogState { get; private set; } = null!;

    /// <summary>
    /// Opens the private machine to the rest of the assembly, as the state classes are handed only
    /// the controller.
    /// </summary>
    internal MissionStateMachine AttackNpcFSM => _attackNpcFSM;

    internal WaitForAttackersDefendNpcState WaitForAttackersState { get; private set; } = null!;

    /// <summary>
    /// Builds a new array on each read, so a loop should read it once. The machines in it are the
    /// same objects each time.
    /// </summary>
    private MissionStateMachine[] GuidesInUpdateOrder =>
    [
        DefendNpcFSM, _attackNpcFSM, BuildBuildingFSM, StorylineFSM, EquipSpellFSM, EquipAbilityFSM, WinPvpFSM,
        BuyVipFSM,
    ];

    /// <summary>
    /// Holds the same eight machines as the update order, but building and storyline come before
    /// the two NPC guides, and attack before defend. The last four keep their places. A guide added
    /// to one list alone would get updates without clicks, or the reverse.
    /// </summary>
    private MissionStateMachine[] GuidesInClickOrder =>
    [
        BuildBuildingFSM, StorylineFSM, _attackNpcFSM, DefendNpcFSM, EquipSpellFSM, EquipAbilityFSM, WinPvpFSM,
        BuyVipFSM,
    ];

    /// <summary>
    /// Makes each state once, so that moving between states allocates nothing and a state can be
    /// recognised by comparing references.
    /// </summary>
    private void CreateGuides()
    {
        // A state's constructor may keep the controller, but must not read other states from it:
        // at this point DefendingNpcState, for one, is still null.
        DefendNpcIdleState = new(this);
        DefendingNpcState = new(this);
        WaitForAttackersState = new(this);
        // The idle state is set only after the guide's other states exist, so whatever it leads to
        // is there from the start.
        DefendNpcFSM.SetCurrentState(DefendNpcIdleState);

        AttackNpcIdleState = new(this);
        AttackNpcClickNpcButtonState = new(this);
        _attackNpcFSM.SetCurrentState(AttackNpcIdleState);

        BuildingIdleState = new(this);
        OpenBuildableShopState = new(this);
        BuildableShopDialogState = new(this);
        PlacingBuildingState = new(this);
        UpgradeBuildingState = new(this);
        UpgradeDialogState = new(this);
        InfoDialogState = new(this);
        BuildingSelectedState = new(this);
        BuildingUnselectedState = new(this);
        FinishNowBuildingState = new(this);
        FinishNowDialogState = new(this);
        CancelUpgradeDialogState = new(this);
        BuildingPlannerState = new(this);
        // The starting state has to be the one that RestGuides returns this machine to; the same
        // pairing holds for every guide.
        BuildBuildingFSM.SetCurrentState(BuildingIdleState);

        StorylineIdleState = new(this);
        StorylineDialogState = new(this);
        OpenStorylineState = new(this);
        StorylineFSM.SetCurrentState(StorylineIdleState);

        ForgeSpellIdleState = new(this);
        ForgeSpellSelectedState = new(this);
        ForgeSpellUnselectedState = new(this);
        AvailableSpellUnSelectedState = new(this);
        AvailableSpellSelectedState = new(this);
        ForgeSpellSlotDialogInfoState = new(this);
        ForgeSpellsCloseDialogState = new(this);
        // From here on the spell guide rests in ForgeSpellIdleState, waiting for its mission.
        EquipSpellFSM.SetCurrentState(ForgeSpellIdleState);

        EquipAbilityIdleState = new(this);
        TroopBuildingSelectedState = new(this);
        TroopBuildingUnselectedState = new(this);
        TroopDialogOpenState = new(this);
        TroopDialogInfoState = new(this);
        TroopDialogCloseDialogState = new(this);
        EquipAbilityFSM.SetCurrentState(EquipAbilityIdleState);

        WinPVPIdleState = new(this);
        OpenMedalsState = new(this);
        MedalsDialogState = new(this);
        WinPvpFSM.SetCurrentState(WinPVPIdleState);

        BuyVipIdleState = new(this);
        OpenVipShopState = new(this);
        VipShopDialogState = new(this);
        VipPassDialogState = new(this);
        // With the last machine set, all eight guides have a current state and can be updated,
        // clicked or put to rest.
        BuyVipFSM.SetCurrentState(BuyVipIdleState);
    }

    /// <summary>Each guide goes back to its idle state, leaving the state it was in.</summary>
    private void RestGuides()
    {
        // A guide that is idle already is left alone, so calling this twice in a row changes
        // nothing the second time. The idle states must exist by now, or a null state would be
        // passed on.
        DefendNpcFSM.ChangeStateIfNot(DefendNpcIdleState);
        _attackNpcFSM.ChangeStateIfNot(AttackNpcIdleState);
        BuildBuildingFSM.ChangeStateIfNot(BuildingIdleState);
        StorylineFSM.ChangeStateIfNot(StorylineIdleState);
        EquipSpellFSM.ChangeStateIfNot(ForgeSpellIdleState);
        EquipAbilityFSM.ChangeStateIfNot(EquipAbilityIdleState);
        WinPvpFSM.ChangeStateIfNot(WinPVPIdleState);
        BuyVipFSM.ChangeStateIfNot(BuyVipIdleState);
    }
}
