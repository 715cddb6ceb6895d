using System.ComponentModel;
using KJGame.Client.Profile;
using KJGame.Client.Shop;
using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.Client.Missions;

/// <summary>
/// Plays a mission's steps: the music, the start of a guide and the speech; answers the taps on the speech; passes
/// the interface's clicks to the eight guides; and hides the home interface while the mission is active.
/// </summary>
public sealed partial class MissionController
{
    private readonly Subscriptions _nameListener = new();
    private bool _instructorWasActive;
    private bool _listensToEvents;
    private WindowController? _changeNameDialog;

    public MissionController(MissionModel model, MissionView view, MissionsController missions)
    {
        (Model, View, Missions) = (model, view, missions);
        Speech = new SpeechController(model.Speech, view.SpeechView, this);
        CreateGuides();
        model.PropertyChanged += Model_PropertyChanged;
        model.MissionStart += Model_MissionStart;
        model.MissionComplete += Model_MissionComplete;
        Scene.OnTap(view.SettingsButton, OnSettingsClick);
        view.NpcButton.onClick.AddListener(OnNpcClick);
    }

    public MissionModel Model { get; }

    public MissionView View { get; }

    public MissionsController Missions { get; }

    public SpeechController Speech { get; }

    public MissionData Data => Model.Data;

    public int StepLevel => Model.StepLevel;

    public VeyraAssetManager Assets => Missions.Assets;

    public SimpleButton NpcButton => View.NpcButton;

    public GameSceneController Scene => Missions.GameController.Scene;

    public HomeStandardController Home => Missions.GameController.HomeNormalModeController;

    public InstructorController Instructor => Scene.UIMain.Instructor;

    public VillageObjectsGroupController VillageObjectsGroup => Scene.BattleField.VillageObjectsGroup;

    public List<CharacterPkg> NpcCharacters => Model.NpcCharacters;

    public LevelModel Level => Model.Level ?? throw new NullReferenceException("Level");

    public BuildingPkg? Building
    {
        get => Model.Building;
        set => Model.Building = value;
    }

    public void StepLevelFoward() => Model.StepLevelFoward();

    public void StepLevelBackward() => Model.StepLevelBackward();

    public void StepLevelFowardIfPossible() => Model.StepLevelFowardIfPossible();

    public void SetStepLevelToDataStep(int label) => Model.SetStepLevelToDataStep(label);

    public void CompleteMission() => Model.CompleteMission();

    public int CountBuildings(bool ignoreLevel) => Model.CountBuildings(ignoreLevel);

    public BuildingPkg? FindBuildingBelowLevel() => Model.FindBuildingBelowLevel();

    public bool NeedToBuyMoreBuildings() => Model.NeedToBuyMoreBuildings;

    public bool NeedToUpgradeMoreBuildings() => Model.NeedToUpgradeMoreBuildings;

    public bool IsBuildingMissionDone() => Model.IsBuildingMissionDone;

    public void OnEnter() => Speech.OnEnter();

    /// <summary>Leaving the home rests the speech and every guide, and drops the listeners of this visit.</summary>
    public void OnExit()
    {
        Speech.OnExit();
        RestGuides();
        StopListeningToEvents();
        _nameListener.Clear();
        _changeNameDialog = null;
        StopDefence();
    }

    public void Update(float dt)
    {
        if (!Model.IsActive)
        {
            return;
        }

        foreach (var machine in GuidesInUpdateOrder)
        {
            machine.Update(dt);
        }
    }

    public void SetTutorialNpcButtonActive(bool active) => View.NpcButton.SetActive(active);

    public void SetTutorialSettingsButtonActive(bool active) => View.SettingsButton.SetActive(active);

    public void LockVillageObjectButtons(bool locked) => VillageObjectsGroup.Buttons.SetShowLocked(locked);

    public void LockVillageObjectMove(bool locked)
    {
        if (Scene.BattleField.Behaviour is BuildableBehaviour behaviour)
        {
            behaviour.VillageObjectsMoveLocked = locked;
        }
    }

    public void ShowButtons()
    {
        if (VillageObjectsGroup.Count > 0)
        {
            VillageObjectsGroup.Buttons.Show();
        }
    }

    public void HideButtons()
    {
        if (VillageObjectsGroup.Count > 0)
        {
            VillageObjectsGroup.Buttons.Hide();
            VillageObjectsGroup.WallEditButtons.Hide();
        }
    }

    /// <summary>Makes room for a dialog over the mission, and takes the pointer away while it is open.</summary>
    public void FadeOut()
    {
        View.FadeOut();
        _instructorWasActive = Instructor.IsActive;
        if (_instructorWasActive)
        {
            Instructor.SetActive(false);
        }
    }

    public void FadeIn()
    {
        View.FadeIn();
        Instructor.SetActive(_instructorWasActive);
    }

    public void FadeInImmediate()
    {
        View.FadeInImmediate();
        Instructor.SetActive(_instructorWasActive);
    }

    /// <summary>A tap on the darkened screen moves a plain step on, once the speech has settled.</summary>
    public void OnBackgroundButtonClick()
    {
        if (!IsSpeechSettled || Data.Step != 0)
        {
            return;
        }

        if (Data.ChangeName && !IsNameChosen)
        {
            ChangeName();
            return;
        }

        if (Data.OpenStorylineAuto)
        {
            Home.OpenAchievements();
        }

        StepLevelFoward();
    }

    public void OnBubbleButtonClick()
    {
        if (!IsSpeechSettled)
        {
            return;
        }

        if (Data.Step == 0)
        {
            throw new InvalidOperationException(
                "Step must be different than 0 in order to take user action that is not background click" + Data.Name);
        }

        if (string.IsNullOrEmpty(Data.DefendNPC))
        {
            throw new NotImplementedException("Unkown action on bubble click!");
        }

        DefendNpc();
    }

    private bool IsSpeechSettled => Speech.IsPlaying || Speech.IsStopped;

    /// <summary>
    /// The server holds the name once it has taken it, even when the game went before the mission was done: the
    /// question is not asked again, which would cost the player the one rename of the week.
    /// </summary>
    private bool IsNameChosen => Level.Avatar.NameChangedCount > 0;

    private void PlayStep()
    {
        if (Model.StepLevel < 0 || Model.Level is null)
        {
            return;
        }

        MissionData line = Data;
        if (line.Music is { Length: > 0 } music && !Scene.Sounds.IsMusicPlaying(music))
        {
            Scene.Sounds.PlayMusic(music, loop: true);
        }

        if (line.Step == 1 && !StartGuide(line))
        {
            return;
        }

        if (line.ChangeName && IsNameChosen)
        {
            StepLevelFoward();
            return;
        }

        Speech.Play();
    }

    /// <summary>The first guide column that is set starts its guide; false when the step was passed by instead.</summary>
    private bool StartGuide(MissionData line)
    {
        if (!string.IsNullOrEmpty(line.BuildBuilding))
        {
            BuildBuildingFSM.ChangeStateIfNot(BuildingPlannerState);
        }
        else if (line.OpenStoryline)
        {
            StorylineFSM.ChangeStateIfNot(OpenStorylineState);
        }
        else if (!string.IsNullOrEmpty(line.AttackNPC))
        {
            AttackNpcFSM.ChangeStateIfNot(AttackNpcClickNpcButtonState);
        }
        else if (line.EquipSpell)
        {
            EquipSpell();
        }
        else if (line.EquipAbility)
        {
            EquipAbility();
        }
        else if (line.OpenMedals)
        {
            WinPvpFSM.ChangeStateIfNot(OpenMedalsState);
        }
        else if (!string.IsNullOrEmpty(line.BuyVip))
        {
            return StartBuyVip(line.BuyVip);
        }

        return true;
    }

    /// <summary>
    /// An offer that is no longer on sale, such as a trial bought just before the game was closed, cannot be bought
    /// again: the guide would have no end, so the step is passed by.
    /// </summary>
    private bool StartBuyVip(string offer)
    {
        if (Assets.Rows<OfferPackageData>()[offer]?.First is { } data && !OfferShopItem.IsOnSale(data, Level.Avatar))
        {
            StepLevelFoward();
            return false;
        }

        BuyVipFSM.ChangeStateIfNot(OpenVipShopState);
        return true;
    }

    /// <summary>
    /// The offer of a buy guide that was bought in a session which ended before the mission was reported. It is no
    /// longer on sale, so its guide would point into an empty shop for ever.
    /// </summary>
    private void EquipSpell()
    {
        Building = Model.FindEquipSpellBuilding()
            ?? throw new NullReferenceException("Forge spell building not found in the Village.");
        EquipSpellFSM.ChangeState(Building.Selected ? ForgeSpellSelectedState : ForgeSpellUnselectedState);
    }

    private void EquipAbility()
    {
        Building = Model.FindTroopBuilding()
            ?? throw new NullReferenceException("Troop building not found in the Village.");
        EquipAbilityFSM.ChangeState(Building.Selected ? TroopBuildingSelectedState : TroopBuildingUnselectedState);
    }

    private void Model_MissionStart()
    {
        if (!_listensToEvents)
        {
            _listensToEvents = true;
            Scene.App.Events.KJVeyraEvent += OnInterfaceEvent;
        }
    }

    private void Model_MissionComplete()
    {
        Speech.Stop();
        StopListeningToEvents();
    }

    private void StopListeningToEvents()
    {
        if (_listensToEvents)
        {
            _listensToEvents = false;
            Scene.App.Events.KJVeyraEvent -= OnInterfaceEvent;
        }
    }

    private void OnInterfaceEvent(KJVeyraEvent ev)
    {
        if (ev.id != KJVeyraEventId.Click || ev.AsClickArgs is not { } click)
        {
            return;
        }

        foreach (var machine in GuidesInClickOrder)
        {
            machine.OnButtonClick(click);
        }
    }

    /// <summary>The name dialog cannot be closed: the step goes on once the server has taken a new name.</summary>
    private void ChangeName()
    {
        Speech.Stop();

        ContentController page = ChangeNameController.GetInstance(Level, Scene);
        DialogController dialog = DialogUtils.CreateDialog(Scene, null, page, Sizes.AlertWinSize);
        dialog.SetUndecorated(true);
        dialog.DoNothingOnBackgroundClick();
        dialog.DoNothingOnCloseClick();
        dialog.SetCloseButtonActive(false);
        dialog.WindowRemoved += ChangeNameDialog_Removed;
        dialog.Show();
        _changeNameDialog = dialog;
        _nameListener.Clear();
        _nameListener.OnChange(Level.Avatar, KJProperty.NameChangedCount, OnNameChanged);
    }

    /// <summary>Only the back key or a reboot closes the dialog without a name: the step is said again.</summary>
    private void ChangeNameDialog_Removed(object? sender, EventArgs e)
    {
        ((WindowController)sender!).WindowRemoved -= ChangeNameDialog_Removed;
        if (_changeNameDialog == sender && Model.IsActive && Data.ChangeName)
        {
            _changeNameDialog = null;
            _nameListener.Clear();
            Speech.Play();
        }
    }

    private void OnNameChanged()
    {
        if (!Data.ChangeName)
        {
            return;
        }

        _nameListener.Clear();
        if (_changeNameDialog is { IsRemoving: false, IsReseted: false } dialog)
        {
            dialog.Remove();
        }

        _changeNameDialog = null;
        StepLevelFoward();
    }

    private void OnSettingsClick()
    {
        ContentController page = TutorialGameSettingsController.GetInstance(Level, Scene);
        string? title = Scene.Locales.GetTextTID("TID_GAME_SETTINGS_TITLE");
        DialogController dialog = DialogUtils.CreateDialog(Scene, title, page, Sizes.DefaultWinSize);

        // However the dialog goes, the speech comes back.
        dialog.WindowRemoved += (_, _) => FadeIn();
        dialog.Show();
        FadeOut();
        Scene.App.Events.OnButtonClickEvent(ButtonID.TutorialSettings);
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(MissionModel.StepLevel):
                PlayStep();
                break;
            case nameof(MissionModel.State) when Model.IsActive:
                SetHomeUIActive(false);
                LockVillageObjectMove(true);
                HideButtons();
                LockVillageObjectButtons(true);
                break;
            case nameof(MissionModel.State):
                Reset();
                break;
        }
    }

    private void Reset()
    {
        SetHomeUIActive(true);
        LockVillageObjectMove(false);
        LockVillageObjectButtons(false);
        ShowButtons();
        Instructor.SetActive(false);
    }

    /// <summary>Everything of the home interface that would lead the player away from the mission.</summary>
    private void SetHomeUIActive(bool active)
    {
        HomeStandardController home = Home;
        home.Shield.SetActive(active);
        home.Food.SetActive(active);
        home.Trophies.SetActive(active);
        home.Workers.SetActive(active);
        home.Vip.SetActive(active);
        home.EditModeButton.SetActive(active);
        home.ExperienceLevels.SetActive(active);

        foreach (var button in (SimpleButton[])
                 [home.ShopButton, home.MapButton, home.AchievementsButton, home.BattleLogButton, home.SettingsButton,
                  home.CommunityButton, home.VisitButton])
        {
            button.SetActive(active);
        }

        View.NpcButton.SetActive(active);
        for (var i = 0; i < home.ResourceBarCollection.Count; i++)
        {
            AvatarResourceBarController bar = home.ResourceBarCollection.GetAt(i);
            bar.SetButtonInteractable(active);
            bar.SetPlusButtonActive(active);
        }
    }
}
