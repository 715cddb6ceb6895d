namespace KJGame.Client.Battle;

/// <summary>The mode in which the player attacks: it follows the battle from its preparation to its result.</summary>
public sealed class AttackController : GameController, IArmyDeployer
{
    private readonly ExperienceLevelsController _defenderLevel;
    private readonly AttackBehaviour _behaviour;
    private readonly ShieldAnnouncer _shield;
    private float _endDialogDelay;

    public AttackController(AttackModel model, AttackView view, GameSceneController scene)
        : base(model, view, scene)
    {
        ToolsModel = model;
        ToolsView = view;
        PVPButton = new NextPvpButtonController(view.NextPvpButtonView, this);
        _defenderLevel = new ExperienceLevelsController(model.ExperienceLevelsModel, view.DefExpLevelsView, scene, home: false);
        EquippedArmy = new EquippedArmyAttackController(model.EquippedArmy, view.EquippedArmyView, scene);
        _shield = new ShieldAnnouncer(scene);
        VillageRestController = new VillageRestController(model.VillageRestModel, this);
        _behaviour = new AttackBehaviour(BattleField, this);
        view.ReturnHomeButton.onClick.AddListener(ReturnHome_TouchUpInside);
        scene.OnTap(view.EndBattleButton, EndBattle_TouchUpInside);
    }

    public AttackModel ToolsModel { get; }

    public AttackView ToolsView { get; }

    public NextPvpButtonController PVPButton { get; }

    public EquippedArmyAttackController EquippedArmy { get; }

    public VillageRestController VillageRestController { get; }

    public AttackState State
    {
        get => ToolsModel.State;
        set => ToolsModel.State = value;
    }

    public bool ArmySpawn
    {
        get => ToolsModel.ArmySpawn;
        set => ToolsModel.ArmySpawn = value;
    }

    /// <summary>A developer is trying out a village of the editor; the server knows nothing of this attack.</summary>
    public bool IsTestAttack => App.Session.IsUsingEditorTmp;

    public override void OnEnter()
    {
        Controls.DragThreshold = (int)(Display.DotsPerInch / VeyraInternalConstants.Screen.DesignDPI
            * VeyraInternalConstants.Input.AttackDragThresholdPx);
        Install(_behaviour);
        Scene.Sounds.PreLoadMusic(BattleSound.Battle);
        Scene.Sounds.EnsureMusic(BattleSound.Preparation, loop: true);
        Subscriptions.OnChange(BattleField.Model, KJProperty.MatchState, HandleMatchState);
        Subscriptions.OnChange(ToolsModel.Defender, KJProperty.LevelState, StartBattleMusic);
        Subscriptions.OnBackKey(App, OnBackKey);
        if (!ToolsModel.Defender.IsNpc)
        {
            Subscriptions.OnChange(
                ToolsModel.Attacker.BattleStatistics, KJProperty.Score, () => _shield.Announce(ToolsModel.Score));
        }

        _defenderLevel.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        _defenderLevel.OnExit();
        _shield.Reset();
    }

    public override void Update(float dt)
    {
        if (State != AttackState.PostAttack || !ToolsView.OverallStarsView.StarsDoneAnimating)
        {
            return;
        }

        _endDialogDelay -= dt;
        if (_endDialogDelay <= 0)
        {
            State = AttackState.PostAttackWithEndBattle;
            ShowEndBattleDialog();
        }
    }

    public SpawnArmyResult Spawn(Vector2 world) => EquippedArmy.Spawn(world);

    /// <summary>Ends the battle as it stands. The server learns of it from the results.</summary>
    public void Surrender()
    {
        if (IsTestAttack)
        {
            CancelEditorLevelTest();
        }
        else if (!ToolsModel.HasEnded)
        {
            Scene.Scheduler.ScheduleNextTick(Command.GetInstance<SurrenderCommand>(), sendMsgOverNetwork: false);
            State = AttackState.Surrending;
        }
    }

    /// <summary>Returns from a test attack to the editor.</summary>
    public void CancelEditorLevelTest()
    {
        if (Scene.PlayTransition(fast: true))
        {
            var message = App.Session.EditorLevelInfoTmp.Bound().Defender.Bound().EditorHomeData;
            message.AttackerAvatarData =
                ReadSimulation(field => new AvatarMessageComponent(field.Attacker, scrambleSensitiveData: false));
            App.Client.SendMessageLocal(message);
        }
    }

    private void HandleMatchState()
    {
        switch (BattleField.Model.Pkg.MatchState)
        {
            case BattleFieldMatchState.MatchOn when State <= AttackState.Attack:
                State = AttackState.Attack;
                Scene.Windows.RemoveAll();
                break;
            case BattleFieldMatchState.EndMatch when !ToolsModel.HasEnded:
                OnEndBattleEvent();
                break;
        }
    }

    private void OnEndBattleEvent()
    {
        MsgController.Clear();
        Scene.Windows.RemoveAll();
        _endDialogDelay = ToolsModel.EndBattleDelaySeconds;
        if (ArmySpawn && !IsTestAttack)
        {
            SendBattleResults();
        }

        State = AttackState.PostAttack;
    }

    private void SendBattleResults() => App.Client.SendMessage(ReadSimulation(BattleResults.ToMessage));

    private void ShowEndBattleDialog()
    {
        // A test attack has no result, but must not end with no way back either.
        if (IsTestAttack)
        {
            CancelEditorLevelTest();
        }
        else
        {
            Scene.ShowFullScreen(EndBattleController.GetInstance(Scene));
        }
    }

    /// <summary>Holds the logic thread still while its objects are read.</summary>
    private T ReadSimulation<T>(Func<BattleField, T> read)
    {
        var clock = Scene.Scheduler.Interpolator;
        clock.IsPaused = true;
        var result = read(Scene.Scheduler.Simulator.BattleField);
        clock.SimulationSpeed = 1;
        clock.IsPaused = false;
        return result;
    }

    private void StartBattleMusic()
    {
        if (ToolsModel.Defender.Pkg.IsAttackState)
        {
            Scene.Sounds.PlayMusic(BattleSound.Battle, loop: ToolsModel.Defender.IsNpc);
        }
    }

    private void ReturnHome_TouchUpInside()
    {
        if (IsTestAttack)
        {
            CancelEditorLevelTest();
        }
        else if (State == AttackState.PreAttack || (State == AttackState.Attack && !ArmySpawn))
        {
            Scene.PlayTapSound();
            State = AttackState.ReturningHome;
            Scene.Scheduler.ScheduleNextTick(Command.GetInstance<CancelMatchCommand>(), sendMsgOverNetwork: false);
            Scene.ReturnHome();
        }
    }

    private void EndBattle_TouchUpInside()
    {
        if (State == AttackState.Attack && ArmySpawn)
        {
            AskToEndBattle();
        }
    }

    private void OnBackKey()
    {
        // The result dialog holds the only way home, so the key must neither close it nor keep it from opening.
        if (ToolsModel.HasEnded)
        {
            return;
        }

        if (Scene.Windows.IsAnyActive)
        {
            Scene.Windows.RemoveTop();
        }
        else if (ToolsModel.Defender.Pkg.IsAttackState)
        {
            AskToEndBattle();
        }
    }

    private void AskToEndBattle()
    {
        if (ToolsModel.Stars > 0)
        {
            DialogUtils.ShowEndBattleQuestionDialog(Scene, Surrender);
        }
        else
        {
            DialogUtils.ShowSurrenderQuestionDialog(Scene, Surrender);
        }
    }
}
